using System.Globalization;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// How the house-ad mediation behaves: read from the services configuration; the host may override
/// <see cref="FillRate"/> from its command line (<see cref="TryParseFillRate"/>).
/// </summary>
public sealed class AdStandInSettings
{
    /// <summary>How long a rewarded card must be watched before it grants its reward.</summary>
    public const float RewardWatchSeconds = 5f;

    /// <summary>Chance, 0 to 1, that a load finds an advertisement; 0 makes nothing load.</summary>
    public float FillRate = 1f;

    /// <summary>Real seconds between a load request and its outcome.</summary>
    public float LoadDelaySeconds = 1.5f;

    /// <summary>Real seconds the mediation takes to initialise (after its consent flow, if one is shown).</summary>
    public float InitDelaySeconds = 0.5f;

    /// <summary>Value in USD reported with each paid impression.</summary>
    public double ImpressionRevenue = 0.002;

    /// <summary>Whether initialisation asks for consent when the player has not answered yet; the game sets it from its privacy flow.</summary>
    public bool ConsentFlow = true;

    /// <summary>Reads a fill rate written with a dot, from 0 to 1.</summary>
    public static bool TryParseFillRate(string text, out float rate) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out rate) && rate >= 0f && rate <= 1f;

    /// <summary>The first value out of range, described for a message; null when all are sound.</summary>
    public string? FindProblem()
    {
        if (!(FillRate >= 0f && FillRate <= 1f)) return $"{nameof(FillRate)} is {FillRate}; it must be from 0 to 1";
        if (!IsDelay(LoadDelaySeconds)) return $"{nameof(LoadDelaySeconds)} is {LoadDelaySeconds}; it must be 0 or more seconds";
        if (!IsDelay(InitDelaySeconds)) return $"{nameof(InitDelaySeconds)} is {InitDelaySeconds}; it must be 0 or more seconds";
        if (!(ImpressionRevenue >= 0)) return $"{nameof(ImpressionRevenue)} is {ImpressionRevenue}; it must be 0 or more";
        return null;
    }

    private static bool IsDelay(float seconds) => seconds >= 0f && float.IsFinite(seconds);
}
