namespace Quiverline.Game.Services.StandIns;

public enum AttributionEnvironment
{
    Sandbox = 0,
    Production = 1,
}

/// <summary>How the attribution service is started.</summary>
public readonly record struct AttributionStart(string AppToken, AttributionEnvironment Environment, bool SendInBackground, bool LaunchDeferredDeepLink);

/// <summary>The install attribution service. Main thread.</summary>
public interface IAttributionService
{
    void Start(AttributionStart start);
}
