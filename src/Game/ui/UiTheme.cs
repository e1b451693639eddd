using Quiverline.Engine;

namespace Quiverline.Game.UI;

/// <summary>The colours and sizes every screen shares, so the game reads as one piece.</summary>
public static class UiTheme
{
    // Opaque: nothing behind a panel (a title, the archer, a figure) may read through it.
    public static readonly Color Panel = new(0.09f, 0.11f, 0.20f);
    public static readonly Color PanelLight = new(0.17f, 0.20f, 0.33f);
    public static readonly Color Accent = new(1f, 0.78f, 0.25f);
    // Button fills: deep enough that their white captions read at 4.5:1 or more.
    public static readonly Color Primary = new(0.13f, 0.38f, 0.82f);
    public static readonly Color Positive = new(0.11f, 0.50f, 0.22f);
    public static readonly Color Negative = new(0.76f, 0.17f, 0.17f);

    /// <summary>Red for text on the dark panels (a warning), light enough to read there.</summary>
    public static readonly Color NegativeText = new(1f, 0.47f, 0.47f);
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = new(0.72f, 0.76f, 0.88f);
    public static readonly Color Outline = new(0.04f, 0.05f, 0.10f, 0.85f);

    public const float Radius = 28f;
    public const float TitleSize = 72f;
    /// <summary>
    /// UiFactory.Text lets a label shrink to 0.6 of its size, so 44 may go down to 26.4.
    /// </summary>
    public const float BodySize = 44f;
    public const float SmallSize = 34f;
}
