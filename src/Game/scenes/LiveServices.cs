using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Scenes;

/// <summary>The live services a scene's builder hands out, found once per build; each is null in a scene built without it.</summary>
public sealed record LiveServices(SDKCaller? Broker, AudioManager? Audio, EventActionManager? Events)
{
    /// <summary>For a scene built with none of them (tests): every screen and the run get the stand-ins.</summary>
    public static readonly LiveServices None = new(null, null, null);

    public static LiveServices Find(Runtime runtime)
    {
        // A service made earlier in this very build is not the instance until its creation hook runs at the build's end.
        SDKCaller? broker = SDKCaller.In(runtime) ?? GameObject.FindObjectOfType<SDKCaller>();
        // The audio service is made before the scene by the scene catalogue; a scene built on its own plays nothing.
        AudioManager? audio = AudioManager.HasInstance ? AudioManager.Instance : GameObject.FindObjectOfType<AudioManager>();
        // The gold displays' notice is made with the player data.
        EventActionManager? events = EventActionManager.HasInstance ? EventActionManager.Instance : GameObject.FindObjectOfType<EventActionManager>();
        return new LiveServices(broker, audio, events);
    }
}
