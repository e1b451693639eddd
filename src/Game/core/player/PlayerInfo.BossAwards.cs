/*
 * Applies the awards picked after a boss to the archer's stats, swords, dogs and dragons, then
 * logs them. TakeBossAward reads the table row for the award's current star, and arrow and sword
 * picks go on to helpers that also depend on ArrowType. The first arrow award sets that colour
 * through PickColour, and later arrow and sword awards use it to choose their rows and log codes.
 * TakeBossE1Award covers the final boss and reads no table. Both paths log through LogBossAward,
 * which shares one static cache of event names.
 */
using System.Globalization;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Player;

/// <summary>
/// The awards chosen after a boss: applied at the award's star before the pool counts the pick, so a
/// first pick applies star 0 (or the upgrade's star) and the pool raises it afterwards.
/// </summary>
public sealed partial class PlayerInfo
{
    public const int FinalGoldAward = 50;

    // PERF: an award event per (code, star), made when first logged.
    private static readonly string?[,] bossEventNames = new string?[23, 6];

    /// <summary>A sword or dragon boss award; <paramref name="index"/> is the slot, which picks the bow colour of the first arrow award.</summary>
    public void TakeBossAward(BossItemInfo award, int index)
    {
        int s = award.currentStar;
        ChooseAwardBoss rows = services.Tables.BossChessData;
        switch (award.itemType)
        {
            case ItemType.Arrow: TakeArrowAward(rows, s, index); break;
            case ItemType.Sword: TakeSwordAward(rows, s); break;
            case ItemType.DoubleEnemy:
                GameManager.DoubleEnemy();
                UnlockAchievement(AchievementIds.DoubleEnemyAward);
                LogBossAward(1, 0);
                break;
            case ItemType.Lifesteal:
                // Lifesteal, crit, impact, cape and piercing rows hold totals, so the row replaces
                // the old value instead of adding to it. The star is zero-based here and logged
                // one higher: star 0 logs as 1.
                lifesteal = rows.Lifesteal[s].Value;
                LogBossAward(2, s + 1);
                break;
            case ItemType.Crit:
                critChance = rows.Crit[s].CritChance;
                critDamage = rows.Crit[s].CritDamage;
                LogBossAward(3, s + 1);
                break;
            case ItemType.ImpactBelt:
                reduceImpactDamage = rows.Impact[s].Value;
                LogBossAward(4, s + 1);
                break;
            case ItemType.SpeedyCape:
                speedyCape = rows.SpeedyCape[s].TransferRaitoValue;
                LogBossAward(5, s + 1);
                break;
            case ItemType.PiercingGloves:
                pierceDamage = rows.Piercing[s].DamageValue;
                LogBossAward(6, s + 1);
                break;
            case ItemType.Dog:
                dogManager?.SpawnDog(1, 2, true);
                LogBossAward(7, 2);
                break;
            case ItemType.Dragon:
                dragonManager?.SpawnDragon(1, s, true);
                LogBossAward(8, s);
                break;
            case ItemType.Health:
                // Going through HP rather than hp lets the setter raise the peak, check the health
                // achievement and redraw the health text.
                HP = hp + HealthAwardValue();
                LogBossAward(9, 1);
                break;
        }
    }

    /// <summary>A final boss award: each doubles something, or brings 50 gold.</summary>
    public void TakeBossE1Award(BossE1ItemInfo award)
    {
        switch (award.e1ItemType)
        {
            case E1ItemType.SwordDamage:
                swordManager?.ScaleSwordDamage(2f);
                break;
            case E1ItemType.SwordCount:
                // Spawning as many swords as there already are doubles them: 3 become 6.
                if (swordManager is not null) swordManager.SpawnSword(swordManager.SwordCount);
                break;
            case E1ItemType.Health:
                HP = hp * 2f;
                break;
            case E1ItemType.PetCount:
                dogManager?.X2Dog();
                dragonManager?.X2Dragon();
                break;
            case E1ItemType.ArrowCount:
                // The current count is passed as the units to add, so 8 arrows become 16, which
                // also passes the 14-arrow achievement limit.
                AddArrowUnits(arrowCount);
                break;
            case E1ItemType.ArrowDamage:
                arrowDamage *= 2f;
                CheckUnlockArrowDamageAchievement();
                break;
            case E1ItemType.Gold:
                services.Progress.AddGold(FinalGoldAward);
                break;
        }
        // Codes 16 and up belong to the final boss. The sum must stay within 22, the last row of
        // the name cache, and 5 is its last star column.
        LogBossAward(16 + (int)award.e1ItemType, 5);
    }

