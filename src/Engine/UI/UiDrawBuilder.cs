using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Walks the UI trees in drawing order and writes their commands: canvases by sort order, each
/// in hierarchy order (parent, then children first to last), then world labels and world-anchored
/// subtrees from far to near (labels of a higher priority after, moved clear of each other), then
/// canvases that draw over them. Nothing here allocates once the
/// scratch buffers have grown to the scene.
/// </summary>
internal sealed class UiDrawBuilder
{
    private WorldItem[] worldItems = new WorldItem[64];
    private int worldItemCount;

    /// <summary>Colour of the keyboard and gamepad focus mark, and its thickness in canvas units.</summary>
    public static readonly Color FocusColor = new(1f, 0.85f, 0.3f);
    private const float FocusRing = 8f, FocusGap = 4f;

    public void Build(UiDrawList list, UISystem ui, PointerDispatcher pointer, UINavigation navigation, Camera? camera)
    {
        list.Clear();
        var screen = new RectF(0f, 0f, ui.ScreenWidth, ui.ScreenHeight);
        Selectable? focused = navigation.ShowFocus ? navigation.Focused : null;
        var state = new PassState(list, ui.ScreenHeight, pointer, focused, ui.ScaleFactor);
        List<Canvas> canvases = ui.CanvasesInDrawOrder;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].DrawOverWorldItems) DrawNode(in state, canvases[i].RectTransform, Matrix4x4.Identity, false, 1f, true, screen);
        }
        DrawWorldItems(in state, ui, camera, screen);
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].DrawOverWorldItems) DrawNode(in state, canvases[i].RectTransform, Matrix4x4.Identity, false, 1f, true, screen);
        }
    }

    private void DrawWorldItems(in PassState state, UISystem ui, Camera? camera, RectF screen)
    {
        SlotList<WorldLabel> labels = ui.WorldLabels;
        for (int i = 0; i < labels.Count; i++) labels[i].ForgetDrawnBox();
        if (camera is null) return;
        worldItemCount = 0;
        float scale = ui.ScaleFactor;
        for (int i = 0; i < labels.Count; i++)
        {
            WorldLabel label = labels[i];
            Vector3 p = camera.WorldToScreenPoint(label.AnchorPoint);
            if (p.Z > camera.NearClipPlane && label.TryPlace(p, scale, ui.ScreenHeight, camera.PixelsPerUnitAt(p.Z), ui.TextMeasurer, out RectF box, out float size))
                AddWorldItem(new WorldItem(p, i, isAnchor: false) { Box = box, FontSize = size, Priority = label.Priority });
        }
        SlotList<WorldAnchor> anchors = ui.WorldAnchors;
        for (int i = 0; i < anchors.Count; i++)
        {
            if (anchors[i].TryGetAnchorPoint(out Vector3 world))
            {
                Vector3 p = camera.WorldToScreenPoint(world);
                if (p.Z > camera.NearClipPlane) AddWorldItem(new WorldItem(p, i, isAnchor: true));
            }
        }
        Span<WorldItem> items = worldItems.AsSpan(0, worldItemCount);
        LiftClearOfBelow(items, labels);
        SortForDrawing(items);
        (float spanX, float spanWidth) = ui.LabelSpan;
        KeepApart(items, spanWidth > 0f ? spanX : 0f, spanWidth > 0f ? spanX + spanWidth : ui.ScreenWidth);

        for (int i = 0; i < worldItemCount; i++)
        {
            WorldItem item = worldItems[i];
            if (!item.IsAnchor)
            {
                labels[item.Index].Draw(state.List, item.Box, item.FontSize);
                continue;
            }
            WorldAnchor anchor = anchors[item.Index];
            Matrix4x4 post = anchor.ScreenMatrix(new Vector2(item.Screen.X, item.Screen.Y), scale);
            DrawNode(in state, anchor.RectTransform, post, true, 1f, true, screen);
        }
    }

    private void AddWorldItem(in WorldItem item)
    {
        if (worldItemCount == worldItems.Length) Array.Resize(ref worldItems, worldItems.Length * 2);
        worldItems[worldItemCount++] = item;
    }

    /// <param name="post">Maps world space to screen pixels for world-anchored subtrees, or carries the press feedback.</param>
    private static void DrawNode(in PassState state, RectTransform node, Matrix4x4 post, bool hasPost, float alpha, bool interactable, RectF clip)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        if (node.Group is { } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
        }
        if (alpha <= 0f) return;

        Matrix4x4 toScreen = hasPost ? node.WorldMatrix * post : node.WorldMatrix;
        Selectable? widget = node.Selectable;
        if (widget is not null && widget == state.Pointer.FeedbackTarget && state.Pointer.FeedbackScale != 1f)
        {
            Matrix4x4 feedback = ScaleAbout(new Vector2(toScreen.M41, toScreen.M42), state.Pointer.FeedbackScale);
            toScreen *= feedback;
            post = hasPost ? post * feedback : feedback;
            hasPost = true;
        }
        widget?.ApplyVisualState(interactable, widget == state.Pointer.PressedVisual,
            widget is not null && (widget == state.Pointer.HoveredWidget || widget == state.Focused));

        var geometry = UiGeometry.Of(toScreen, node.Rect, state.ScreenHeight);
        Graphic? graphic = node.Graphic;
        if (graphic is not null && IsVisible(geometry, clip))
        {
            graphic.Draw(state.List, new UiDrawContext(toScreen, geometry, alpha, state.ScreenHeight));
        }

        if (node.ClipsChildren)
        {
            RectF inner = Intersect(clip, geometry.Rect);
            state.List.Add(UiDrawKind.PushClip).Rect = inner;
            DrawChildren(in state, node, post, hasPost, alpha, interactable, inner);
            state.List.Add(UiDrawKind.PopClip);
        }
        else
        {
            DrawChildren(in state, node, post, hasPost, alpha, interactable, clip);
        }
        if (widget is not null && widget == state.Focused) DrawFocusRing(in state, geometry);
    }

    // A ring around the focused widget, drawn over its children: a cut-out whose hole is the widget plus a small gap.
    private static void DrawFocusRing(in PassState state, in UiGeometry g)
    {
        float gap = FocusGap * state.Scale, ring = gap + FocusRing * state.Scale;
        RectF r = g.Rect;
        ref UiDrawCommand c = ref state.List.Add(UiDrawKind.Cutout);
        c.Rect = new RectF(r.X - ring, r.Y - ring, r.Width + 2f * ring, r.Height + 2f * ring);
        c.Hole = new RectF(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        c.Color = FocusColor;
    }

    private static void DrawChildren(in PassState state, RectTransform node, in Matrix4x4 post, bool hasPost, float alpha, bool interactable, RectF clip)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectTransform child) DrawNode(in state, child, post, hasPost, alpha, interactable, clip);
        }
    }

    // Rotated rectangles reach beyond their unrotated bounds, so only axis-aligned ones are culled.
    private static bool IsVisible(in UiGeometry g, RectF clip) => g.Rotation != 0f || g.Rect.Overlaps(clip);

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static Matrix4x4 ScaleAbout(Vector2 point, float scale) =>
        Matrix4x4.CreateTranslation(-point.X, -point.Y, 0f)
        * Matrix4x4.CreateScale(scale, scale, 1f)
        * Matrix4x4.CreateTranslation(point.X, point.Y, 0f);

    private readonly struct PassState
    {
        public readonly UiDrawList List;
        public readonly float ScreenHeight;
        public readonly PointerDispatcher Pointer;
        public readonly Selectable? Focused;
        public readonly float Scale;

        public PassState(UiDrawList list, float screenHeight, PointerDispatcher pointer, Selectable? focused, float scale)
        {
            List = list;
            ScreenHeight = screenHeight;
            Pointer = pointer;
            Focused = focused;
            Scale = scale;
        }
    }

    private struct WorldItem
    {
        public readonly Vector3 Screen;
        public readonly int Index;
        public readonly bool IsAnchor;

        /// <summary>A label's box (pixels, origin top left), its drawn font size and its priority.</summary>
        public RectF Box;
        public float FontSize;
        public int Priority;

        public WorldItem(Vector3 screen, int index, bool isAnchor)
        {
            Screen = screen;
            Index = index;
            IsAnchor = isAnchor;
        }
    }

    /// <summary>A label with <see cref="WorldLabel.StaysAbove"/> that touches that label's box moves up until it clears it.</summary>
    private static void LiftClearOfBelow(Span<WorldItem> items, SlotList<WorldLabel> labels)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].IsAnchor || labels[items[i].Index].StaysAbove is not { } below) continue;
            for (int j = 0; j < items.Length; j++)
            {
                if (items[j].IsAnchor || !ReferenceEquals(labels[items[j].Index], below)) continue;
                ref RectF box = ref items[i].Box;
                RectF under = items[j].Box;
                bool across = box.X < under.XMax && under.X < box.XMax;
                if (across && box.YMax + StackGap > under.Y) box = box with { Y = under.Y - StackGap - box.Height };
                break;
            }
        }
    }

    // PERF: insertion sort: stable (equal keys never swap, so overlapping labels do not flicker),
    // allocation-free, and near linear since the items arrive in registration order every frame.
    private static void SortForDrawing(Span<WorldItem> items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            WorldItem item = items[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    // Lower priorities first, then farther first.
    private static bool DrawsAfter(in WorldItem a, in WorldItem b) =>
        a.Priority != b.Priority ? a.Priority > b.Priority : a.Screen.Z < b.Screen.Z;

    /// <summary>
    /// Moves labels of priority above 0 up the screen until none overlaps one drawn after it that is kept
    /// apart too: the last drawn (highest, nearest) stays where it is and the others make room above it.
    /// First each is slid sideways into [<paramref name="left"/>, <paramref name="right"/>].
    /// </summary>
    private static void KeepApart(Span<WorldItem> items, float left, float right)
    {
        int first = items.Length;
        while (first > 0 && items[first - 1].Priority > 0) first--;
        for (int i = first; i < items.Length; i++)
        {
            if (items[i].IsAnchor) continue;
            ref RectF box = ref items[i].Box;
            float x = box.X > right - box.Width ? right - box.Width : box.X;
            box = box with { X = x < left ? left : x };
        }
        for (int i = items.Length - 2; i >= first; i--)
        {
            if (items[i].IsAnchor) continue;
            ref RectF box = ref items[i].Box;
            // Each move clears one placed label for good (it only goes up), so this ends.
            for (int moved = 0; moved <= items.Length; moved++)
            {
                int hit = Overlapping(items, i, box);
                if (hit < 0) break;
                box = box with { Y = items[hit].Box.Y - box.Height - StackGap };
            }
        }
    }

    private const float StackGap = 2f;

    private static int Overlapping(Span<WorldItem> items, int of, RectF box)
    {
        for (int j = of + 1; j < items.Length; j++)
        {
            if (!items[j].IsAnchor && items[j].Box.Overlaps(box)) return j;
        }
        return -1;
    }
}
