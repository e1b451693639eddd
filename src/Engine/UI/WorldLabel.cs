using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Text over a 3D object (health numbers, damage numbers, booster texts), drawn centred at the
/// object's position plus <see cref="Offset"/> as <see cref="Camera.Main"/> projects it, after
/// the canvases; hidden while behind the camera. The object's x scale scales the text, so scale
/// tweens work on it. Optionally the text shrinks beyond <see cref="FullSizeDepth"/> and hides
/// beyond <see cref="MaxDepth"/> or below <see cref="MinPixelSize"/>, so far labels do not pile up at
/// full size. A <see cref="Priority"/> above 0 draws it over lower ones and keeps it clear of them.
/// </summary>
public sealed class WorldLabel : Component, ISlotted
{
    private readonly RichText richText = new();
    private int measuredVersion = -1;
    private float measuredFontSize;
    private ITextMeasurer? measuredWith;
    private float measuredWidth;
    private float measuredTwoLineWidth;
    private int placedLines = 1;
    private RectF drawnBox;
    private bool drawn;

    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    public string Text
    {
        get => richText.Source;
        set => richText.Set(value);
    }

    public RichText RichText => richText;

    /// <summary>Size in pixels at the reference resolution; scaled with the canvases.</summary>
    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Outline thickness in pixels at the reference resolution.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// Depth from the camera up to which the text has its full size; farther away it shrinks in
    /// proportion to the depth, as the objects do. 0 keeps the same size at any depth.
    /// </summary>
    public float FullSizeDepth { get; set; }

    /// <summary>Depth from the camera beyond which the label is not drawn.</summary>
    public float MaxDepth { get; set; } = float.PositiveInfinity;

    /// <summary>Smallest drawn font size in screen pixels; a label that would shrink below it is hidden instead. 0: no limit.</summary>
    public float MinPixelSize { get; set; }

    /// <summary>Widest the text may be, in world units at its own depth (a gate's width); a longer text draws smaller. 0: no limit.</summary>
    public float MaxWorldWidth { get; set; }

    /// <summary>A text too wide for <see cref="MaxWorldWidth"/> breaks onto two lines when that draws it larger than shrinking it would.</summary>
    public bool WrapToFit { get; set; }

    /// <summary>A rounded plate drawn behind the text for contrast; clear (the default) draws none.</summary>
    public Color BackingColor { get; set; } = Color.Clear;

    /// <summary>
    /// Labels draw in order of priority, then far to near, so a higher one is never covered by a lower one.
    /// Labels above 0 are also kept apart: one that would overlap a label of at least its priority drawn
    /// after it (a higher priority, or as high and nearer) moves up the screen until it is clear.
    /// </summary>
    public int Priority { get; set; }

    /// <summary>
    /// A label this one is drawn clear above whenever the two would touch (a hit's number over the
    /// health of the one hit, at any text size); null for none. The other label keeps its place.
    /// </summary>
    public WorldLabel? StaysAbove { get; set; }

    /// <summary>World-space offset from the object's position.</summary>
    public Vector3 Offset { get; set; }

    internal Vector3 AnchorPoint => Transform.Position + Offset;

    /// <summary>Joins the world items the UI system draws.</summary>
    protected internal override void OnEnable() => GameObject.Runtime.UI.AddWorldLabel(this);

    /// <summary>Stops being drawn.</summary>
    protected internal override void OnDisable() => GameObject.Runtime.UI.RemoveWorldLabel(this);

