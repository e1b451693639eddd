using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// The dog pack: one dog object per star with its count; three of a star merge into one of the
/// next, the top star only collects. The whole pack goes for one enemy in its reach at a time.
/// </summary>
public sealed class DogManager : Component, IUpdatable, ITriggerStayHandler, ITriggerExitHandler, IDogAwards, IPetStars
{
    public const int MergeLocalizeId = 13;

    /// <summary>Groups of wander points; each group's children are the points.</summary>
    public Transform[] dogMovePointList = [];

    public Dictionary<Dog, int> dogDict = new();

    /// <summary>One dog object per star level, star 1 first.</summary>
    public Dog[] dragonList = [];

    public GameManager gameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>Bites grow by this factor every wave, so dogs keep up with the enemies' health (scene tuning).</summary>
    public float damageGrowthPerWave = 1f;

    /// <summary>What a bite is worth at the run's current wave, as a multiple of the star's damage.</summary>
    public float WaveDamageScale => MathF.Pow(damageGrowthPerWave, gameManager.CurrentWave);
    public BaseEnemy? enemyTargetList;

    /// <summary>The merge animation; absent until the pet merge popup is in the scene.</summary>
    public IPetMergePopup? mergePopup;

    public BaseEnemy? Target => enemyTargetList;

    public const int PackAchievementDogs = 50;

    /// <summary>Dogs that joined the archer in this run, whatever their star; merges take none back.</summary>
    public int DogsGained { get; private set; }

    /// <summary>Runs before the first frame: empty counts, wander points, and the dog of the upgrade.</summary>
    protected override void Start()
    {
        InitDog();
        if (services.Progress.GetUpgradeLevel(UpgradeIds.Dog) == 1) SpawnDog(1, 1, false);
    }

    public void InitDog()
    {
        dogDict.Clear();
        Rng random = GameObject.Runtime.Random;
        for (int i = 0; i < dragonList.Length; i++)
        {
            dogDict[dragonList[i]] = 0;
            if (dogMovePointList.Length > 0) dragonList[i].GetInfo(dogMovePointList[random.Range(0, dogMovePointList.Length)]);
        }
    }

    /// <summary>Adds <paramref name="dragonCount"/> dogs of <paramref name="star"/> and merges upwards; <paramref name="merge"/> has no effect.</summary>
    public void SpawnDog(int dragonCount, int star, bool merge)
    {
        DogsGained += dragonCount;
        if (DogsGained >= PackAchievementDogs) services.Progress.UnlockAchievement(AchievementIds.PackOfDogs);
        if (!PetMerge.Spawn(this, dragonCount, star, out int prev, out int next) || gameManager.LoopCount != 1) return;
        // Merges are shown only on the first pass through the map.
        gameManager.services.Feedback.PlaySound(SoundFX.MergePet);
        mergePopup?.MergeAnim(prev, next, false, "", "", MergeLocalizeId);
    }

    /// <summary>Adds to every star its current count, star by star, each read after the merges below it.</summary>
    public void X2Dog()
    {
        for (int level = 1; level <= dragonList.Length; level++)
            if (HasStar(level)) SpawnDog(CountOf(level), level, false);
    }

    public int FindDogCountWithLevel(int level)
    {
        Dog? dog = FindDogWithLevel(level);
        return dog is null ? 0 : dogDict[dog];
    }

    /// <summary>The pack's size in star-1 dogs.</summary>
    public int DogCount() => PetMerge.SizeInStarOne(this);

    public Dog? FindDogWithLevel(int level)
    {
        for (int i = 0; i < dragonList.Length; i++) if (dragonList[i].star == level) return dragonList[i];
        return null;
    }

    /// <summary>Shows a hidden dog that has dogs again (the first star-3 dog unlocks its achievement) and plays its level-up effect.</summary>
    public void EnableDog(Dog dog, int unused)
    {
        if (!dog.GameObject.ActiveSelf && dogDict[dog] != 0)
        {
            dog.GameObject.SetActive(true);
            if (dog.star == 3) services.Progress.UnlockAchievement(AchievementIds.ThreeStarDog);
        }
        dog.levelUpFX?.Play();
    }

    int IPetStars.StarLevels => dragonList.Length;

    public bool HasStar(int star) => FindDogWithLevel(star) is not null;

    public int CountOf(int star) => dogDict[FindDogWithLevel(star)!];

    public void SetCount(int star, int count)
    {
        Dog dog = FindDogWithLevel(star)!;
        dogDict[dog] = count;
        dog.dogNumberInThisStar = count;
    }

    public void HideStar(int star) => FindDogWithLevel(star)!.GameObject.SetActive(false);

    public void EnableStar(int star) => EnableDog(FindDogWithLevel(star)!, star - 1);

    /// <summary>Runs every frame: lets go of a dead enemy.</summary>
    public void Update()
    {
        if (enemyTargetList is not null && !enemyTargetList.GameObject.ActiveInHierarchy) RemoveTarget(enemyTargetList);
    }

    /// <summary>Runs every physics step while a collider stays in the pack's reach.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (enemyTargetList is not null) return;
        if (other.GameObject.CompareTag(KeyGame.ENEMY_TAG) && other.GameObject.TryGetComponent(out BaseEnemy enemy)) AddEnemyTaget(enemy);
    }

    /// <summary>Runs in the physics step in which a collider leaves the pack's reach.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(KeyGame.ENEMY_TAG) && other.GameObject.TryGetComponent(out BaseEnemy enemy)) RemoveTarget(enemy);
    }

    public void AddEnemyTaget(BaseEnemy enemy)
    {
        enemyTargetList = enemy;
        bool anyShown = false;
        for (int i = 0; i < dragonList.Length; i++)
        {
            dragonList[i].MoveToEnemy(enemy);
            anyShown |= dragonList[i].GameObject.ActiveSelf;
        }
        if (anyShown) gameManager.services.Feedback.PlaySound(SoundFX.Dog);
    }

    public void RemoveTarget(BaseEnemy enemy)
    {
        if (enemy != enemyTargetList) return;
        enemyTargetList = null;
        for (int i = 0; i < dragonList.Length; i++) dragonList[i].Run();
    }
}
