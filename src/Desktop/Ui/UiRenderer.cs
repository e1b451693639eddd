/*
 * Walks a UiDrawList from first to last, so later commands cover earlier ones. Draw resets the
 * clip stack, sets culling and blending for the pass and restores them at the end; Execute sends
 * each command to the method for its kind. Images go to ImageFill, a sprite texture or
 * RoundedRectangles, and text to TextRenderer. Clip commands change the stack that later commands
 * are drawn under. Sprites must have been through SpriteCache.Prepare beforehand, or they are
 * drawn as untextured rectangles.
 */
using System.Numerics;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Executes a <see cref="UiDrawList"/> over the 3D view, in order: images (plain, rounded or
/// sprite; filled horizontally, vertically or radially; rotated about their pivot), text, cut-outs
/// and clip rectangles. Everything blends premultiplied, so the filtered edges of sprites and glyphs show no dark fringes.
/// </summary>
public sealed class UiRenderer
{
    private const int MaxClipDepth = 32;

    private readonly TextRenderer text;
    private readonly SpriteCache sprites;
    private readonly RoundedRectangles rounded;
    private readonly GlyphSheet sheet;
    private readonly RenderStats stats;
    /// <summary>
    /// Each entry is already cut down to the one below it, so the top entry alone is the clip in
    /// force.
    /// </summary>
    private readonly RectF[] clips = new RectF[MaxClipDepth];
    private int clipDepth;
    /// <summary>
    /// Pushes beyond MaxClipDepth are only counted, so that their pops can be matched without
    /// touching stored clips.
    /// </summary>
    private int clipOverflow;
    private int targetHeight;

    public UiRenderer(FontAtlas font, SpriteCache sprites, RenderStats stats)
    {
        text = new TextRenderer(font, stats);
        rounded = new RoundedRectangles(font.Sheet, stats);
        sheet = font.Sheet;
        this.sprites = sprites;
        this.stats = stats;
    }

    /// <summary>Draws every command; call inside the game area's texture mode after the world.</summary>
    public void Draw(UiDrawList list, int areaHeight)
    {
        targetHeight = areaHeight;
        clipDepth = 0;
        clipOverflow = 0;
        // Culling takes effect when a batch is drawn, not when it is filled, so waiting geometry
        // goes out before the state changes; the same holds before culling is turned back on.
        Rlgl.DrawRenderBatchActive();
        stats.Flush();
        Rlgl.DisableBackfaceCulling(); // mirrored and rotated quads must show too
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        ReadOnlySpan<UiDrawCommand> items = list.Items;
        for (int i = 0; i < items.Length; i++) Execute(items[i]);
        if (clipDepth > 0) Raylib.EndScissorMode(); // a list that forgot its last pop
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        stats.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    private void Execute(in UiDrawCommand c)
    {
        switch (c.Kind)
        {
            case UiDrawKind.Image:
            {
                bool rotated = BeginRotation(c);
                DrawImage(c);
                if (rotated) Rlgl.PopMatrix();
                break;
            }
            case UiDrawKind.Text:
            {
                bool rotated = BeginRotation(c);
                text.Draw(c);
                if (rotated) Rlgl.PopMatrix();
                break;
            }
            case UiDrawKind.Cutout:
                DrawCutout(c);
                break;
            case UiDrawKind.PushClip:
                PushClip(c.Rect);
                break;
            case UiDrawKind.PopClip:
                PopClip();
                break;
        }
    }

    /// <summary>Turns what follows about the command's pivot; the caller pops the matrix when this returns true.</summary>
    private static bool BeginRotation(in UiDrawCommand c)
    {
        if (c.Rotation == 0f) return false;
        // The pivot is a fraction of the rectangle: 0.25 across one at x 100 with width 200 is x
        // 150.
        var pivot = new Vector2(c.Rect.X + c.Pivot.X * c.Rect.Width, c.Rect.Y + c.Pivot.Y * c.Rect.Height);
        Rlgl.PushMatrix();
        // The calls apply to a vertex in reverse: the pivot moves to the origin, the turn happens
        // there, and the last step moves it back.
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        Rlgl.Rotatef(c.Rotation, 0f, 0f, 1f); // y points down, so a positive angle turns clockwise
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        return true;
    }

    private void DrawImage(in UiDrawCommand c)
    {
        Color tint = RaylibConvert.Premultiplied(c.Color);
        // The size test also keeps the divisions by width and height below from dividing by zero.
        if (tint.A == 0 || c.Rect.Width <= 0f || c.Rect.Height <= 0f) return;
        float amount = c.Fill == FillMethod.None ? 1f : Math.Clamp(c.FillAmount, 0f, 1f);
        if (amount <= 0f) return;

        Texture2D texture = default;
        // A sprite the cache has not prepared leaves this false and is drawn in the plain tint.
        bool textured = c.Sprite is not null && sprites.TryGet(c.Sprite, out texture);
        if (c.Fill == FillMethod.Radial360 && amount < 1f)
        {
            if (textured) ImageFill.Radial(c.Rect, amount, c.FillOrigin, texture.Id, null, tint, stats);
            else ImageFill.Radial(c.Rect, amount, c.FillOrigin, sheet.Texture.Id, sheet.Solid, tint, stats);
            return;
        }

        // Horizontal and vertical fills show the part of the rectangle (and picture) that is filled.
        RectF shown = ImageFill.Linear(c.Rect, c.Fill, amount, c.FillOrigin);
        if (textured)
        {
            // Shown area as fractions of the full rectangle, then texels: with x 100 and width
            // 200, a part from 150 to 250 starts at 0.25, so a 64-wide texture gives sx 16 and sw
            // 32.
            float u0 = (shown.X - c.Rect.X) / c.Rect.Width, v0 = (shown.Y - c.Rect.Y) / c.Rect.Height;
            float sx = u0 * texture.Width, sw = shown.Width / c.Rect.Width * texture.Width;
            float sy = v0 * texture.Height, sh = shown.Height / c.Rect.Height * texture.Height;
            // The texture is stored bottom-up: take the mirrored rows and flip them back.
            var source = new Rectangle(sx, texture.Height - sy - sh, sw, -sh);
            Raylib.DrawTexturePro(texture, source, ToRectangle(shown), Vector2.Zero, 0f, tint);
            stats.Quads(texture.Id, 1);
        }
        else if (c.CornerRadius > 0f)
        {
            // Corners are rounded on the shown part, so a partly filled bar keeps round ends.
            rounded.Draw(shown, c.CornerRadius, tint);
        }
        else
        {
            rounded.Fill(shown.X, shown.Y, shown.XMax, shown.YMax, tint);
        }
    }

    private void DrawCutout(in UiDrawCommand c)
    {
        Color dim = RaylibConvert.Premultiplied(c.Color);
        RectF r = c.Rect;
        // Clamping keeps the hole inside the rectangle. The four strips then tile the rest without
        // overlapping, which would dim twice: in a 0 to 100 square, a hole from y 40 to 50 leaves
        // full-width strips 0 to 40 and 50 to 100, and side strips between them. Fill skips empty
        // strips.
        float holeX0 = Math.Clamp(c.Hole.X, r.X, r.XMax), holeX1 = Math.Clamp(c.Hole.XMax, r.X, r.XMax);
        float holeY0 = Math.Clamp(c.Hole.Y, r.Y, r.YMax), holeY1 = Math.Clamp(c.Hole.YMax, r.Y, r.YMax);
        rounded.Fill(r.X, r.Y, r.XMax, holeY0, dim);
        rounded.Fill(r.X, holeY1, r.XMax, r.YMax, dim);
        rounded.Fill(r.X, holeY0, holeX0, holeY1, dim);
        rounded.Fill(holeX1, holeY0, r.XMax, holeY1, dim);
    }

    private void PushClip(RectF rect)
    {
        if (clipDepth == MaxClipDepth)
        {
            clipOverflow++;
            return;
        }
        if (clipDepth > 0) rect = Intersect(rect, clips[clipDepth - 1]);
        clips[clipDepth++] = rect;
        ApplyClip();
        stats.Flush();
    }

    private void PopClip()
    {
        // Overflowed pushes are the innermost, so they are popped first: after 34 pushes, two pops
        // only lower the count.
        if (clipOverflow > 0)
        {
            clipOverflow--;
            return;
        }
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth == 0) Raylib.EndScissorMode();
        else ApplyClip();
        stats.Flush();
    }

    private void ApplyClip()
    {
        RectF r = clips[clipDepth - 1];
        // Rounds outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to 21.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        y0 = Math.Clamp(y0, 0, targetHeight);
        // Using y0 as the lower limit keeps the height from going negative.
        y1 = Math.Clamp(y1, y0, targetHeight);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), y1 - y0);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not meet give a zero size, hiding everything: 0 to 10 against 20 to
        // 30 yields x 20, width 0.
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
