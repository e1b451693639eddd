/*
 * Switches a section's boosters and chests on and off and picks what the boosters offer. ResetWave
 * calls RecycleAllChess before it places enemies, because that frees their spawn points, and
 * RecycleBooster after it sets waveID, which decides the table used. Between refills the spawn
 * methods switch chests on at a given place. Offers and enemy places draw from the same
 * waveRandom, so an extra or reordered draw here shifts later ones.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Data;

namespace Quiverline.Game.Core.Run;

/// <summary>The section's boosters and chests: rolled at each refill, dropped where enemies die.</summary>
public sealed partial class Enviroment
{
    /// <summary>
    /// Applies to later waves too: a draw below 0.091, about 1 in 11, gives the higher star value.
    /// </summary>
    public const float FirstWaveRareRate = 0.091f;
    public const float ChestHeight = 0.5f;

    public Booster[] boosterArr = [];
    public Chess[] chessArr = [];
    public ChessBoss? chessBoss;
    public ChessBossDragon? chessDragon;
    public ChessBossE1? chessBossE1;

    /// <summary>Switches off every chest and frees every spawn point.</summary>
    public void RecycleAllChess()
    {
        for (int i = 0; i < chessArr.Length; i++) chessArr[i].GameObject.SetActive(false);
        chessBoss?.GameObject.SetActive(false);
        chessDragon?.GameObject.SetActive(false);
        chessBossE1?.GameObject.SetActive(false);
        // EnemySelectPos redraws until it finds a free point, so flags left set could make it loop
        // forever.
        for (int i = 0; i < enemySpawnPointArr.Length; i++) enemySpawnPointArr[i].isContainsEnemy = false;
    }

    /// <summary>Switches every booster on with a new offer; the first-choice bonus is spent by wave 1.</summary>
    public void RecycleBooster()
    {
        for (int i = 0; i < boosterArr.Length; i++)
        {
            boosterArr[i].GameObject.SetActive(true);
            RandomDataForBooster(boosterArr[i]);
        }
        // Spent only after the loop, so all boosters of wave 1 get the bonus.
        if (waveID == 1 && services.Progress.IsBonusFirstChoice) services.Progress.UseBonusFirstChoice();
    }

    public void RandomDataForBooster(Booster booster)
    {
        GameStaticData tables = services.Tables;
        Rng random = waveRandom;
        if (waveID == 1)
        {
            FirstChessDataElement first = tables.RandomDataFirstChoices(random);
            bool bonus = services.Progress.IsBonusFirstChoice;
            // With the bonus, the short circuit skips this draw, so the stream advances one step
            // less per booster.
            bool rare = bonus || random.Value < FirstWaveRareRate;
            booster.LoadInfo("", rare ? "Red" : first.textColor, first.ID, rare ? first.threeStarValue : first.twoStarValue);
            return;
        }
        // Drawn before the row; swapping the two changes the offers a given seed yields.
        float u = random.Value;
        DataChoiceElement row = tables.RandomDataChoices(random);
        booster.LoadInfo("", row.TextColor, row.ID, u < FirstWaveRareRate ? row.TwoStarValue : row.OneStarValue);
    }

    /// <summary>Drops the first free ordinary chest where an enemy died; none when all are out.</summary>
    public void SpawnChess(Vector3 spawnPos)
    {
        for (int i = 0; i < chessArr.Length; i++)
        {
            Chess chest = chessArr[i];
            // An active chest counts as taken; switching it off makes it available again.
            if (chest.GameObject.ActiveSelf) continue;
            chest.GameObject.SetActive(true);
            chest.SelectReward();
            chest.Transform.Position = ChestPlace(spawnPos);
            return;
        }
    }

    public void SpawnChessBoss(Vector3 spawnPos)
    {
        if (chessBoss is null) return;
        chessBoss.GameObject.SetActive(true);
        chessBoss.Transform.Position = ChestPlace(spawnPos);
        chessBoss.ChangeLocalizeString(GameManager.playerInfo.OwnerFlyingSword());
    }

    public void SpawnChessBossDragon(Vector3 spawnPos) => Drop(chessDragon, spawnPos);

    public void SpawnChessBossE1(Vector3 spawnPos) => Drop(chessBossE1, spawnPos);

    private static void Drop(Component? chest, Vector3 spawnPos)
    {
        if (chest is null) return;
        chest.GameObject.SetActive(true);
        chest.Transform.Position = ChestPlace(spawnPos);
    }

    /// <summary>
    /// Ignores the given height: a spawn at (2, 3, 30) puts the chest at (2, 0.5, 30).
    /// </summary>
    private static Vector3 ChestPlace(Vector3 spawnPos) => new(spawnPos.X, ChestHeight, spawnPos.Z);
}
