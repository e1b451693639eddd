using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// The dog pack: one dog object per star with its count; three of a star merge into one of the
/// next, the top star only collects. The whole pack goes for one enemy in its reach at a time.
/// </summary>
public sealed class DogManager : Component, IUpdatable, ITriggerStayHandler, ITriggerExitHandler, IDogAwards
{
    public const int DogUpgradeId = 11;
    public const int MergeLocalizeId = 13;

    /// <summary>Groups of wander points; each group's children are the points.</summary>
    public Transform[] dogMovePointList = [];

    public Dictionary<Dog, int> dogDict = new();

    /// <summary>One dog object per star level, star 1 first.</summary>
    public Dog[] dragonList = [];

    public GameManager gameManager = null!;
    public BaseEnemy? enemyTargetList;

    /// <summary>The merge animation; absent until the pet merge popup is in the scene.</summary>
    public IPetMergePopup? mergePopup;

    public BaseEnemy? Target => enemyTargetList;

    /// <summary>Runs before the first frame: empty counts, wander points, and the dog of the upgrade.</summary>
    protected override void Start()
    {
        InitDog();
        if (GameDataManager.HasInstance && GameDataManager.Instance!.GameData.GetUpgradeLevel(DogUpgradeId) == 1) SpawnDog(1, 1, false);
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
        int levels = dragonList.Length;
        int prev = -1, next = -1;
        bool merged = false;
        for (int level = star; level - 1 < levels; level++)
        {
            Dog? dog = FindDogWithLevel(level);
            if (dog is null) continue;
            if (level - 1 < levels - 1)
            {
                if (level == star) dogDict[dog] += dragonCount;
                if (dogDict[dog] >= 3)
                {
                    if (prev == -1) prev = level;
                    dogDict[dog] -= 3;
                    if (dogDict[dog] == 0) dog.GameObject.SetActive(false);
                    Dog? up = FindDogWithLevel(level + 1);
                    if (up is not null) up.dogNumberInThisStar = ++dogDict[up];
                    next = level + 1;
                    merged = true;
                }
                else
                {
                    EnableDog(dog, 0);
                }
                dog.dogNumberInThisStar = dogDict[dog];
            }
            else
            {
                if (level == star) dogDict[dog] += dragonCount;
                dog.dogNumberInThisStar = dogDict[dog];
                EnableDog(dog, 0);
            }
        }
        if (!merged || gameManager.LoopCount != 1) return;
        gameManager.feedback?.PlaySound(SoundFX.MergePet);
        mergePopup?.MergeAnim(prev, next, false, "", "", MergeLocalizeId);
    }

    /// <summary>Adds to every star its current count, level by level, so merges from below count in.</summary>
    public void X2Dog()
    {
        for (int level = 1; level <= dragonList.Length; level++)
        {
            Dog? dog = FindDogWithLevel(level);
            if (dog is not null) SpawnDog(dogDict[dog], level, false);
        }
    }

    public int FindDogCountWithLevel(int level)
    {
        Dog? dog = FindDogWithLevel(level);
        return dog is null ? 0 : dogDict[dog];
    }

    /// <summary>The pack's size in star-1 dogs.</summary>
    public int DogCount()
    {
        int total = 0, weight = 1;
        for (int i = 0; i < dragonList.Length; i++, weight *= 3) total += dogDict[dragonList[i]] * weight;
        return total;
    }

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
            if (dog.star == 3 && GameDataManager.HasInstance) GameDataManager.Instance!.GameData.UnlockAchievement(8);
        }
        dog.levelUpFX?.Play();
    }

    /// <summary>Runs every frame: lets go of a dead enemy; the space key doubles the pack (a debug shortcut).</summary>
    public void Update()
    {
        if (enemyTargetList is not null && !enemyTargetList.GameObject.ActiveInHierarchy) RemoveTarget(enemyTargetList);
        if (Input.GetKeyDown(Key.Space)) X2Dog();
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
        if (anyShown) gameManager.feedback?.PlaySound(SoundFX.Dog);
    }

    public void RemoveTarget(BaseEnemy enemy)
    {
        if (enemy != enemyTargetList) return;
        enemyTargetList = null;
        for (int i = 0; i < dragonList.Length; i++) dragonList[i].Run();
    }
}
