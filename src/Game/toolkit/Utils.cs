using System.Globalization;

namespace Quiverline.Game.Toolkit;

/// <summary>Text forms of numbers shared by the health bars, the pause menu and the records view.</summary>
public static class Utils
{
    /// <summary>
    /// A short text for a number: thousand millions as "B", millions as "M", thousands as "K", each with at
    /// most two fraction digits ("1.5K", "1.23M"; 999,999 rounds up to "1000K"); below a thousand the
    /// number as it is. Written with a point as decimal separator, whatever the machine's language.
    /// </summary>
    public static string ConvertMoneyToString(float value)
    {
        if (value >= 1_000_000_000f) return Short(value / 1_000_000_000f, "B");
        if (value >= 1_000_000f) return Short(value / 1_000_000f, "M");
        if (value >= 1_000f) return Short(value / 1_000f, "K");
        return value.ToString(CultureInfo.InvariantCulture);
    }

    private static string Short(float divided, string suffix) => divided.ToString("#.##", CultureInfo.InvariantCulture) + suffix;
}
