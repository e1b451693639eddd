using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// Rectangle transform of a UI object: anchors and pivot relative to the parent's rectangle, in
/// canvas units (the canvas is 1080 x 1920 at its reference size, y up). The local position is the
/// pivot's place in the parent's space, so world positions of UI objects are screen pixels (origin
/// bottom-left) and tweens may move either. Layout is eager but only on change: setting an anchor,
/// pivot or size recomputes this rectangle and the children it affects, nothing runs per frame.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 size = new(100f, 100f);
    private Vector2 laidOutPivot = new(0.5f, 0.5f);

    // Where the anchors put the pivot when the anchored position is zero, in the parent's space.
    private Vector2 anchorReference;

    internal RectTransform(GameObject owner) : base(owner) { }

    // What the UI components on this object registered, so drawing and hit testing need no look-ups.
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal Selectable? Selectable;
    internal bool ClipsChildren;

    /// <summary>Bumped whenever the rectangle's size or pivot changes (text fitting caches on it).</summary>
    public int LayoutVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            Relayout();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            Relayout();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X - anchorReference.X, LocalPosition.Y - anchorReference.Y);
        set => LocalPosition = new Vector3(anchorReference + value, LocalPosition.Z);
    }

    /// <summary>Size minus the part the anchors give; equals the size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            Relayout();
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            SetOffsets(AnchoredPosition + change * (Vector2.One - pivot), sizeDelta - change);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            SetOffsets(AnchoredPosition + change * pivot, sizeDelta + change);
        }
    }

    /// <summary>The rectangle in its own local units, relative to the pivot.</summary>
    public RectF Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public Vector2 Size => size;

    /// <summary>Sets both anchors to <paramref name="min"/>/<paramref name="max"/> and the offsets to zero, so the rectangle fills that part of its parent.</summary>
    public void Stretch(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Sets every layout value at once, with one relayout instead of five.</summary>
    public void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        SetOffsets(anchoredPosition, sizeDelta);
    }

    /// <summary>Fills the whole parent.</summary>
    public void StretchToParent() => Stretch(Vector2.Zero, Vector2.One);

    /// <summary>Changes the size keeping the anchors (adjusts <see cref="SizeDelta"/>).</summary>
    public void SetSize(Vector2 newSize) => SizeDelta = sizeDelta + newSize - size;

    /// <summary>Corners in world space (screen pixels for canvas UI), in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        RectF r = Rect;
        Matrix4x4 m = WorldMatrix;
        corners[0] = Corner(m, r.X, r.Y);
        corners[1] = Corner(m, r.X, r.YMax);
        corners[2] = Corner(m, r.XMax, r.YMax);
        corners[3] = Corner(m, r.XMax, r.Y);
    }

    /// <summary>The smallest screen-aligned rectangle around the world corners (origin bottom-left).</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Converts a screen point (pixels, origin bottom-left) into this rectangle's local units; false when the transform is degenerate.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        Matrix3x2 m = UiGeometry.To2D(WorldMatrix);
        if (!Matrix3x2.Invert(m, out Matrix3x2 inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>Whether a screen point lies inside the rectangle, honouring rotation and scale.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out Vector2 local) && Rect.Contains(local);

    protected override void OnHierarchyChanged(bool worldPoseKept)
    {
        if (worldPoseKept)
        {
            // The local position already keeps the world place; re-express it against the new anchors.
            anchorReference = ComputeAnchorReference(ParentRect());
            UpdateSize();
            return;
        }
        Relayout();
    }

    private void SetOffsets(Vector2 anchored, Vector2 newSizeDelta)
    {
        sizeDelta = newSizeDelta;
        Vector2 reference = ComputeAnchorReference(ParentRect());
        anchorReference = reference;
        LocalPosition = new Vector3(reference + anchored, LocalPosition.Z);
        UpdateSize();
    }

    /// <summary>Recomputes the anchor reference (keeping the anchored position) and the size, then the children if the rectangle changed.</summary>
    private void Relayout()
    {
        Vector2 anchored = AnchoredPosition;
        Vector2 reference = ComputeAnchorReference(ParentRect());
        if (reference != anchorReference)
        {
            anchorReference = reference;
            LocalPosition = new Vector3(reference + anchored, LocalPosition.Z);
        }
        UpdateSize();
    }

    private void UpdateSize()
    {
        RectF parent = ParentRect();
        Vector2 newSize = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        // Children hang off this pivot, so a pivot change moves them as much as a size change.
        if (newSize == size && pivot == laidOutPivot) return;
        size = newSize;
        laidOutPivot = pivot;
        LayoutVersion++;
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child) child.Relayout();
        }
    }

    private Vector2 ComputeAnchorReference(RectF parent) =>
        parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private RectF ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private static Vector2 Corner(Matrix4x4 m, float x, float y)
    {
        Vector3 p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
