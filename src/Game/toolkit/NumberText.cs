using System.Globalization;
using Quiverline.Engine.Localization;

namespace Quiverline.Game.Toolkit;

/// <summary>
/// The rules for numbers a player reads or a log records, where no short form applies, so single-precision
/// error ("2.9999971", "15.000001") never shows. On screen the general form with six significant digits
/// (0.75, 5.25, 3) in the selected language's decimal mark; in logs and event names at most one decimal,
/// always with a point.
/// </summary>
public static class NumberText
{
    /// <summary>Significant digits a single-precision figure is shown with; the seventh carries its rounding error.</summary>
    public const int ShownDigits = 6;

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
    public static string Logged(float value) => Rounded(value).ToString(NumberFormatInfo.InvariantInfo);

    /// <summary>The value in the general form with <see cref="ShownDigits"/> significant digits and <paramref name="format"/>'s decimal mark.</summary>
    public static string Write(float value, NumberFormatInfo format)
    {
        if (!float.IsFinite(value)) return "0";
        double exact = value;
        int wholeDigits = Math.Abs(exact) < 1d ? 1 : (int)Math.Floor(Math.Log10(Math.Abs(exact))) + 1;
        // Rounded in double and written from it, so large figures stay plain digits, never an exponent.
        double rounded = Math.Round(exact, Math.Clamp(ShownDigits - wholeDigits, 0, 15), MidpointRounding.AwayFromZero) + 0d;
        return rounded.ToString(format);
    }
}
