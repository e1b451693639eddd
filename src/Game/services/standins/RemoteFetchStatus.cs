namespace Quiverline.Game.Services.StandIns;

/// <summary>How the last remote configuration fetch went.</summary>
public enum RemoteFetchStatus
{
    NoFetchYet = 0,
    Pending = 1,
    Success = 2,
    Failure = 3,
}
