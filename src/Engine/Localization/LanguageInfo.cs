using System.Globalization;

namespace Quiverline.Engine.Localization;

/// <summary>
/// A language the game has texts for: its code (the file name, e.g. "fr"), its name in that language and
/// the mark it writes between the whole and the fraction digits of a number ("." or ",").
/// </summary>
public sealed record LanguageInfo(string Code, string Name, string DecimalMark = LanguageInfo.PointMark)
{
    public const string PointMark = ".";

    /// <summary>Invariant number writing with this language's decimal mark (the game runs with invariant globalisation).</summary>
    public NumberFormatInfo NumberFormat { get; } = WithMark(DecimalMark);

    private static NumberFormatInfo WithMark(string mark)
    {
        if (mark == PointMark) return NumberFormatInfo.InvariantInfo;
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = mark;
        return NumberFormatInfo.ReadOnly(format);
    }
}
