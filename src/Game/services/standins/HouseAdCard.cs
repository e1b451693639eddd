namespace Quiverline.Game.Services.StandIns;

/// <summary>The full-window house advertisement on screen; the card view draws it and reports clicks and closing.</summary>
public sealed class HouseAdCard
{
    internal HouseAdCard(AdFormat format, string unitId, HouseAdCreative creative, long openedTimestamp)
    {
        Format = format;
        UnitId = unitId;
        Creative = creative;
        OpenedTimestamp = openedTimestamp;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public HouseAdCreative Creative { get; }

    /// <summary>Rewarded only: the watching time has been reached and the reward granted.</summary>
    public bool RewardGranted { get; internal set; }

    internal long OpenedTimestamp { get; }

    internal AdInfo Info => new(Format, UnitId);
}
