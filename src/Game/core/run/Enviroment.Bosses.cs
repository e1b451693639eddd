using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Run;

/// <summary>The section's boss objects, one per kind: the wave's boss code switches on the one it names.</summary>
public sealed partial class Enviroment
{
    public const string NoBoss = "0";
    public const string StandingBoss = "N1";
    public const string SwordBossCode = "N2";
    public const string DragonBossCode = "N3";
    public const string FinalBossCode = "E1";

    public BaseBoss[] bossArr = [];

    /// <summary>Shows the boss the wave asks for, with the wave's health and damage, and hides the others.</summary>
    public void RecycleBoss(WaveDataElement wave)
    {
        for (int i = 0; i < bossArr.Length; i++)
        {
            BaseBoss boss = bossArr[i];
            switch (wave.bossType)
            {
                case NoBoss:
                    boss.GameObject.SetActive(false);
                    break;
                case StandingBoss:
                    ShowIf(boss, boss.BossType == StandingBossType(), wave);
                    break;
                case SwordBossCode:
                    ShowIf(boss, boss.BossType == BossType.BOSSSWARD, wave);
                    break;
                case DragonBossCode:
                    ShowIf(boss, boss.BossType == BossType.DRAGON, wave);
                    break;
                case FinalBossCode:
                    bool final = boss.BossType == BossType.BOSSE1;
                    if (final) isContainBossE1 = true;
                    ShowIf(boss, final, wave);
                    break;
            }
        }
    }

    public void GetDataForBoss(BaseBoss boss, WaveDataElement wave)
    {
        boss.SetInfo(wave.hpBoss);
        boss.damage = wave.attackBoss;
        boss.UpdateHPUI();
    }

    private void ShowIf(BaseBoss boss, bool wanted, WaveDataElement wave)
    {
        boss.GameObject.SetActive(wanted);
        if (wanted) GetDataForBoss(boss, wave);
    }

    /// <summary>The arrow-pick boss while a sword rider has no bow colour yet (its chest opens the colour offer), the plain one otherwise.</summary>
    private BossType StandingBossType() =>
        GameManager.ItemManager.arrowType == ArrowType.None && GameManager.playerInfo.OwnerFlyingSword()
            ? BossType.BOSSPICKARROW
            : BossType.BOOSIDLE;
}
