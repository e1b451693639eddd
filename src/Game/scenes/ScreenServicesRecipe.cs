using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>Assembles the screens' services once, from the live services, for a scene's builder to hand out.</summary>
public static class ScreenServicesRecipe
{
    /// <param name="pool">The scene's flying gold, when it has any.</param>
    /// <param name="hand">The guide's hand, when the scene guides the player.</param>
    public static ScreenServices For(Runtime runtime, GameDataManager data, GamePoolUI? pool = null, TutorialHand? hand = null)
    {
        // A service made earlier in this very build is not the instance until its creation hook runs at the build's end.
        SDKCaller? broker = SDKCaller.In(runtime) ?? GameObject.FindObjectOfType<SDKCaller>();
        // The audio service is made before the scene by the scene catalogue; a scene built on its own plays nothing.
        AudioManager? audio = AudioManager.HasInstance ? AudioManager.Instance : GameObject.FindObjectOfType<AudioManager>();
        // The gold displays' notice is made with the player data.
        EventActionManager? events = EventActionManager.HasInstance ? EventActionManager.Instance : GameObject.FindObjectOfType<EventActionManager>();
        return new ScreenServices(data, events, broker, audio, pool, hand);
    }
}
