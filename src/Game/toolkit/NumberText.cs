using System.Globalization;
using Quiverline.Engine.Localization;

namespace Quiverline.Game.Toolkit;

/// <summary>
/// The one rule for numbers a player reads or a log records, where no short form applies: whole numbers, or
/// at most one decimal, so single-precision error ("2.9999971", "15.000001") never shows. On screen with the
/// selected language's decimal mark, in logs and event names always with a point.
/// </summary>
public static class NumberText
{
    /// <summary>The value rounded to one decimal, halves away from zero; "3" and "12.5" when written.</summary>
    public static float Rounded(float value)
    {
        if (!float.IsFinite(value)) return 0f;
        // Rounding in double keeps 2.9999971 from staying 2.9999971f after a float round trip.
        // Adding zero turns a rounded -0 into 0, which would otherwise be written "-0".
        return (float)Math.Round((double)value, 1, MidpointRounding.AwayFromZero) + 0f;
    }

    /// <summary>The value as a player reads it, in the selected language.</summary>
    public static string Shown(float value) => Write(value, Localization.NumberFormat);

    /// <summary>The value as logs and analytics event names carry it, the same in every language.</summary>
    public static string Logged(float value) => Write(value, NumberFormatInfo.InvariantInfo);

    /// <summary>The value with <paramref name="format"/>'s decimal mark.</summary>
    public static string Write(float value, NumberFormatInfo format) => Rounded(value).ToString(format);
}
