using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Lists the widgets a frame shows, walking the canvases in drawing order as the draw pass does (active
/// objects, canvas-group alpha above zero), for layout dumps and layout checks. Text colours are read as
/// seen (state tint and group alpha included, blended over what is behind; of a text with colour tags, the
/// run that stands out least); the colour behind a text is every plain fill drawn before
/// it under its centre, blended in order over the camera's background. Not for per-frame use.
/// </summary>
internal sealed class UiLayoutReader
{
    private readonly List<(RectF Rect, Color Color)> fills = new(64);
    private readonly List<UiWidgetInfo> widgets;
    private readonly List<Canvas> canvases;
    private readonly float screenHeight;
    private readonly Color background;
    private readonly RectF screen;

    private UiLayoutReader(List<UiWidgetInfo> widgets, List<Canvas> canvases, float screenHeight, Color background)
    {
        this.widgets = widgets;
        this.canvases = canvases;
        this.screenHeight = screenHeight;
        this.background = background with { A = 1f };
        screen = new RectF(0f, 0f, float.MaxValue, screenHeight);
    }

    public static void Read(List<UiWidgetInfo> into, List<Canvas> canvasesInDrawOrder, float screenHeight, Color background)
    {
        into.Clear();
        var reader = new UiLayoutReader(into, canvasesInDrawOrder, screenHeight, background);
        // World-anchored items draw between the two passes; they are not screens and are left out.
        foreach (Canvas canvas in canvasesInDrawOrder)
        {
            if (!canvas.DrawOverWorldItems) reader.Visit(canvas.RectTransform, 1f, true, reader.screen);
        }
        foreach (Canvas canvas in canvasesInDrawOrder)
        {
            if (canvas.DrawOverWorldItems) reader.Visit(canvas.RectTransform, 1f, true, reader.screen);
        }
    }

    /// <param name="clip">What a clipping viewport above leaves visible (pixels, origin top left); widgets are cut to it, and left out when nothing of them shows.</param>
    private void Visit(RectTransform node, float alpha, bool groupsInteractable, RectF clip)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        if (node.Group is { } group)
        {
            alpha *= group.Alpha;
            groupsInteractable &= group.Interactable;
        }
        if (alpha <= 0f) return;

        UiGeometry geometry = UiGeometry.Of(node.WorldMatrix, node.Rect, screenHeight);
        RectF rect = Intersect(geometry.Rect, clip);
        bool shown = rect.Width > 0f && rect.Height > 0f;
        Selectable? widget = node.Selectable;
        widget?.ApplyVisualState(groupsInteractable, pressed: false, highlighted: false);
        int at = widgets.Count;
        if (shown) Read(node, widget, node.Graphic, rect, alpha, geometry.PixelScale);

        RectF inner = node.ClipsChildren ? Intersect(clip, geometry.Rect) : clip;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectTransform child) Visit(child, alpha, groupsInteractable, inner);
        }
        if (shown && widget is not null && widgets[at].Text is null) CarryFirstText(at);
    }

    private void Read(RectTransform node, Selectable? widget, Graphic? graphic, RectF rect, float alpha, float pixelScale)
    {
        int at = widgets.Count;
        if (widget is not null)
        {
            widgets.Add(new UiWidgetInfo(node.GameObject, widget.GetType().Name, rect, IsReachable(widget, rect), null, null, null, 0f));
        }
        else if (graphic is Label or Image or CutoutOverlay)
        {
            widgets.Add(new UiWidgetInfo(node.GameObject, graphic.GetType().Name, rect, false, null, null, null, 0f));
        }

        if (graphic is Label label && label.RichText.Plain.Length > 0)
        {
            Color behind = BehindPoint(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
            Color color = WorstRun(label, alpha, behind);
            widgets[at] = widgets[at] with
            {
                Text = label.RichText.Plain,
                TextColor = color,
                BackColor = behind,
                FontSize = label.ShownFontSize * pixelScale,
            };
        }
        else if (graphic is Image { Sprite: null } image)
        {
            Color color = image.DrawColor(alpha);
            if (color.A > 0f) fills.Add((rect, color));
        }
        else if (graphic is CutoutOverlay overlay)
        {
            // The dim darkens everything outside its hole; texts in the hole are seen through it.
            Color color = overlay.DrawColor(alpha);
            if (overlay.TryGetHole(out RectF hole)) AddDimAround(rect, ToTopLeft(hole), color);
            else fills.Add((rect, color));
        }
    }

    // The label's own colour, or the colour of a tagged run in it, whichever stands out least from behind.
    private static Color WorstRun(Label label, float alpha, Color behind)
    {
        Color worst = Seen(label.DrawColor(alpha), behind);
        foreach (TextRun run in label.RichText.Runs)
        {
            if (run.Color is not { } tagged) continue;
            Color seen = Seen(tagged with { A = tagged.A * label.DrawColor(alpha).A }, behind);
            if (Color.ContrastRatio(seen, behind) < Color.ContrastRatio(worst, behind)) worst = seen;
        }
        return worst;
    }

    private static Color Seen(Color drawn, Color behind) => Color.LerpUnclamped(behind, drawn with { A = 1f }, drawn.A) with { A = 1f };

    // A press at the widget's centre reaches it only when nothing drawn over it catches the pointer first.
    private bool IsReachable(Selectable widget, RectF rect)
    {
        if (!widget.IsInteractable()) return false;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, screenHeight - (rect.Y + rect.Height * 0.5f));
        Graphic? hit = UiRaycaster.Raycast(canvases, centre);
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t is RectTransform { Selectable: { } s } && s.IsActiveAndEnabled) return s == widget;
        }
        return false;
    }

    private void CarryFirstText(int at)
    {
        for (int i = at + 1; i < widgets.Count; i++)
        {
            UiWidgetInfo inner = widgets[i];
            if (inner.Text is null) continue;
            widgets[at] = widgets[at] with { Text = inner.Text, TextColor = inner.TextColor, BackColor = inner.BackColor, FontSize = inner.FontSize };
            return;
        }
    }

    private Color BehindPoint(float x, float y)
    {
        Color result = background;
        foreach ((RectF rect, Color color) in fills)
        {
            if (x < rect.X || x > rect.XMax || y < rect.Y || y > rect.YMax) continue;
            result = Color.LerpUnclamped(result, color with { A = 1f }, color.A) with { A = 1f };
        }
        return result;
    }

    private void AddDimAround(RectF outer, RectF hole, Color color)
    {
        fills.Add((new RectF(outer.X, outer.Y, outer.Width, Math.Max(0f, hole.Y - outer.Y)), color));
        fills.Add((new RectF(outer.X, hole.YMax, outer.Width, Math.Max(0f, outer.YMax - hole.YMax)), color));
        fills.Add((new RectF(outer.X, hole.Y, Math.Max(0f, hole.X - outer.X), hole.Height), color));
        fills.Add((new RectF(hole.XMax, hole.Y, Math.Max(0f, outer.XMax - hole.XMax), hole.Height), color));
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private RectF ToTopLeft(RectF bottomLeft) => new(bottomLeft.X, screenHeight - bottomLeft.YMax, bottomLeft.Width, bottomLeft.Height);
}
