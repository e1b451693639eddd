using Quiverline.Engine;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Tests.UI.Home;
using Quiverline.Game.Tests.UI.Run;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI;

/// <summary>
/// The screens handed the stand-in services, as a scene built without the broker, the audio service, the
/// flying gold and the guide's hand hands them: they play without error, no reward is ever ready, and no
/// guided step starts.
/// </summary>
public sealed class StandInScreensTests
{
    [Fact]
    public void Without_a_broker_the_revive_and_the_end_screen_show_no_advertisement_and_pay_nothing_though_one_is_loaded()
    {
        using var rig = new RunScreensRig();
        var standIns = ScreenServicesRecipe.For(LiveServices.None, rig.Game.uiManager.UIGamePlay.services.Data);
        rig.Revive.services = standIns;
        rig.End.services = standIns;
        int gold = rig.Gold;

        rig.Kill();
        rig.Revive.buttonRevive.Click();
        // Nothing holds the countdown: the run ends when it runs out.
        rig.Step(UIRevive.CountdownSeconds + 1f);
        Assert.True(rig.Game.IsRunOver);
        Assert.True(rig.End.GameObject.ActiveSelf);
        int paid = rig.Gold;
        Assert.Equal(gold + rig.WaveGold(rig.Game.CurrentWave), paid);

        rig.End.adsGoldBtn.Click();
        rig.WatchAd(5.0);
        Assert.Equal(paid, rig.Gold);
        Assert.Equal(0, rig.Ads.Count(AnalyticsEvents.AdRewardRevive));
        Assert.Equal(0, rig.Ads.Count(AnalyticsEvents.AdRewardGoldEndGame));
    }

    [Fact]
    public void Without_the_guides_hand_the_home_screen_starts_no_tutorial_and_its_screens_still_pay_and_switch()
    {
        using var env = new TestEnvironment();
        // Twenty gold of achievements waiting: with the hand, the guide would start.
        var run = new HomeSceneRun(d => d.GameData.PlayerData.Achievement.AchievementUnlocked.Add(0));
        var standIns = ScreenServicesRecipe.For(LiveServices.None, run.Data);
        UIHome home = run.Home;
        UISettingPopup settings = home.HomeTab._menuSetting!.GetComponent<UISettingPopup>()!;
        run.Menu.services = home.HomeTab.services = home.UpgradeTab.services = home.AchievementTab.services = settings.services = standIns;
        run.Harness.Step(0.3f);

        Assert.False(run.Menu.TutorialDue(out _));
        Assert.False(TutorialHand.Instance!._maskControl.ActiveSelf);
        Assert.Same(run.Tab(ETabSelectType.HOME), run.Menu._currentTab);

        int gold = run.Data.GameData.GetPlayerGold();
        home.HomeTab._btnAdsBonusChoice!.Click();
        home.UpgradeTab._btnAdsGetGold!.Click();
        run.Harness.Step(0.1f);
        Assert.False(run.Data.GameData.PlayerData.MainProgress.IsBonusFirstChoice);
        Assert.Equal(gold, run.Data.GameData.GetPlayerGold());

        run.Select(ETabSelectType.ACHIVEMENT);
        home.AchievementTab._achievementItemList[0]._btnClaim.Click();
        settings.GameObject.SetActive(true);
        settings.ToggleSound._toggle.IsOn = !settings.ToggleSound._toggle.IsOn;
        settings.GameObject.SetActive(false);
        run.Harness.Step(0.1f);
        Assert.Equal(gold + run.Data.AchievementData.AchievementDataList[0].GoldRewardAmount, run.Data.GameData.GetPlayerGold());
        Assert.DoesNotContain(env.LogLines, l => l.Level == LogLevel.Error);
    }
}
