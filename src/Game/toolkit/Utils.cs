using System.Globalization;
using Quiverline.Engine.Localization;

namespace Quiverline.Game.Toolkit;

/// <summary>Text forms of numbers shared by the health bars, the pause menu and the records view.</summary>
public static class Utils
{
    /// <summary>
    /// A short text for a number: thousand millions as "B", millions as "M", thousands as "K", each with at
    /// most two fraction digits ("1.5K", "1.23M"; 999,999 rounds up to "1000K"); below a thousand the number
    /// by <see cref="NumberText"/>. Written with the selected language's decimal mark.
    /// </summary>
    public static string ConvertMoneyToString(float value) => ConvertMoneyToString(value, Localization.NumberFormat);

    /// <summary>The short text with <paramref name="format"/>'s decimal mark.</summary>
    public static string ConvertMoneyToString(float value, NumberFormatInfo format)
    {
        if (value >= 1_000_000_000f) return Short(value / 1_000_000_000f, "B", format);
        if (value >= 1_000_000f) return Short(value / 1_000_000f, "M", format);
        if (value >= 1_000f) return Short(value / 1_000f, "K", format);
        return NumberText.Write(value, format);
    }

    private static string Short(float divided, string suffix, NumberFormatInfo format) => divided.ToString("#.##", format) + suffix;
}
