using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Popups;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>Assembles the run's services once, from the services the scene's screens are handed, for the main scene's builder to hand out.</summary>
public static class RunServicesRecipe
{
    public static RunServices For(ScreenServices screens, DamagePopupManager popups, GameStaticData tables)
    {
        IRunAnalytics analytics = screens.Broker is { } broker ? new BrokerAnalytics(broker) : new NoRunAnalytics();
        IRunSounds sounds = screens.Audio is { } audio ? audio : new NoRunSounds();
        return new RunServices(new PlayerProgress(screens.Data, screens.Events), analytics, new RunFeedback(popups, sounds), tables);
    }
}
