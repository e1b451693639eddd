using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Gives the local stand-ins their frame: the analytics writer's batches and the house cards' watch
/// time. Sits on the persistent broker object, so it runs for the whole application.
/// </summary>
public sealed class StandInDriver : Component, IUpdatable, IApplicationListener
{
    public FileAnalyticsService? analytics;
    public HouseAdMediation? mediation;

    /// <summary>Every frame, after the fixed steps.</summary>
    public void Update()
    {
        analytics?.Update();
        mediation?.Update();
    }

    /// <summary>When the application quits: writes the events still waiting.</summary>
    public void OnApplicationQuit() => analytics?.Flush();
}
