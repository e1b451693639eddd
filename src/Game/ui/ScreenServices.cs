using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.UI;

/// <summary>
/// The services the screens' components use: the player data, the gold displays' notice, the ads and
/// analytics broker, the audio service, the flying gold and the guide's hand. Assembled once by the scene
/// builder and handed to each screen it makes; a scene built without one of the last five gets its
/// no-op stand-in (no reward ever ready, no guided step), so the screens never check for one.
/// </summary>
public sealed record ScreenServices(GameDataManager Data, IGoldNotice Events, IScreenBroker Broker, IScreenSounds Audio, IFlyingGold Pool, IGuideHand Hand);
