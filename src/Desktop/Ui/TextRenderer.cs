using System.Numerics;
using System.Runtime.CompilerServices;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quiverline.Engine.Color;

namespace Quiverline.Desktop.Ui;

/// <summary>Draws text commands: colour runs, alignment in the rectangle, word wrap and an outline.</summary>
public sealed unsafe class TextRenderer
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontAtlas font;

    // Keyed weakly: a label that is gone takes its cached layout with it.
    private readonly ConditionalWeakTable<RichText, TextBlock> blocks = new();

    public TextRenderer(FontAtlas font) => this.font = font;

    public void Draw(in UiDrawCommand command)
    {
        RichText? text = command.Text;
        if (text is null || command.FontSize <= 0f) return;
        if (!blocks.TryGetValue(text, out TextBlock? block))
        {
            block = new TextBlock();
            blocks.Add(text, block);
        }
        block.Sync(text, font);
        if (block.Count == 0) return;

        float scale = command.FontSize / font.BaseSize;
        block.Layout(command.Rect.Width / scale, command.Wrap);
        float lineHeight = FontAtlas.LineHeight(command.FontSize);
        float height = (block.LineCount - 1) * lineHeight + command.FontSize;
        float top = ((int)command.Align / 3) switch
        {
            0 => command.Rect.Y,
            1 => command.Rect.Y + (command.Rect.Height - height) * 0.5f,
            _ => command.Rect.YMax - height,
        };

        if (command.OutlineWidth > 0f && Environment.GetEnvironmentVariable("NOOUT") is null)
        {
            EngineColor outline = command.OutlineColor;
            Color outlineColor = RaylibConvert.Premultiplied(outline with { A = outline.A * command.Color.A });
            foreach (Vector2 direction in OutlineDirections)
            {
                DrawLines(block, command, top, scale, direction * command.OutlineWidth, outlineColor, single: true);
            }
        }
        DrawLines(block, command, top, scale, Vector2.Zero, default, single: false);
    }

    private void DrawLines(TextBlock block, in UiDrawCommand command, float top, float scale, Vector2 offset, Color singleColor, bool single)
    {
        float lineHeight = FontAtlas.LineHeight(command.FontSize);
        int horizontal = (int)command.Align % 3;
        ReadOnlySpan<TextBlock.Line> lines = block.Lines;
        ReadOnlySpan<TextBlock.Run> runs = block.Runs;
        fixed (int* codepoints = block.Codepoints)
        {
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
                // Whole pixels keep glyphs drawn 1:1 from blurring across two columns.
                x = MathF.Round(x) + offset.X;
                float y = MathF.Round(top + l * lineHeight) + offset.Y;
                for (int r = 0; r < runs.Length; r++)
                {
                    int start = Math.Max(runs[r].Start, line.Start);
                    int end = Math.Min(runs[r].End, line.End);
                    if (start >= end) continue;
                    Color color = single ? singleColor : RunColor(runs[r].Color, command.Color);
                    var position = new Vector2(x + block.Width(line.Start, start) * scale, y);
                    Raylib.DrawTextCodepoints(font.Font, codepoints + start, end - start, position, command.FontSize, 0f, color);
                }
            }
        }
    }

    // A tagged run keeps its own colour but fades with the label.
    private static Color RunColor(EngineColor? run, EngineColor label) =>
        RaylibConvert.Premultiplied(run is { } c ? c with { A = c.A * label.A } : label);
}
