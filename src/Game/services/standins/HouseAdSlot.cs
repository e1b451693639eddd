namespace Quiverline.Game.Services.StandIns;

/// <summary>The load state of one format's advertisement in the house-ad mediation. Main thread only.</summary>
internal sealed class HouseAdSlot
{
    public HouseAdSlot(AdFormat format) => Format = format;

    public AdFormat Format { get; }

    public string UnitId = "";

    public HouseAdSlotState State;

    public HouseAdCreative? Creative;

    /// <summary>Raised with every new load, so the outcome of an older one is recognised and dropped.</summary>
    public int Generation;

    /// <summary>The delay of the load under way; kept so it is not collected before it fires.</summary>
    public ITimer? Timer;

    public AdInfo Info => new(Format, UnitId);

    public void Reset()
    {
        State = HouseAdSlotState.Empty;
        Creative = null;
        Generation++;
        Timer?.Dispose();
        Timer = null;
    }
}

internal enum HouseAdSlotState
{
    Empty = 0,
    Loading = 1,
    Ready = 2,
}
