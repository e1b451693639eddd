using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.UI;

/// <summary>
/// Layout and readability rules checked over whatever a runtime shows on its current frame: every
/// widget read with <see cref="UISystem.ReadLayout"/> (rectangles in game-area pixels, origin top left),
/// so a test can lay a screen out at any size and ask what covers what and what can be read. The same
/// widgets <c>--dump-layout</c> writes.
/// </summary>
public static class LayoutChecks
{
    /// <summary>Contrast a text needs against what is behind it, and the lower bar for large text.</summary>
    public const float TextContrast = 4.5f, LargeTextContrast = 3f;

    /// <summary>Text this many pixels high (as drawn) or more counts as large.</summary>
    public const float LargeTextPixels = 24f;

    public static List<UiWidgetInfo> Widgets(Runtime runtime)
    {
        var widgets = new List<UiWidgetInfo>(256);
        runtime.UI.ReadLayout(widgets);
        return widgets;
    }

    /// <summary>The banner's own widgets, as shown now.</summary>
    public static List<UiWidgetInfo> BannerParts(Runtime runtime) => Widgets(runtime).FindAll(w => HouseAdView.IsBannerPart(w.Object));

    /// <summary>Every widget a press would act on (not counting the banner's own), described for a failure message.</summary>
    public static List<string> PressableMeeting(Runtime runtime, RectF area)
    {
        var faults = new List<string>();
        foreach (UiWidgetInfo w in Widgets(runtime))
        {
            if (w.Interactable && !HouseAdView.IsBannerPart(w.Object) && Overlap(w.Rect, area))
                faults.Add($"{Path(w.Object)} {Describe(w.Rect)} meets {Describe(area)}");
        }
        return faults;
    }

    /// <summary>Every shown text, not the banner's own, whose rectangle meets <paramref name="area"/>.</summary>
    public static List<string> TextsMeeting(Runtime runtime, RectF area)
    {
        var faults = new List<string>();
        foreach (UiWidgetInfo w in Widgets(runtime))
        {
            if (w.Kind == nameof(Label) && w.Text is { Length: > 0 } && !HouseAdView.IsBannerPart(w.Object) && Overlap(w.Rect, area))
                faults.Add($"{Path(w.Object)} \"{w.Text}\" {Describe(w.Rect)} meets {Describe(area)}");
        }
        return faults;
    }

    /// <summary>Every shown text whose colour is too close to the colour behind it, described for a failure message.</summary>
    public static List<string> PoorContrast(Runtime runtime)
    {
        var faults = new List<string>();
        foreach (UiWidgetInfo w in Widgets(runtime))
        {
            if (w.Kind != nameof(Label) || w.Text is not { Length: > 0 } || w.TextColor is not { } text || w.BackColor is not { } back) continue;
            float ratio = Color.ContrastRatio(text, back);
            float needed = w.FontSize >= LargeTextPixels ? LargeTextContrast : TextContrast;
            if (ratio < needed)
                faults.Add($"{Path(w.Object)} \"{w.Text}\" {text.ToHexRgb()} on {back.ToHexRgb()}: {ratio:0.00}:1, needs {needed}:1");
        }
        return faults;
    }

    /// <summary>The first shown widget named <paramref name="name"/>.</summary>
    public static UiWidgetInfo Find(Runtime runtime, string name) =>
        Widgets(runtime).Find(w => w.Name == name) is { Object: not null } found ? found : throw new InvalidOperationException($"No widget named {name} is shown.");

    // Touching edges do not overlap: a screen laid out right above the banner is clear of it.
    private static bool Overlap(RectF a, RectF b) => a.Width > 0f && a.Height > 0f && a.Overlaps(b);

    private static string Describe(RectF r) => $"[{r.X:0.#}, {r.Y:0.#}, {r.Width:0.#}, {r.Height:0.#}]";

    private static string Path(GameObject go) => go.Transform.Parent is { } parent ? $"{Path(parent.GameObject)}/{go.Name}" : go.Name;
}