    /// <summary>What a health award heals: ten times the health unit of the current wave.</summary>
    public float HealthAwardValue() => services.Tables.WaveData.ArrowWaveData[GameManager.CurrentWave].health * 10f;

    private void TakeArrowAward(ChooseAwardBoss rows, int s, int index)
    {
        // Must come first: the bow model, the log code and the row group below all read ArrowType.
        if (ArrowType == ArrowType.None) PickColour(index);
        GameManager.services.Feedback.PlaySound(s == 0 ? SoundFX.UpgradeWeapons2To4Star : SoundFX.UpgradeWeapons1Star);
        archerAttack?.SwithBow(Math.Min(s, 4) + 1, ArrowType);
        (int code, int group) = ArrowType switch
        {
            ArrowType.ArrowPurple => (10, 0),
            ArrowType.ArrowBlue => (11, 4),
            ArrowType.ArrowRed => (12, 8),
            _ => (-1, 0),
        };
        if (code >= 0) LogBossAward(code, s + 1);
        // Each colour has four consecutive rows, and stars above 3 reuse the fourth. Blue at star
        // 2 reads row 4 + 2 = 6; at star 4 it reads row 7.
        ArcherUpgradeDataElement row = rows.Arrow[group + Math.Min(s, 3)];
        arrowDamage += row.AddArrowDamage;
        CheckUnlockArrowDamageAchievement();
        // The property also passes the new rate to the bow; writing the field alone would leave
        // its attack speed unchanged.
        ArrowFrequency = arrowFrequency + row.ArrowFrequencyAddValue;
        arrowSpeed += row.ArrowSpeed;
        AddArrowUnits(row.ArrowCount);
        // Unlike the additions above, the damage rate is replaced by the row's.
        arrowDamageRate = row.ArrowDamageRate;
    }

    // The first arrow award's slot picks the colour of the bow and the swords: 0 blue, 1 purple, 2 red.
    private void PickColour(int index)
    {
        (ArrowType bow, SwordType swords) = index switch
        {
            0 => (ArrowType.ArrowBlue, SwordType.Blue),
            1 => (ArrowType.ArrowPurple, SwordType.Violet),
            2 => (ArrowType.ArrowRed, SwordType.Red),
            _ => (ArrowType.None, SwordType.None),
        };
        // An index outside 0 to 2 leaves the colour unset, so the next arrow award tries again.
        if (bow == ArrowType.None) return;
        ArrowType = bow;
        swordManager?.SetSwordType(swords);
        swordManager?.LevelUp();
        if (services.Progress.CountStartingAward() > 5) UnlockAchievement(AchievementIds.BowColourChosen);
    }

    private void TakeSwordAward(ChooseAwardBoss rows, int s)
    {
        (int code, int offset) = ArrowType switch
        {
            ArrowType.ArrowPurple => (13, -2),
            ArrowType.ArrowBlue => (14, 1),
            ArrowType.ArrowRed => (15, 4),
            _ => (-1, -2),
        };
        if (code >= 0) LogBossAward(code, s);
        // The offset moves the star to the colour's rows: star 3 gives row 1 for purple, 4 for
        // blue and 7 for red, held within the table. The table must not be empty, or Clamp throws.
        SwordUpgradeDataElement row = rows.Sword[Math.Clamp(s + offset, 0, rows.Sword.Count - 1)];
        if (swordManager is null) return;
        swordManager.LevelUp();
        swordManager.SpawnSword(row.swordCount);
        swordManager.AddSwordDamage(row.swordDamage);
        // Zero in the row means no cooldown change; it is not used as a factor.
        if (row.swordCooldown != 0f) swordManager.ScaleCooldown(row.swordCooldown);
        swordManager.AddSwordDistance(row.swordDistance);
        swordManager.AddSwordSpeed(row.swordSpeed);
    }

    private void LogBossAward(int code, int star)
    {
        // The name is formatted once per pair and then reused, for example choose_boss_3_star_2. A
        // code outside 0 to 22 or a star outside 0 to 5 throws.
        string name = bossEventNames[code, star] ??= string.Format(CultureInfo.InvariantCulture, PlayerCollision.BossChoiceEvent, code, star);
        services.Analytics.LogEvent(name);
    }
}
