using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// The guided tutorial: open the achievements, claim each waiting reward (highest id first), open the
/// upgrades, buy the health upgrade once or twice, go home and press play. Each step waits for the player.
/// </summary>
public sealed partial class UIMenuHomeControl
{
    /// <summary>Unclaimed achievement gold from which a player without a second health level is guided.</summary>
    public const int TutorialGold = 20;

    /// <summary>Gold needed for the upgrade steps, and for the second health level as well.</summary>
    public const int OneLevelGold = 16, TwoLevelsGold = 24;

    /// <summary>Distances of the hand above its target and of its bobbing, in canvas units.</summary>
    public const float HandAbove = 120f, HandAbovePlay = 150f, HandBob = 50f;

    private SOGameData Data => services.Data.GameData;

    /// <summary>Whether the tutorial should run, and the unclaimed achievements (highest id on top).</summary>
    public bool TutorialDue([NotNullWhen(true)] out Stack<int>? waiting)
    {
        waiting = null;
        if (!services.Hand.CanGuide || Data.IsHealthUpgradedLvlTwo()) return false;
        List<AchievementDataElement> rows = services.Data.AchievementData.AchievementDataList;
        int gold = 0;
        var ids = new Stack<int>();
        for (int id = 0; id <= AchievementIds.Last && id < rows.Count; id++)
        {
            if (!Data.CheckAchievementUnlock(id) || Data.CheckAchievementClaimed(id)) continue;
            gold += rows[id].GoldRewardAmount;
            ids.Push(id);
        }
        if (gold < TutorialGold) return false;
        waiting = ids;
        return true;
    }

    public IEnumerator<object?> CheckShowTutForceUpdataHealth(Stack<int> archievementID)
    {
        IGuideHand hand = services.Hand;
        if (archievementID.Count > 0)
        {
            UIMenuHomeSelect tab = FindTab(ETabSelectType.ACHIVEMENT)!;
            PointAt(hand, tab._btRectT);
            yield return Wait.Until(() => _currentTab == tab);
            hand.KillHandTutTween();
            hand.DisableMaskTut();
            while (archievementID.Count > 0)
            {
                int id = archievementID.Pop();
                UIAchievementItem row = _uiHome.AchievementTab._UpgradeModels[id];
                yield return null;
                hand.ShowMaskTutorial(row._bgRTransf);
                hand.ShowTutorialHand(HandRotate.DOWN, Above(row._ClaimRect, HandAbove), Scaled(HandBob));
                yield return Wait.Until(() => Data.CheckAchievementClaimed(id));
                hand.KillHandTutTween();
            }
        }
        if (Data.GetPlayerGold() < OneLevelGold || Data.IsHealthUpgradedLvlTwo()) yield break;

        UIMenuHomeSelect upgrades = FindTab(ETabSelectType.UPGRADE)!;
        PointAt(hand, upgrades._btRectT);
        yield return Wait.Until(() => _currentTab == upgrades);
        hand.KillHandTutTween();
        hand.DisableMaskTut();
        UIUpgradeItem health = _uiHome.UpgradeTab.UpgradeItemList[UpgradeIds.Health];
        hand.ShowMaskTutorial(health._bgRTransf);
        yield return null;
        hand.ShowTutorialHand(HandRotate.DOWN, Above(health._BtnUpgradeRect, HandAbove), Scaled(HandBob));
        int wanted = Data.GetPlayerGold() >= TwoLevelsGold ? 3 : 2;
        yield return Wait.Until(() => Data.GetUpgradeLevel(UpgradeIds.Health) >= wanted);

        hand.KillHandTutTween();
        UIMenuHomeSelect home = FindTab(ETabSelectType.HOME)!;
        PointAt(hand, home._btRectT);
        yield return Wait.Until(() => _currentTab == home);
        hand.KillHandTutTween();
        hand.ShowMaskTutorial(_uiHome.HomeTab.btPlayRect);
        hand.ShowTutorialHand(HandRotate.DOWN, Above(_uiHome.HomeTab.btPlayRect, HandAbovePlay), Scaled(HandBob));
    }

    private void PointAt(IGuideHand hand, RectTransform target)
    {
        hand.ShowMaskTutorial(target);
        hand.ShowTutorialHand(HandRotate.DOWN, Above(target, HandAbove), Scaled(HandBob));
    }

    // World positions of the interface are screen pixels; the distances are canvas units, so they keep their look at any window size.
    private Vector3 Above(RectTransform target, float distance) => target.Position + new Vector3(0f, Scaled(distance), 0f);

    private float Scaled(float canvasUnits) => canvasUnits * GameObject.Runtime.UI.ScaleFactor;
}
