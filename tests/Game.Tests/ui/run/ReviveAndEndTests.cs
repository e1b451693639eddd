/*
 * Follows a run from the player's death through the revive offer to the end screen and out of it,
 * to a new run or the home screen. The rule behind most tests is that a finished run is paid and
 * recorded once, whichever way it ends and whatever is pressed afterwards. Gold is therefore often
 * checked in the save file as well as in memory. RunScreensRig supplies the scene, where stepping
 * moves the game and its countdown while the advertisement card follows a separate manual clock.
 */
using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class ReviveAndEndTests : IDisposable
{
    private readonly RunScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    // The run ended once: the end screen up, one record and the wave's gold in the file.
    private void AssertEndedOnce(int goldBefore)
    {
        Assert.True(rig.Game.IsRunOver);
        Assert.False(rig.Revive.GameObject.ActiveSelf);
        Assert.True(rig.End.GameObject.ActiveSelf);
        // Read back from disk after any pending save has finished, so the checks cover what a new
        // launch would load.
        var file = rig.SaveFile();
        Assert.Single(file.RecordList);
        Assert.Equal(goldBefore + rig.WaveGold(rig.Game.CurrentWave), file.Resources.Gold);
    }

    [Fact]
    public void The_first_death_opens_the_offer_whose_countdown_shows_5_to_0_and_then_ends_the_run()
    {
        int gold = rig.Gold;
        rig.Kill();
        Assert.True(rig.Revive.GameObject.ActiveSelf);
        Assert.False(rig.Game.IsPlayGame);
        Assert.Equal("5", rig.Revive.counttxt.Text);

        var shown = new List<string>();
        // The 330 frames are only an upper limit; the loop leaves as soon as the run is over.
        for (int i = 0; i < 330 && !rig.Game.IsRunOver; i++)
        {
            rig.Frame();
            // Notes the text only when it changes. The figure is rounded down, so the first frame
            // already takes 5 to 4, and 0 stays up for the last second.
            if (!rig.Game.IsRunOver && (shown.Count == 0 || shown[^1] != rig.Revive.counttxt.Text)) shown.Add(rig.Revive.counttxt.Text);
        }
        Assert.Equal(["4", "3", "2", "1", "0"], shown);
        AssertEndedOnce(gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_offer_or_quitting_on_it_ends_the_run_at_once_and_quitting_on_the_end_screen_changes_nothing(bool quit)
    {
        int gold = rig.Gold;
        rig.Kill();
        rig.Frame();
        // Quitting while the offer is open has to settle the run just as the close button does, or
        // its gold and record would be lost.
        if (quit) rig.Runtime.Application.NotifyQuitting();
        else rig.Revive.buttonClose.Click();

        AssertEndedOnce(gold);
        // A stray second close, or quitting on the end screen, pays and stores nothing more.
        rig.Revive.EndCount();
        rig.Runtime.Application.NotifyQuitting();
        AssertEndedOnce(gold);
    }

    [Fact]
    public void Watching_the_advertisement_holds_the_countdown_revives_once_and_a_second_death_ends_the_run_at_once()
    {
        int gold = rig.Gold;
        rig.Kill();
        rig.Revive.buttonRevive.Click();
        Assert.Equal(1, rig.Ads.Count(AnalyticsEvents.AdRewardRevive));
        float left = rig.Revive.timeCount;
        // Longer than the whole 5 s countdown, so the run would have ended here if the open card
        // did not hold it.
        rig.Step(6f);
        Assert.Equal(left, rig.Revive.timeCount);
        Assert.False(rig.Game.IsRunOver);

        rig.WatchAd(5.0);
        Assert.True(rig.Game.IsPlayGame);
        Assert.False(rig.Revive.GameObject.ActiveSelf);
        Assert.True(rig.Game.playerInfo.HP > 0f);
        Assert.Equal(1, rig.Ads.Count(AnalyticsEvents.Revive));

        rig.Step(3.5f);
        rig.Kill();
        // The offer comes once per run: after a revival the next death goes straight to the end
        // screen, with a single record and one wave's gold.
        Assert.False(rig.Revive.GameObject.ActiveSelf);
        AssertEndedOnce(gold);
    }

    [Fact]
    public void An_advertisement_closed_early_pays_nothing_and_the_countdown_goes_on_to_the_end()
    {
        int gold = rig.Gold;
        rig.Kill();
        rig.Revive.buttonRevive.Click();
        // Two of the card's five seconds earn nothing, and the countdown picks up again once the
        // card is gone.
        rig.WatchAd(2.0);
        Assert.False(rig.Game.IsPlayGame);
        Assert.True(rig.Revive.GameObject.ActiveSelf);

        // More than the full countdown, so the run ends however little had elapsed before the card
        // opened.
        rig.Step(5.5f);
        AssertEndedOnce(gold);
        Assert.Equal(0, rig.Ads.Count(AnalyticsEvents.Revive));
    }

    [Fact]
    public void Without_a_loaded_advertisement_the_revive_button_does_nothing()
    {
        // A second rig whose house ads never fill. Building it makes its runtime the current one,
        // so the lookups below find its scene.
        using var empty = new RunScreensRig(fillRate: 0f);
        empty.Kill();
        empty.Revive.buttonRevive.Click();
        Assert.Equal(0, empty.Ads.Count(AnalyticsEvents.AdRewardRevive));
        Assert.True(empty.Revive.GameObject.ActiveSelf);
        Assert.False(empty.Game.IsPlayGame);
    }

    /// <summary>
    /// The extra equals the gold up to 20 and stays at 20 beyond: 15 gives 15 and offers 30, 21
    /// gives 20 and offers 41. At exactly 20 both rules agree.
    /// </summary>
    [Theory]
    [InlineData(15, 30, 15)]
    [InlineData(20, 40, 20)]
    [InlineData(21, 41, 20)]
    [InlineData(50, 70, 20)]
    public void The_advertisement_doubles_small_gold_and_adds_20_to_more(int gold, int offer, int extra)
    {
        Assert.Equal((offer, extra), UIEndGame.AdOffer(gold));
    }

    /// <summary>
    /// Needs both a health level below 2 and at least 20 gold waiting: 10 + 10 is enough, 10 + 9 is
    /// not, and level 2 rules it out even with 20.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10, true)]
    [InlineData(1, 10, 9, false)]
    [InlineData(2, 10, 10, false)]
    public void The_upgrade_tutorial_shows_below_health_level_2_with_20_gold_of_achievements_to_claim(int healthLevel, int first, int second, bool shown)
    {
        var data = new SOGameData();
        data.PlayerData.Upgrade.UpgradeLevel.Add(healthLevel);
        var table = new AchievementData();
        // Achievements 4 and 7 carry the amounts under test and the others 50. Number 9 is
        // unlocked but already claimed; if its 50 counted, the 10 + 9 case would wrongly pass the
        // limit.
        for (int id = 0; id <= 32; id++) table.AchievementDataList.Add(new AchievementDataElement { ID = id, GoldRewardAmount = id == 4 ? first : id == 7 ? second : 50 });
        data.UnlockAchievement(4);
        data.UnlockAchievement(7);
        data.UnlockAchievement(9);
        data.AchievementClaimed(9);

        Assert.Equal(shown, UIEndGame.NeedsUpgradeTutorial(data, table));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_screen_points_the_guide_hand_at_the_upgrades_when_achievement_gold_waits(bool waiting)
    {
        // Unlocked before the death, so the gold is already waiting when the end screen opens.
        if (waiting)
        {
            for (int id = 0; id <= 32; id++) rig.Save.Achievement.AchievementUnlocked.Add(id);
        }
        rig.Kill();
        rig.Revive.buttonClose.Click();
        rig.Frame();

        Assert.Equal(waiting, rig.End.tutContainer!.ActiveSelf);
        Assert.Equal(waiting, TutorialHand.Instance!._handTut!.GameObject.ActiveSelf);
        // While the guide is up, the upgrade button is moved under the tutorial container;
        // otherwise it keeps its own parent.
        Assert.Equal(waiting, rig.End.upgradeBtn.Transform.Parent == rig.End.tutContainer.Transform);
        if (waiting) Assert.True(TutorialHand.Instance._handTut.Position.Y < rig.End.upgradeBtn.Transform.Position.Y);
    }

    [Fact]
    public void The_end_screen_shows_the_score_counts_the_wave_gold_into_the_display_and_marks_the_first_play()
    {
        rig.Game.Score = 42;
        // Well past a thousand, which the gold display shows whole, never shortened to "12.35K".
        rig.Save.Resources.Gold = 12_340;
        int before = rig.Gold;
        rig.Kill();
        rig.Revive.buttonClose.Click();
        UIEndGame end = rig.End;
        int wave = rig.WaveGold(rig.Game.CurrentWave);
        Assert.Equal("42", end._yourScoretxt.Text);
        // The button's label names only the extra gold the advertisement adds, not the total.
        Assert.Equal("+" + UIEndGame.AdOffer(wave).Extra, end._goldMultiTxt.Text);
        Assert.True(rig.SaveFile().MainProgress.FirstTimePlay);
        Assert.False(rig.SaveFile().MainProgress.IsRateApp);

        // A little past the counting time, so both displays have reached their final figures.
        rig.Step(UIEndGame.CountSeconds + 0.1f);
        Assert.Equal("+" + wave, end._goldReward.Text);
        Assert.Equal((before + wave).ToString(), end.goldDisplay!.Text);
    }

    [Fact]
    public void The_end_advertisement_pays_what_its_button_says_once_and_is_spent_at_the_press_even_when_closed_early()
    {
        rig.Kill();
        rig.Revive.buttonClose.Click();
        UIEndGame end = rig.End;
        int paid = rig.SaveFile().Resources.Gold;
        // Taken before the press, so the payment is measured against what the player was shown.
        string promised = end._goldMultiTxt.Text;

        end.adsGoldBtn.Click();
        Assert.False(end.adsGoldBtn.Interactable);
        rig.WatchAd(5.0);
        Assert.Equal(promised, "+" + (rig.SaveFile().Resources.Gold - paid));

        rig.Ads.Pass(1.0);
        end.adsGoldBtn.Click();
        rig.WatchAd(5.0);
        // After a second press and another full viewing time the file still holds just one reward,
        // and the event has been logged once.
        Assert.Equal(paid + end._adsRewardAmount, rig.SaveFile().Resources.Gold);
        Assert.Equal(1, rig.Ads.Count(AnalyticsEvents.AdRewardGoldEndGame));
    }

    [Fact]
    public void The_gold_of_the_end_advertisement_flies_only_after_its_card_has_closed()
    {
        rig.Kill();
        rig.Revive.buttonClose.Click();
        rig.Step(UIEndGame.CountSeconds + 0.1f);
        ImageUIPool pool = GamePoolUI.Instance!.UIIMGPool;
        int gold = rig.Gold;

        rig.End.adsGoldBtn.Click();
        // Runs the card to its end but leaves it open: the gold is credited already, while no coin
        // flight has started behind the card.
        rig.Ads.Pass(5.0);
        rig.Step(0.5f);
        Assert.Equal(gold + rig.End._adsRewardAmount, rig.Gold);
        Assert.Equal(0, pool.PlayingCount);

        rig.Ads.Ads.CloseCard();
        rig.Frame();
        rig.Frame();
        Assert.Equal(1, pool.PlayingCount);
    }

    [Fact]
    public void Play_again_starts_a_new_run_and_the_finished_one_is_paid_and_stored_once()
    {
        int before = rig.Gold;
        rig.Kill();
        rig.Revive.buttonClose.Click();
        // Must be read before the restart, since afterwards rig.Game is the new run with its own
        // wave.
        int wave = rig.WaveGold(rig.Game.CurrentWave);
        var ended = rig.Game;
        rig.End.restartBtn.Click();
        rig.Frame();
        rig.Frame();

        Assert.NotSame(ended, rig.Game);
        Assert.True(rig.Game.IsPlayGame);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, rig.Ads.Count(AnalyticsEvents.StartGameEndGame));
        // Quitting early in the new run saves again, yet the file must still hold one record and
        // one payment, both from the finished run.
        rig.Runtime.Application.NotifyQuitting();
        var file = rig.SaveFile();
        Assert.Single(file.RecordList);
        Assert.Equal(before + wave, file.Resources.Gold);
    }

    [Fact]
    public void The_upgrade_button_opens_the_home_screen_on_its_upgrades_tab()
    {
        rig.Kill();
        rig.Revive.buttonClose.Click();
        rig.End.upgradeBtn.Click();
        // Gives the home scene time to load, because UIHome.Instance is read right after.
        rig.Step(1f);

        UIMenuHomeControl menu = UIHome.Instance!.MenuHomeControl;
        Assert.Equal(ETabSelectType.UPGRADE, menu._currentTab!.TabType);
        Assert.True(UIHome.Instance.UpgradeTab.ContentRTransf.GameObject.ActiveInHierarchy);
    }
}
