using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// The dragon flock: one dragon object per star with its count, merging three of a star into one
/// of the next like the dogs. Dragons hover on either side behind the archer and fire ahead.
/// </summary>
public sealed class DragonManager : Component, IPetStars, IDragonAwards
{
    public const int MergeLocalizeId = 28;
    public const int TopStarRow = 4;

    /// <summary>One dragon object per star level, star 1 first.</summary>
    public Dragon[] dragonList = [];

    public GameManager gameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>Fireballs grow by this factor every wave, so dragons keep up with the enemies' health (scene tuning).</summary>
    public float damageGrowthPerWave = 1f;

    /// <summary>What a fireball is worth at the run's current wave, as a multiple of the star's damage.</summary>
    public float WaveDamageScale => MathF.Pow(damageGrowthPerWave, gameManager.CurrentWave);
    public Dictionary<Dragon, int> dragonDict = new();
    public Vector2 minLeftPos;
    public Vector2 maxLeftPos;
    public Vector2 minRightPos;
    public Vector2 maxRightPos;

    /// <summary>The merge animation; absent until the pet merge popup is in the scene.</summary>
    public IPetMergePopup? mergePopup;

    public const int FlightAchievementDragons = 26;

    /// <summary>Dragons that joined the archer in this run, whatever their star; merges take none back.</summary>
    public int DragonsGained { get; private set; }

    /// <summary>Runs before the first frame: hover areas, empty counts and the dragon of the upgrade.</summary>
    protected override void Start()
    {
        minLeftPos = Vector2.Zero;
        maxLeftPos = new Vector2(-1f, 1f);
        minRightPos = Vector2.Zero;
        maxRightPos = new Vector2(2f, 2f);
        InitDragon();
        if (services.Progress.GetUpgradeLevel(UpgradeIds.Dragon) == 1) SpawnDragon(1, 1, false);
    }

    public void InitDragon()
    {
        dragonDict.Clear();
        for (int i = 0; i < dragonList.Length; i++) dragonDict[dragonList[i]] = 0;
    }

    /// <summary>Adds <paramref name="dragonCount"/> dragons of <paramref name="star"/> and merges upwards; <paramref name="merge"/> has no effect.</summary>
    public void SpawnDragon(int dragonCount, int star, bool merge)
    {
        DragonsGained += dragonCount;
        if (DragonsGained > FlightAchievementDragons) services.Progress.UnlockAchievement(AchievementIds.FlightOfDragons);
        if (!PetMerge.Spawn(this, dragonCount, star, out int prev, out int next) || gameManager.LoopCount != 1) return;
        mergePopup?.MergeAnim(prev, next, true, "", "", MergeLocalizeId);
        gameManager.services.Feedback.PlaySound(SoundFX.MergePet);
    }

    /// <summary>Adds to every star its current count, star by star, each read after the merges below it.</summary>
    public void X2Dragon()
    {
        for (int level = 1; level <= dragonList.Length; level++)
            if (HasStar(level)) SpawnDragon(CountOf(level), level, false);
    }

    public int FindDragonCountWithLevel(int level) => HasStar(level) ? CountOf(level) : 0;

    /// <summary>The flock's size in star-1 dragons.</summary>
    public int DragonCount() => PetMerge.SizeInStarOne(this);

    /// <summary>The dragon table's damage of a star; stars from 5 on read row 4.</summary>
    public float SwitchDamage(int star) =>
        services.Tables.BossChessData.Dragon[Math.Clamp(star - 1, 0, TopStarRow)].Damage;

    public Dragon? FindDragonWithLevel(int level)
    {
        for (int i = 0; i < dragonList.Length; i++) if (dragonList[i].star == level) return dragonList[i];
        return null;
    }

    /// <summary>Shows a hidden dragon that has dragons again on a random side (the first star-3 one unlocks its achievement).</summary>
    public void EnableDragon(Dragon dragon, int i)
    {
        if (dragon.GameObject.ActiveSelf || dragonDict[dragon] == 0) return;
        if (dragon.star == 3) services.Progress.UnlockAchievement(AchievementIds.ThreeStarDragon);
        dragon.GameObject.SetActive(true);
        bool left = GameObject.Runtime.Random.Value < 0.5f;
        dragon.GetInfo(left ? minLeftPos : minRightPos, left ? maxLeftPos : maxRightPos, SwitchDamage(dragon.star));
    }

    int IPetStars.StarLevels => dragonList.Length;

    public bool HasStar(int star) => FindDragonWithLevel(star) is not null;

    public int CountOf(int star) => dragonDict[FindDragonWithLevel(star)!];

    public void SetCount(int star, int count)
    {
        Dragon dragon = FindDragonWithLevel(star)!;
        dragonDict[dragon] = count;
        dragon.dragonNumberInThisStar = count;
    }

    public void HideStar(int star) => FindDragonWithLevel(star)!.GameObject.SetActive(false);

    public void EnableStar(int star) => EnableDragon(FindDragonWithLevel(star)!, star - 1);
}
