using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Text in a rectangle, with colour tags (&lt;color=#RRGGBB&gt;…&lt;/color&gt;) parsed only when the
/// text changes. Sizes are in canvas units. With <see cref="AutoSize"/> the largest size between
/// <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> that fits is used, measured with the
/// UI system's text measurer and recomputed only when the text, the rectangle or a setting changes.
/// Labels do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Label : Graphic
{
    private readonly RichText richText = new();
    private float fontSize = 36f;
    private bool autoSize;
    private float minFontSize = 18f;
    private float maxFontSize = 72f;
    private bool wrap = true;

    private bool fitValid;
    private int fitTextVersion, fitLayoutVersion;
    private ITextMeasurer? fitMeasurer;
    private float fitScale;
    private float fittedSize;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => richText.Source;
        set
        {
            if (richText.Set(value)) fitValid = false;
        }
    }

    /// <summary>The parsed text: plain characters and their colour runs.</summary>
    public RichText RichText => richText;

    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    public bool AutoSize
    {
        get => autoSize;
        set
        {
            if (autoSize == value) return;
            autoSize = value;
            fitValid = false;
        }
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Change(ref minFontSize, value);
    }

    public float MaxFontSize
    {
        get => maxFontSize;
        set => Change(ref maxFontSize, value);
    }

    public bool Wrap
    {
        get => wrap;
        set
        {
            if (wrap == value) return;
            wrap = value;
            fitValid = false;
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// The size the text is drawn at: <see cref="FontSize"/>, or the fitted size with <see cref="AutoSize"/>,
    /// times the UI's <see cref="UISystem.TextScale"/>.
    /// </summary>
    public float ShownFontSize
    {
        get
        {
            UISystem ui = GameObject.Runtime.UI;
            float textScale = ui.TextScale;
            if (!autoSize) return fontSize * textScale;
            ITextMeasurer measurer = ui.TextMeasurer;
            RectTransform rt = RectTransform;
            if (!fitValid || fitTextVersion != richText.Version || fitLayoutVersion != rt.LayoutVersion || fitMeasurer != measurer || fitScale != textScale)
            {
                RectF r = rt.Rect;
                fittedSize = TextFitter.FitSize(richText.Plain, r.Width, r.Height, wrap, minFontSize * textScale, maxFontSize * textScale, measurer);
                fitTextVersion = richText.Version;
                fitLayoutVersion = rt.LayoutVersion;
                fitMeasurer = measurer;
                fitScale = textScale;
                fitValid = true;
            }
            return fittedSize;
        }
    }

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        if (richText.Plain.Length == 0) return;
        Color color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        ref UiDrawCommand c = ref context.Geometry.Emit(list, UiDrawKind.Text);
        float scale = context.Geometry.PixelScale;
        c.Color = color;
        c.Text = richText;
        c.FontSize = ShownFontSize * scale;
        c.Align = Alignment;
        c.Wrap = wrap;
        c.OutlineWidth = OutlineWidth * scale;
        c.OutlineColor = OutlineColor with { A = OutlineColor.A * color.A };
    }

    private void Change(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        fitValid = false;
    }
}
