using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Text over a 3D object (health numbers, damage numbers, booster texts), drawn centred at the
/// object's position plus <see cref="Offset"/> as <see cref="Camera.Main"/> projects it, after
/// the canvases; hidden while behind the camera. The object's x scale scales the text, so scale
/// tweens work on it. Optionally the text shrinks beyond <see cref="FullSizeDepth"/> and hides
/// beyond <see cref="MaxDepth"/>, so far labels do not pile up at full size.
/// </summary>
public sealed class WorldLabel : Component, ISlotted
{
    private readonly RichText richText = new();
    private int measuredVersion = -1;
    private float measuredFontSize;
    private ITextMeasurer? measuredWith;
    private float measuredWidth;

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

    /// <summary>World-space offset from the object's position.</summary>
    public Vector3 Offset { get; set; }

    internal Vector3 AnchorPoint => Transform.Position + Offset;

    /// <summary>Joins the world items the UI system draws.</summary>
    protected internal override void OnEnable() => GameObject.Runtime.UI.AddWorldLabel(this);

    /// <summary>Stops being drawn.</summary>
    protected internal override void OnDisable() => GameObject.Runtime.UI.RemoveWorldLabel(this);

    /// <param name="screen">Projected anchor: pixels with the origin at the bottom left, z the depth.</param>
    internal void Draw(UiDrawList list, Vector3 screen, float canvasScale, float screenHeight, ITextMeasurer measurer)
    {
        if (richText.Plain.Length == 0 || Color.A <= 0f || screen.Z > MaxDepth) return;
        float scale = canvasScale * MathF.Abs(Transform.LossyScale.X) * DepthScale(screen.Z);
        float pixelSize = FontSize * scale;
        if (pixelSize <= 0f) return;
        // Width grows linearly with size, so it is measured once per text at the reference size.
        float width = ReferenceWidth(measurer) * scale;
        float outline = OutlineWidth * scale;
        float height = measurer.LineHeight(pixelSize);
        float boxWidth = width + 2f * outline, boxHeight = height + 2f * outline;

        ref UiDrawCommand c = ref list.Add(UiDrawKind.Text);
        c.Rect = new RectF(screen.X - boxWidth * 0.5f, screenHeight - screen.Y - boxHeight * 0.5f, boxWidth, boxHeight);
        c.Color = Color;
        c.Text = richText;
        c.FontSize = pixelSize;
        c.Align = TextAlign.Center;
        c.Wrap = false;
        c.OutlineWidth = outline;
        c.OutlineColor = OutlineColor with { A = OutlineColor.A * Color.A };
    }

    private float DepthScale(float depth) => FullSizeDepth > 0f && depth > FullSizeDepth ? FullSizeDepth / depth : 1f;

    private float ReferenceWidth(ITextMeasurer measurer)
    {
        if (measuredVersion != richText.Version || measuredFontSize != FontSize || measuredWith != measurer)
        {
            measuredWidth = measurer.MeasureWidth(richText.Plain, FontSize);
            measuredVersion = richText.Version;
            measuredFontSize = FontSize;
            measuredWith = measurer;
        }
        return measuredWidth;
    }
}
