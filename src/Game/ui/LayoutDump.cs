using System.Text.Json;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.UI;

/// <summary>
/// Every widget the last frame showed, as one JSON object a line (<c>--dump-layout</c>): name, kind,
/// rectangle in window pixels (origin top left), whether a press would act on it, its text with the
/// colour drawn and the colour behind it, and whether it belongs to the advertisement banner.
/// </summary>
public static class LayoutDump
{
    /// <param name="offsetX">Where the game area starts in the window, in pixels from the left.</param>
    /// <param name="offsetY">Where the game area starts in the window, in pixels from the top.</param>
    public static byte[] Build(Runtime runtime, float offsetX, float offsetY)
    {
        var widgets = new List<UiWidgetInfo>(256);
        runtime.UI.ReadLayout(widgets);
        using var buffer = new MemoryStream();
        foreach (UiWidgetInfo w in widgets)
        {
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("name", w.Name);
                json.WriteString("kind", w.Kind);
                json.WriteStartArray("rect");
                json.WriteNumberValue(MathF.Round(w.Rect.X + offsetX, 1));
                json.WriteNumberValue(MathF.Round(w.Rect.Y + offsetY, 1));
                json.WriteNumberValue(MathF.Round(w.Rect.Width, 1));
                json.WriteNumberValue(MathF.Round(w.Rect.Height, 1));
                json.WriteEndArray();
                json.WriteBoolean("interactable", w.Interactable);
                WriteOptional(json, "text", w.Text);
                WriteOptional(json, "textColor", w.TextColor?.ToHexRgb());
                WriteOptional(json, "backColor", w.BackColor?.ToHexRgb());
                json.WriteBoolean("banner", HouseAdView.IsBannerPart(w.Object));
                json.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
        }
        return buffer.ToArray();
    }

    private static void WriteOptional(Utf8JsonWriter json, string key, string? value)
    {
        if (value is null) json.WriteNull(key);
        else json.WriteString(key, value);
    }
}
