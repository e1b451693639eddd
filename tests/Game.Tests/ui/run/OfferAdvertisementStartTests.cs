/*
 * Plays a rewarded advertisement from the award offer in a run that was loaded directly, with no
 * loading screen before it. The scene catalog builds the services itself, so the test reaches the
 * mediation through the SDKCaller singleton and waits on engine time instead of a manual clock. It
 * takes the first offer, opens a second with a dragon chest, watches the card to its end and
 * compares the gold.
 */
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Loading;
using Quiverline.Game.Services.StandIns;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

/// <summary>The offer's rewarded advertisement in a session that opens the run straight away, with the game's own services.</summary>
public sealed class OfferAdvertisementStartTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(0)]   // --scene Main
    [InlineData(30)]  // --wave 30
    public void A_run_opened_past_the_loading_screen_pays_the_offer_s_advertisement(int startWave)
    {
        var h = new Harness();
        Runtime runtime = h.Runtime;
        runtime.MakeCurrent();
        runtime.Preferences.Load(env.Folder);
        runtime.Preferences.SetInt(GDPRPopup.PreferenceKey, 1);
        SceneCatalog.Register(runtime, GameOptions.Default with { StartWave = startWave, AdsFill = 1f });
        runtime.Scenes.LoadImmediately(SceneIds.MainBuildIndex);
        var mediation = (HouseAdMediation)SDKCaller.I!._adNetwork._mediation;
        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        UIGameplay hud = game.uiManager.UIGamePlay;
        // The press further down pays only if an advertisement is loaded by then, so up to 30 s
        // are allowed for it.
        h.StepUntil(() => mediation.IsReady(AdFormat.Rewarded, SDKCaller.I._adNetwork.RewardAdsID), 30f);
        hud.OpenUISelectItem(false);
        hud.allItemSelect[0].Choose();
        var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
        game.playerInfo.GetComponent<PlayerCollision>()!.TakeChessDragon(chest.AddComponent<BoxCollider>());
        h.Step(0.5f);
        // Read after the chest's offer is open, so the difference at the end is the
        // advertisement's gold alone.
        int gold = GameDataManager.Instance!.GameData.GetPlayerGold();

        hud.OnPressButtonAdsGold();
        // The card may be closed only once no reward seconds are left; closing it earlier would
        // forfeit the gold.
        h.StepUntil(() => mediation.RewardSecondsLeft <= 0f, 10f);
        mediation.CloseCard();
        h.Step(0.5f);

        Assert.Equal(gold + UIGameplay.AdGold, GameDataManager.Instance!.GameData.GetPlayerGold());
    }
}
