using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Scenes;

/// <summary>Assembles the run's services once, from the live services, for the main scene's builder to hand out; a missing service gets its stand-in.</summary>
public static class RunServicesRecipe
{
    public static RunServices For(LiveServices live, GameDataManager data, DamagePopupManager popups, GameStaticData tables)
    {
        IRunAnalytics analytics = live.Broker is { } broker ? new BrokerAnalytics(broker) : new NoRunAnalytics();
        IRunSounds sounds = live.Audio ?? (IRunSounds)new NoRunSounds();
        return new RunServices(new PlayerProgress(data, live.Events), analytics, new RunFeedback(popups, sounds), tables);
    }
}
