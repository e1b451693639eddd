/*
 * Turns text commands into glyph quads in raylib's batch. Draw finds or creates the label's cached
 * TextBlock, brings it up to date, places the block vertically and calls DrawLines, first for the
 * outline if there is one, then for the coloured face on top. DrawLines cuts each line into its
 * colour runs and hands each piece to DrawGlyphs. TextBlock measures in base size units, which
 * scale turns into pixels.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quiverline.Engine.Color;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Draws text commands: colour runs, alignment in the rectangle, word wrap and an outline. Glyphs go
/// straight into raylib's batch as quads, the outline first from a widened band of the glyph sheet.
/// </summary>
public sealed class TextRenderer
{
    private readonly FontAtlas font;
    private readonly RenderStats stats;

    // Keyed weakly: a label that is gone takes its cached layout with it.
    private readonly ConditionalWeakTable<RichText, TextBlock> blocks = new();

    public TextRenderer(FontAtlas font, RenderStats stats)
    {
        this.font = font;
        this.stats = stats;
    }

    public void Draw(in UiDrawCommand command)
    {
        RichText? text = command.Text;
        if (text is null || command.FontSize <= 0f) return;
        if (!blocks.TryGetValue(text, out TextBlock? block))
        {
            block = new TextBlock();
            blocks.Add(text, block);
        }
        // Sync comes before Layout because it rebuilds the codepoints that Layout breaks and, when
        // the text has changed, discards the old line breaks.
        block.Sync(text, font);
        if (block.Count == 0) return;

        float scale = command.FontSize / font.BaseSize;
        // Lines are broken in base size units, so the width is divided by the scale: 200 pixels at
        // scale 0.5 allow 400 units.
        block.Layout(command.Rect.Width / scale, command.Wrap);
        float height = (block.LineCount - 1) * FontAtlas.LineHeight(command.FontSize) + command.FontSize;
        // Align divided by 3 picks the row, and its remainder in DrawLines the column: 5 gives row
        // 1 and column 2, centred vertically and flush right.
        float top = ((int)command.Align / 3) switch
        {
            0 => command.Rect.Y,
            1 => command.Rect.Y + (command.Rect.Height - height) * 0.5f,
            _ => command.Rect.YMax - height,
        };

        if (command.OutlineWidth > 0f)
        {
            EngineColor outline = command.OutlineColor;
            // The outline fades with the label: alpha 0.8 under a label alpha of 0.5 gives 0.4.
            Color outlineColor = RaylibConvert.Premultiplied(outline with { A = outline.A * command.Color.A });
            float band = font.Sheet.OutlineBandOffset(command.OutlineWidth, command.FontSize);
            DrawLines(block, command, top, scale, band, outlineColor, single: true);
        }
        DrawLines(block, command, top, scale, 0f, default, single: false);
    }

    private void DrawLines(TextBlock block, in UiDrawCommand command, float top, float scale, float band, Color singleColor, bool single)
    {
        float lineHeight = FontAtlas.LineHeight(command.FontSize);
        int horizontal = (int)command.Align % 3;
        ReadOnlySpan<TextBlock.Line> lines = block.Lines;
        ReadOnlySpan<TextBlock.Run> runs = block.Runs;
        int[] codepoints = block.Codepoints;
        Texture2D texture = font.Sheet.Texture;
        Rlgl.SetTexture(texture.Id);
        for (int l = 0; l < lines.Length; l++)
        {
            TextBlock.Line line = lines[l];
            float width = line.Width * scale;
            float x = horizontal switch
            {
                0 => command.Rect.X,
                1 => command.Rect.X + (command.Rect.Width - width) * 0.5f,
                _ => command.Rect.XMax - width,
            };
            // Whole pixels keep glyphs drawn near 1:1 from smearing across two columns.
            x = MathF.Round(x);
            float y = MathF.Round(top + l * lineHeight);
            for (int r = 0; r < runs.Length; r++)
            {
                // Overlap of run and line in codepoints: a run from 3 to 10 on a line from 5 to 8
                // draws 5 to 8; a run that misses the line ends up with start >= end.
                int start = Math.Max(runs[r].Start, line.Start);
                int end = Math.Min(runs[r].End, line.End);
                if (start >= end) continue;
                Color color = single ? singleColor : RunColor(runs[r].Color, command.Color);
                // Measured from the line's start, so a run begins where the text before it on the
                // line ends.
                float penX = x + block.Width(line.Start, start) * scale;
                DrawGlyphs(codepoints, start, end, new Vector2(penX, y), scale, texture, band, color, outline: single);
            }
        }
        Rlgl.SetTexture(0);
    }

    private void DrawGlyphs(int[] codepoints, int start, int end, Vector2 pen, float scale, Texture2D texture, float band, Color color, bool outline)
    {
        float invW = 1f / texture.Width, invH = 1f / texture.Height;
        // Room is reserved before Begin for four vertices per codepoint, an upper limit because
        // blank glyphs add none.
        Rlgl.CheckRenderBatchLimit((end - start) * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        int quads = 0;
        for (int i = start; i < end; i++)
        {
            ref readonly GlyphQuad q = ref font.Quad(codepoints[i]);
            if (!q.Blank)
            {
                quads++;
                Rectangle source = outline ? q.OutlineSource : q.Source;
                Vector2 offset = outline ? q.OutlineOffset : q.Offset;
                float x0 = pen.X + offset.X * scale, y0 = pen.Y + offset.Y * scale;
                float x1 = x0 + source.Width * scale, y1 = y0 + source.Height * scale;
                // The band moves only v, to the sheet rows that hold the outline of this width;
                // the face passes 0.
                float u0 = source.X * invW, v0 = (source.Y + band) * invH;
                float u1 = (source.X + source.Width) * invW, v1 = (source.Y + band + source.Height) * invH;
                TexturedQuad.Draw(x0, y0, x1, y1, u0, v0, u1, v1);
            }
            // Blank glyphs add no quad but still move the pen.
            pen.X += q.Advance * scale;
        }
        Rlgl.End();
        stats.Quads(texture.Id, quads);
    }

    // A tagged run keeps its own colour but fades with the label.
    private static Color RunColor(EngineColor? run, EngineColor label) =>
        RaylibConvert.Premultiplied(run is { } c ? c with { A = c.A * label.A } : label);
}
