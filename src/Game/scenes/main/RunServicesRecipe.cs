using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Scenes;

/// <summary>Assembles the run's services once, from the live services, for the main scene's builder to hand out.</summary>
public static class RunServicesRecipe
{
    public static RunServices For(Runtime runtime, GameDataManager data, DamagePopupManager popups, GameStaticData tables)
    {
        // A broker made with this very build is not the instance until its creation hook runs at the build's end.
        SDKCaller? broker = SDKCaller.In(runtime) ?? GameObject.FindObjectOfType<SDKCaller>();
        IRunAnalytics analytics = broker is null ? new NoRunAnalytics() : new BrokerAnalytics(broker);
        // The audio service is made before the scene by the scene catalogue; a scene built on its own plays nothing.
        AudioManager? audio = AudioManager.HasInstance ? AudioManager.Instance : GameObject.FindObjectOfType<AudioManager>();
        IRunSounds sounds = audio is null ? new NoRunSounds() : audio;
        // The gold displays' notice is made with the player data, in this same build on a first scene.
        EventActionManager? events = EventActionManager.HasInstance ? EventActionManager.Instance : GameObject.FindObjectOfType<EventActionManager>();
        return new RunServices(new PlayerProgress(data, events), analytics, new RunFeedback(popups, sounds), tables);
    }
}
