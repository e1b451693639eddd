namespace Quiverline.Game.Core.Run;

/// <summary>
/// What the short number format shows of a value: two texts are the same exactly when their keys
/// are. Labels compare keys so they rebuild their text only when what they show changes.
/// </summary>
public static class ShortNumberKey
{
    /// <summary>The unit shown (0 none, 1 K, 2 M, 3 B) and the value in hundredths of it (the value itself below a thousand).</summary>
    public static (int Unit, double Amount) Of(float value)
    {
        double v = value;
        if (v >= 1e9) return (3, Hundredths(value / 1e9f));
        if (v >= 1e6) return (2, Hundredths(value / 1e6f));
        if (v >= 1e3) return (1, Hundredths(value / 1e3f));
        return (0, v);
    }

    // The format rounds the single-precision quotient's shortest decimal text, halves away from zero;
    // past the decimal type's range the quotient has no fraction digits left to round.
    private static double Hundredths(float divided) =>
        divided < 1e20f ? (double)Math.Round((decimal)divided * 100m, MidpointRounding.AwayFromZero) : divided * 100d;
}
