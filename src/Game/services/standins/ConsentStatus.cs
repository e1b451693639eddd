namespace Quiverline.Game.Services.StandIns;

/// <summary>The player's answer to the mediation's consent flow, kept across launches.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