    /// <summary>Where the label would draw around its projected anchor, or false when it is not drawn.</summary>
    /// <param name="screen">Projected anchor: pixels with the origin at the bottom left, z the depth.</param>
    /// <param name="pixelsPerUnit">Screen pixels per world unit at the anchor's depth.</param>
    /// <param name="box">The text's box (backing plate included), in pixels with the origin at the top left.</param>
    internal bool TryPlace(Vector3 screen, float canvasScale, float screenHeight, float pixelsPerUnit, ITextMeasurer measurer, out RectF box, out float pixelSize)
    {
        box = default;
        pixelSize = 0f;
        if (richText.Plain.Length == 0 || Color.A <= 0f || screen.Z > MaxDepth) return false;
        float scale = canvasScale * GameObject.Runtime.UI.TextScale * MathF.Abs(Transform.LossyScale.X) * DepthScale(screen.Z);
        // Width grows linearly with size, so it is measured once per text at the reference size.
        float referenceWidth = ReferenceWidth(measurer);
        placedLines = 1;
        if (MaxWorldWidth > 0f && referenceWidth > 0f)
        {
            float room = MaxWorldWidth * pixelsPerUnit * MathF.Abs(Transform.LossyScale.X);
            float oneLine = room / referenceWidth;
            if (WrapToFit && oneLine < scale && measuredTwoLineWidth > 0f && room / measuredTwoLineWidth > oneLine)
            {
                placedLines = 2;
                referenceWidth = measuredTwoLineWidth;
                scale = MathF.Min(scale, room / measuredTwoLineWidth);
            }
            else scale = MathF.Min(scale, oneLine);
        }
        pixelSize = FontSize * scale;
        if (pixelSize <= 0f || pixelSize < MinPixelSize * MathF.Abs(Transform.LossyScale.X)) return false;
        float width = referenceWidth * scale;
        float outline = OutlineWidth * scale;
        float height = measurer.LineHeight(pixelSize) * placedLines;
        float pad = BackingColor.A > 0f ? pixelSize * BackingPadding : 0f;
        float boxWidth = width + 2f * (outline + pad), boxHeight = height + 2f * outline + pad;
        box = new RectF(screen.X - boxWidth * 0.5f, screenHeight - screen.Y - boxHeight * 0.5f, boxWidth, boxHeight);
        return true;
    }

    /// <summary>
    /// Whether the label, where it was drawn in the last frame the UI was drawn, overlaps <paramref name="screenRect"/>
    /// (pixels, origin bottom left, as <see cref="RectTransform.WorldRect"/>): lets a canvas element make way for it.
    /// </summary>
    public bool DrawnOver(RectF screenRect)
    {
        if (!drawn || !IsActiveAndEnabled) return false;
        float top = GameObject.Runtime.UI.ScreenHeight - screenRect.YMax;
        return drawnBox.Overlaps(screenRect with { Y = top });
    }

    /// <summary>Called before each frame's labels are drawn: a label left out of this frame was drawn nowhere.</summary>
    internal void ForgetDrawnBox() => drawn = false;

    /// <summary>Writes the plate and the text into <paramref name="box"/> found by <see cref="TryPlace"/> (perhaps moved since).</summary>
    internal void Draw(UiDrawList list, RectF box, float pixelSize)
    {
        drawnBox = box;
        drawn = true;
        // Everything scales with the drawn size, depth shrinking included.
        float outline = OutlineWidth * pixelSize / FontSize;
        float pad = 0f;
        if (BackingColor.A > 0f)
        {
            pad = pixelSize * BackingPadding;
            ref UiDrawCommand plate = ref list.Add(UiDrawKind.Image);
            plate.Rect = box;
            plate.Color = BackingColor with { A = BackingColor.A * Color.A };
            plate.CornerRadius = box.Height * 0.5f;
            plate.FillAmount = 1f;
        }
        ref UiDrawCommand c = ref list.Add(UiDrawKind.Text);
        c.Rect = new RectF(box.X + pad, box.Y + pad * 0.5f, box.Width - 2f * pad, box.Height - pad);
        c.Color = Color;
        c.Text = richText;
        c.FontSize = pixelSize;
        c.Align = TextAlign.Center;
        c.Wrap = placedLines > 1;
        c.OutlineWidth = outline;
        c.OutlineColor = OutlineColor with { A = OutlineColor.A * Color.A };
    }

    // Room around the text on a backing plate, as a share of the font size.
    private const float BackingPadding = 0.35f;

    private float DepthScale(float depth) => FullSizeDepth > 0f && depth > FullSizeDepth ? FullSizeDepth / depth : 1f;

    private float ReferenceWidth(ITextMeasurer measurer)
    {
        if (measuredVersion != richText.Version || measuredFontSize != FontSize || measuredWith != measurer)
        {
            measuredWidth = measurer.MeasureWidth(richText.Plain, FontSize);
            measuredTwoLineWidth = TwoLineWidth(richText.Plain, measurer);
            measuredVersion = richText.Version;
            measuredFontSize = FontSize;
            measuredWith = measurer;
        }
        return measuredWidth;
    }

    // The wider half when the text breaks at the space nearest its middle; 0 when it has no space to break at.
    private float TwoLineWidth(ReadOnlySpan<char> text, ITextMeasurer measurer)
    {
        int best = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2))) best = i;
        }
        if (best <= 0 || best >= text.Length - 1) return 0f;
        return MathF.Max(measurer.MeasureWidth(text[..best], FontSize), measurer.MeasureWidth(text[(best + 1)..], FontSize));
    }
}
