using System.Globalization;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Player;

/// <summary>The stat offers of boosters and ordinary chests, by choice id (1 to 11).</summary>
public sealed partial class PlayerInfo
{
    public const string ChoiceEvent = "choose_option_{0}_stat_{1}";
    public const string ChoiceEventBelowOne = "choose_option_{0}_stat_z{1}";

    /// <summary>The flying swords; absent until the sword manager is in the scene.</summary>
    public ISwordAwards? swordManager;

    /// <summary>The dog pack; absent until the dog manager is in the scene.</summary>
    public IDogAwards? dogManager;

    /// <summary>The dragon flight; absent until the dragon manager is in the scene.</summary>
    public IDragonAwards? dragonManager;

    /// <summary>A booster's offer, applied and logged.</summary>
    public void TakeChoiceAward(int id, float value)
    {
        if (!ApplyStatOffer(id, value)) return;
        string? name = ChoiceEventName(id, value, GameManager.CurrentWave);
        if (name is not null && SDKCaller.I is { IsDestroyed: false } sdk && sdk.GameObject.Runtime == GameObject.Runtime)
            sdk.LogEvent(name);
    }

    /// <summary>An ordinary chest's offer: the same changes, unlogged, and id 11 brings a dog.</summary>
    public void TakeMobAward(int id, float value)
    {
        if (id == ChoiceIds.Dog)
        {
            dogManager?.SpawnDog(1, 1, true);
            return;
        }
        ApplyStatOffer(id, value);
    }

    /// <summary>Adds arrow units; more than 14 unlock an achievement, and 30 or more a second.</summary>
    public void AddArrowUnits(int units)
    {
        arrowCount += units;
        if (arrowCount <= 14) return;
        UnlockAchievement(AchievementIds.FifteenArrowsPerShot);
        if (arrowCount >= 30) UnlockAchievement(AchievementIds.ThirtyArrowsPerShot);
    }

    private bool ApplyStatOffer(int id, float value)
    {
        switch (id)
        {
            case 1:
                arrowDamage += value;
                CheckUnlockArrowDamageAchievement();
                return true;
            case 2:
                (arrowDistance, maxDistance) = GrowRange(arrowDistance, maxDistance, value);
                return true;
            case 3:
                ArrowFrequency = arrowFrequency + value;
                return true;
            case 4:
                arrowSpeed += value;
                return true;
            case ChoiceIds.Health:
                HP = hp + value;
                return true;
            case 6:
                AddDodge((int)value);
                return true;
            case ChoiceIds.SwordCooldown:
                if (value != 0f) swordManager?.ScaleCooldown(value);
                return true;
            case 8:
                swordManager?.SpawnSword((int)value);
                return true;
            case 9:
                swordManager?.AddSwordDamage(value);
                return true;
            case 10:
                swordManager?.AddSwordDistance(value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The analytics name of a booster offer; health logs the wave band, not the value.</summary>
    public static string? ChoiceEventName(int id, float value, int currentWave)
    {
        (string key, float logged, bool belowOne) = id switch
        {
            1 => ("adamage", value, false),
            2 => ("adistance", value, false),
            3 => ("afrequnecy", value, false),
            4 => ("aspeed", value, false),
            ChoiceIds.Health => ("health", currentWave / 6, false),
            6 => ("dodge", value, false),
            ChoiceIds.SwordCooldown => ("scooldown", MathF.Round(1f - value, 2, MidpointRounding.ToEven) * 100f, false),
            8 => ("scount", value, false),
            9 => value >= 1f ? ("sdamage", value, false) : ("sdamage", value * 10f, true),
            10 => ("sdistance", value, false),
            _ => ("", 0f, false),
        };
        if (key.Length == 0) return null;
        return string.Format(CultureInfo.InvariantCulture, belowOne ? ChoiceEventBelowOne : ChoiceEvent, key, NumberText.Logged(logged));
    }
}
