using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>Our local attribution service: there is nothing to attribute on the desktop, so a start is only logged and kept.</summary>
public sealed class LoggedAttributionService : IAttributionService
{
    /// <summary>How the service was started, or null before the start.</summary>
    public AttributionStart? Started { get; private set; }

    public void Start(AttributionStart start)
    {
        if (Started is not null) return;
        if (string.IsNullOrEmpty(start.AppToken))
        {
            Log.Error("Attribution not started: no app token is configured (see the services configuration).");
            return;
        }
        Started = start;
        Log.Info($"Attribution started: app token {start.AppToken}, {start.Environment} environment, " +
                 $"sending in background {(start.SendInBackground ? "on" : "off")}, deferred deep links {(start.LaunchDeferredDeepLink ? "on" : "off")}.");
    }
}
