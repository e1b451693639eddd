/*
 * Exercises the award offer that boss chests open during a run: the freeze, the three slots, the
 * reroll lottery, its price and the pick. Tests hand a chest's collider straight to the player's
 * contact code, then act on the HUD by method call, key, pad or pointer. An opened offer sets the
 * time scale to 0 and stops play; a pick restores both. The first dragon chest offers three bows
 * without a reroll, so tests about ordinary awards call TakeRedBow first. Stepping the harness
 * advances the lottery even though game time stands still.
 */
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Physics;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

/// <summary>The award offer in the game scene, opened the way the boss chests open it.</summary>
public sealed class AwardOfferTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the test environment exists before the scene
    /// is built in it. Keep this order.
    /// </summary>
    private readonly TestEnvironment env = new();
    private readonly MainSceneRun run = new();

    public AwardOfferTests() => run.Harness.Frame();

    public void Dispose() => env.Dispose();

    private UIGameplay Hud => run.Game.uiManager.UIGamePlay;
    private ItemManager Pool => run.Game.ItemManager;
    private PlayerCollision Contacts => run.Player.GetComponent<PlayerCollision>()!;
    private SOGameData Data => GameDataManager.Instance!.GameData;

    /// <summary>
    /// Reads and writes the balance that rerolls are paid from, so a test can set an exact purse
    /// and then compare what is left.
    /// </summary>
    private int Gold
    {
        get => Data.GetPlayerGold();
        set => Data.SetPlayerGold(value);
    }

    // A dragon boss chest always opens the offer; it switches itself off when taken.
    private GameObject DragonChest()
    {
        // The collider is needed because the contact code is handed a collider and not the chest
        // object.
        var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
        chest.AddComponent<BoxCollider>();
        return chest;
    }

    private void TouchDragonChest(GameObject chest) => Contacts.TakeChessDragon(chest.GetComponent<Collider>()!);

    /// <summary>
    /// The release gets a frame of its own, so that a later press of the same key is seen as new.
    /// </summary>
    private void Press(Key key)
    {
        Input.SetKey(key, true);
        run.Harness.Frame();
        Input.SetKey(key, false);
        run.Harness.Frame();
    }

    /// <summary>Opens and takes the first offer (the red bow), so the next offer is an ordinary one.</summary>
    private void TakeRedBow()
    {
        TouchDragonChest(DragonChest());
        Hud.allItemSelect[2].Choose();
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_takes_the_slot_it_lands_on()
    {
        TouchDragonChest(DragonChest());
        // One frame after opening, so the slots are laid out before the rectangle to click is
        // read.
        run.Harness.Frame();
        RectF slot = Hud.allItemSelect[1].RectTransform.WorldRect;
        var centre = new System.Numerics.Vector2(slot.X + slot.Width / 2f, slot.Y + slot.Height / 2f);

        // What the window's event queue feeds for an instant click: the down and the up before one frame.
        run.Harness.Runtime.Input.SetPointer(centre, true, inside: true);
        run.Harness.Runtime.Input.SetPointer(centre, false, inside: true);
        run.Harness.Frame();
        run.Harness.Frame();

        // Both the press and the release arrived before the frame, so the input must remember the
        // click even though the button is already up when the frame runs.
        Assert.False(Hud.OfferOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_first_offer_shows_the_three_bows_at_once_without_a_reroll_and_the_pick_dresses_the_bow()
    {
        TouchDragonChest(DragonChest());

        Assert.True(Hud.OfferOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(run.Game.IsPlayGame);
        Assert.False(Hud.buttonReRoll!.GameObject.ActiveSelf);
        Assert.All(Hud.allItemSelect, s => Assert.False(s.OnGacha));
        // The slot order matters to other tests here: the second slot gives the purple arrow and
        // the third the red one.
        Assert.Equal(["5", "1", "9"], Hud.allItemSelect.Select(s => s.localizeString.Key));
        Assert.Equal([1, 1, 1], Hud.allItemSelect.Select(s => s.stars.Count(i => i.GameObject.ActiveSelf)));

        Press(Key.Digit3);

        Assert.False(Hud.OfferOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.Game.IsPlayGame);
        Assert.Equal(ArrowType.ArrowRed, run.Player.ArrowType);
        Assert.Equal(ArrowType.ArrowRed, Pool.arrowType);
        Bow bow = run.Player.archerAttack!.currentBow!;
        Assert.True(bow.GameObject.ActiveSelf);
        // Some part must wear the red material and none the blue, so a bow that is only partly
        // recoloured fails.
        Assert.Contains(bow.bowRenderer, r => r.Material == Palette.Family(ColourFamily.Red).Base);
        Assert.DoesNotContain(bow.bowRenderer, r => r.Material == Palette.Family(ColourFamily.Blue).Base);
        Assert.Equal(FamilyTones.Of(ColourFamily.Red).Glow, bow.bowGlow!.StartColor);
    }

    [Fact]
    public void The_run_stays_frozen_while_the_lottery_after_a_reroll_counts_real_time()
    {
        TakeRedBow();
        Gold = 10;
        TouchDragonChest(DragonChest());
        // Game time and the position of the first track section are noted before the reroll and
        // compared exactly afterwards, since a frozen run may not drift at all.
        double gameTime = Time.Elapsed;
        float trackZ = run.Map.mapList[0].Transform.Position.Z;

        Hud.OnPressButtonReroll();
        Assert.All(Hud.allItemSelect, s => Assert.True(s.OnGacha));
        run.Harness.Step(1.1f);
        // The slots do not settle together: after 1.1 seconds the first has stopped and the other
        // two still turn. By 1.6 seconds all three are done.
        Assert.Equal([false, true, true], Hud.allItemSelect.Select(s => s.OnGacha));
        run.Harness.Step(0.5f);

        Assert.All(Hud.allItemSelect, s => Assert.False(s.OnGacha));
        Assert.Equal(gameTime, Time.Elapsed);
        Assert.Equal(trackZ, run.Map.mapList[0].Transform.Position.Z);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void During_the_lottery_a_slot_shows_a_caption_only_once_it_has_settled_on_the_award_its_icon_shows()
    {
        TakeRedBow();
        Gold = 10;
        TouchDragonChest(DragonChest());

        Hud.OnPressButtonReroll();
        // 120 frames outlast the lottery, so the loop sees slots both turning and settled. It
        // checks before advancing, which includes the moment right after the reroll.
        for (int frame = 0; frame < 120; frame++)
        {
            foreach (UIChooseBossAward slot in Hud.allItemSelect)
            {
                bool captioned = slot.descriptionLabel!.ActiveSelf || slot.healthLabel!.ActiveSelf;
                // The caption may sit in either of two labels, as a health award uses its own, so
                // one of them showing is enough.
                Assert.Equal(!slot.OnGacha, captioned);
                if (slot.OnGacha) Assert.DoesNotContain(slot.stars, s => s.GameObject.ActiveSelf);
                else Assert.Same(slot.itemData!.icon, slot.icon.Sprite);
            }
            run.Harness.Frame();
        }
    }

    [Fact]
    public void Rerolls_cost_two_three_four_then_stop_without_gold_and_the_next_offer_starts_at_two()
    {
        TakeRedBow();
        // Exactly 2 + 3 + 4, so the third reroll empties the purse and the fourth, at 5, cannot be
        // paid.
        Gold = 9;
        TouchDragonChest(DragonChest());

        for (int price = 2; price <= 4; price++)
        {
            Hud.OnPressButtonReroll();
            // Waits out the lottery, because a reroll pressed while slots still turn is ignored
            // and the price would not rise.
            run.Harness.Step(1.6f);
            Assert.Equal(price + 1, run.Game.CoinReroll);
        }
        Assert.Equal(0, Gold);
        Assert.Equal("5", Hud.pricetxt!.Text);
        // The button stays enabled at zero gold; it is the refused press below that disables it
        // and shows the notice, leaving the awards and the count of three unchanged.
        Assert.True(Hud.buttonReRoll!.Interactable);

        List<BossItemInfo> before = Hud.allItemSelect.Select(s => s.itemData!).ToList();
        Hud.OnPressButtonReroll();

        Assert.False(Hud.buttonReRoll.Interactable);
        Assert.True(Hud.notEnoughGold!.ActiveSelf);
        Assert.Equal(before, Hud.allItemSelect.Select(s => s.itemData!));
        Assert.All(Hud.allItemSelect, s => Assert.False(s.OnGacha));
        Assert.Equal(3, Hud.rerollCount);

        // The pick resets the count, and the next chest brings the price back to 2.
        Hud.allItemSelect[0].Choose();
        Assert.Equal(0, Hud.rerollCount);
        TouchDragonChest(DragonChest());
        Assert.Equal(2, run.Game.CoinReroll);
    }

    [Fact]
    public void A_reroll_while_a_slot_still_turns_costs_nothing_and_a_turning_slot_cannot_be_taken()
    {
        TakeRedBow();
        Gold = 10;
        TouchDragonChest(DragonChest());
        Hud.OnPressButtonReroll();

        // Only the first reroll is paid, so 10 gold becomes 8. The pick right after it lands on a
        // turning slot and leaves the offer open.
        Hud.OnPressButtonReroll();
        Hud.allItemSelect[1].Choose();

        Assert.Equal(8, Gold);
        Assert.True(Hud.OfferOpen);
        // After 1.05 seconds the first slot has settled, and it can be taken without waiting for
        // the other two.
        run.Harness.Step(1.05f);
        Hud.allItemSelect[0].Choose();
        Assert.False(Hud.OfferOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_second_chest_while_an_offer_is_open_waits_and_opens_its_own_offer_after_the_pick()
    {
        TakeRedBow();
        GameObject first = DragonChest(), second = DragonChest();
        TouchDragonChest(first);
        List<BossItemInfo> offer = Hud.allItemSelect.Select(s => s.itemData!).ToList();

        TouchDragonChest(second);

        // A chest switches itself off when taken, so one that is still active was left for later
        // and not swallowed by the open offer.
        Assert.True(second.ActiveSelf);
        Assert.Equal(offer, Hud.allItemSelect.Select(s => s.itemData!));
        // The sum over all awards shows that a single award was given, whichever one the slot
        // held.
        int picks = Pool.compareItemList.Sum(c => c.numberSelected);
        Hud.allItemSelect[0].Choose();
        Assert.Equal(picks + 1, Pool.compareItemList.Sum(c => c.numberSelected));

        TouchDragonChest(second);
        Assert.False(second.ActiveSelf);
        Assert.True(Hud.OfferOpen);
    }

    [Fact]
    public void A_pick_and_a_reroll_in_the_same_frame_give_one_award_and_spend_nothing()
    {
        TakeRedBow();
        Gold = 10;
        TouchDragonChest(DragonChest());
        int picks = Pool.compareItemList.Sum(c => c.numberSelected);

        Input.SetKey(Key.Digit2, true);
        Input.SetKey(Key.R, true);
        run.Harness.Frame();
        Input.ReleaseAll();
        // Two seconds is longer than a lottery, so one wrongly started by the R key would have had
        // time to finish and show its effects. The pick wins and the 10 gold stays.
        run.Harness.Step(2f);

        Assert.False(Hud.OfferOpen);
        Assert.Equal(10, Gold);
        Assert.Equal(picks + 1, Pool.compareItemList.Sum(c => c.numberSelected));
        Assert.Equal(1f, Time.TimeScale);
    }

    private void Press(GamepadButton button)
    {
        run.Harness.Runtime.Input.SetGamepadButton(button, true);
        run.Harness.Frame();
        run.Harness.Runtime.Input.SetGamepadButton(button, false);
        run.Harness.Frame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrows_or_the_pad_point_at_a_slot_and_enter_or_the_face_button_takes_it(bool pad)
    {
        TouchDragonChest(DragonChest());

        // Nothing is highlighted when the offer opens: the first press to the right lands on the
        // first slot and the second press on the middle one.
        if (pad) Press(GamepadButton.DPadRight); else Press(Key.RightArrow);
        if (pad) Press(GamepadButton.DPadRight); else Press(Key.RightArrow);
        Assert.Equal([false, true, false], Hud.allItemSelect.Select(s => s.highlight!.GameObject.ActiveSelf));
        if (pad) Press(GamepadButton.South); else Press(Key.Enter);

        Assert.Equal(ArrowType.ArrowPurple, run.Player.ArrowType);
        Assert.False(Hud.OfferOpen);
    }

    [Fact]
    public void Losing_focus_during_the_lottery_neither_stalls_it_nor_leaves_the_run_frozen_after_the_pick()
    {
        TakeRedBow();
        Gold = 10;
        TouchDragonChest(DragonChest());
        Hud.OnPressButtonReroll();

        run.Harness.Runtime.Application.SetFocus(false);
        // The full 1.6 seconds pass without focus, so the lottery has to finish on its own before
        // focus returns.
        run.Harness.Step(1.6f);
        run.Harness.Runtime.Application.SetFocus(true);

        Assert.All(Hud.allItemSelect, s => Assert.False(s.OnGacha));
        Press(Key.Digit1);
        Assert.False(Hud.OfferOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_offer_holds_the_freeze_against_a_screen_that_resumes_the_run_under_it()
    {
        TouchDragonChest(DragonChest());

        // Asks the map to resume as another screen would; after the next frame the offer must
        // still hold time and play stopped.
        run.Map.ResumeMove(true, true);
        run.Harness.Frame();

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(run.Game.IsPlayGame);
    }

    [Fact]
    public void The_final_boss_offer_shows_five_stars_costs_twenty_to_reroll_and_its_gold_award_pays_fifty()
    {
        var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_BOSS_E1_TAG };
        chest.AddComponent<BoxCollider>();
        Gold = 0;

        Contacts.TakeChessBossE1(chest.GetComponent<Collider>()!);

        Assert.True(Hud.isBossE1Award);
        Assert.Equal(20, run.Game.CoinReroll);
        Assert.All(Hud.allItemSelect, s => Assert.Equal(5, s.stars.Count(i => i.GameObject.ActiveSelf)));
        // The text keys from 54 to 60, both included, belong to this chest's own awards, apart
        // from the ordinary ones.
        Assert.All(Hud.allItemSelect, s => Assert.InRange(int.Parse(s.localizeString.Key), 54, 60));
        // The test does not fix which awards come up, so it takes the gold slot if there is one
        // and the first slot otherwise. The expected balance follows the pick: 50 for gold, 0 for
        // anything else.
        UIChooseBossAward? gold = Hud.allItemSelect.FirstOrDefault(s => s.E1AwardItem!.e1ItemType == E1ItemType.Gold);
        UIChooseBossAward slot = gold ?? Hud.allItemSelect[0];
        E1ItemType taken = slot.E1AwardItem!.e1ItemType;
        slot.Choose();

        Assert.Equal(1, Pool.bossE1ItemInfos.Single(a => a.e1ItemType == taken).numberSelected);
        Assert.Equal(taken == E1ItemType.Gold ? 50 : 0, Gold);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_health_award_describes_ten_times_the_health_of_the_current_wave()
    {
        TakeRedBow();
        float expected = GameStaticData.Instance!.WaveData.ArrowWaveData[run.Game.CurrentWave].health * 10f;
        // Takes offers until one holds a health award, giving up after 200. Each round picks a
        // slot before touching a new chest, since a chest touched during an open offer is ignored.
        for (int i = 0; i < 200 && !Hud.allItemSelect.Any(s => s.itemData!.itemType == ItemType.Health); i++)
        {
            Hud.allItemSelect[0].Choose();
            TouchDragonChest(DragonChest());
        }
        UIChooseBossAward health = Hud.allItemSelect.First(s => s.itemData!.itemType == ItemType.Health);

        Assert.Equal("53", health.localizeString.Key);
        // The expected value goes through the number formatter before the comparison, so a
        // shortened or rounded figure still matches.
        Assert.Contains(NumberText.Shown(expected), health.healthString!.Value);
        Assert.True(health.healthLabel!.ActiveSelf);
        Assert.False(health.descriptionLabel!.ActiveSelf);
    }
}
