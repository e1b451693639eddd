/*
 * Feeds dragon chests to the player's collision code in a real main scene and watches what the
 * autopilot picks. The first chest has to give the red bow; five more each open an offer, which
 * the harness steps until it closes. Picks are judged by comparing the item counters and the gold
 * before and after.
 */
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.Autopilot;

public sealed class AwardPolicyTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void The_autopilot_takes_the_red_bow_then_one_award_per_offer_and_never_rerolls()
    {
        var run = new MainSceneRun(autopilot: true);
        run.Harness.Frame();
        UIGameplay hud = run.Game.uiManager.UIGamePlay;
        var collision = run.Player.GetComponent<PlayerCollision>()!;
        var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
        Collider collider = chest.AddComponent<BoxCollider>();

        collision.TakeChessDragon(collider);
        run.Harness.StepUntil(() => !hud.OfferOpen, 3f);
        Assert.Equal(ArrowType.ArrowRed, run.Player.ArrowType);

        // Read after the bow is taken, so the comparison at the end covers just the five offers;
        // an unchanged amount is the sign that no gold went on a reroll.
        int gold = Quiverline.Game.Data.GameDataManager.Instance!.GameData.GetPlayerGold();
        for (int offer = 0; offer < 5; offer++)
        {
            // The same chest serves every offer, so it is switched on again before each take.
            chest.SetActive(true);
            collision.TakeChessDragon(collider);
            // The offer and both counters have to be read before the harness steps on, since the
            // autopilot picks during those steps.
            bool doubleOnly = hud.allItemSelect.All(s => s.itemData!.itemType == ItemType.DoubleEnemy);
            int doubles = run.Game.ItemManager.compareItemList[(int)ItemType.DoubleEnemy].numberSelected;
            int picks = run.Game.ItemManager.compareItemList.Sum(c => c.numberSelected);
            run.Harness.StepUntil(() => !hud.OfferOpen, 3f);
            Assert.Equal(picks + 1, run.Game.ItemManager.compareItemList.Sum(c => c.numberSelected));
            // Doubling the enemies only adds danger: never taken while anything else is offered.
            if (!doubleOnly) Assert.Equal(doubles, run.Game.ItemManager.compareItemList[(int)ItemType.DoubleEnemy].numberSelected);
            // Time has to run at normal speed again once the offer has closed.
            Assert.Equal(1f, Time.TimeScale);
        }
        Assert.Equal(gold, Quiverline.Game.Data.GameDataManager.Instance!.GameData.GetPlayerGold());
    }
}
