using System.Globalization;

namespace Quiverline.Game.Core.Player;

/// <summary>Decimal texts of the score, made once for the scores a run reaches so the marker allocates nothing.</summary>
public static class ScoreText
{
    private const int Cached = 10_000;
    private static readonly string?[] Texts = new string?[Cached];

    // PERF: a score marker passes every few frames; each text is built once per process.
    public static string Of(int score) =>
        score is >= 0 and < Cached ? Texts[score] ??= score.ToString(CultureInfo.InvariantCulture) : score.ToString(CultureInfo.InvariantCulture);
}
