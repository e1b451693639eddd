using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>Assembles the screens' services once, from the live services, for a scene's builder to hand out; a missing service gets its stand-in.</summary>
public static class ScreenServicesRecipe
{
    /// <param name="pool">The scene's flying gold, when it has any.</param>
    /// <param name="hand">The guide's hand, when the scene guides the player.</param>
    public static ScreenServices For(LiveServices live, GameDataManager data, GamePoolUI? pool = null, TutorialHand? hand = null) =>
        new(data,
            live.Events ?? (IGoldNotice)new NoGoldNotice(),
            live.Broker ?? (IScreenBroker)new NoScreenBroker(),
            live.Audio ?? (IScreenSounds)new NoScreenSounds(),
            pool ?? (IFlyingGold)new NoFlyingGold(),
            hand ?? (IGuideHand)new NoGuideHand());
}
