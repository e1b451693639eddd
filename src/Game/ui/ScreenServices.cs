using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.UI;

/// <summary>
/// The services the screens' components use: the player data, the gold displays' notice, the ads and
/// analytics broker, the audio service, the flying gold and the guide's hand. Assembled once by the scene
/// builder and handed to each screen it makes; in a scene built without one of the last five it is absent.
/// </summary>
public sealed record ScreenServices(GameDataManager Data, EventActionManager? Events, SDKCaller? Broker, AudioManager? Audio, GamePoolUI? Pool, TutorialHand? Hand)
{
    /// <summary>Tells the gold displays that the gold has changed; called after the change.</summary>
    public void RaiseGoldUpdate() => Events?.OnGoldUpdate?.Invoke();

    /// <summary>True when a rewarded advertisement can be shown now.</summary>
    public bool RewardReady => Broker?.CheckRewardState() ?? false;
}
