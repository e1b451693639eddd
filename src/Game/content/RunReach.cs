using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content;

/// <summary>
/// How far into the tables a run can read. The tables are sized for ten loops of the track; the
/// difficulty curves make a run past that out of reach, and these bounds are what the checks hold them to.
/// </summary>
public static class RunReach
{
    /// <summary>Waves of one loop on the progress bar; the last of them is the final boss.</summary>
    public const int WavesPerLoop = 103;

    public const int LoopsCovered = 10;

    /// <summary>The ring refills sections this many waves ahead of the archer at most.</summary>
    public const int SectionsLoadedAhead = 16;

    /// <summary>Most score markers one section may carry; the game scene keeps within it.</summary>
    public const int ScoreMarkersPerSection = 20;

    /// <summary>Enemies a section can add to its wave's count (the double-enemy mode and upgrade).</summary>
    public const int ExtraEnemiesPerWave = 2;

    public const int BaseArrowFrequency = 10;

    public const int WavesCovered = LoopsCovered * WavesPerLoop;

    /// <summary>Rows the wave table needs: every wave of ten loops and the sections loaded beyond the last.</summary>
    public const int WaveRows = WavesCovered + SectionsLoadedAhead;

    /// <summary>The highest score ten loops can give.</summary>
    public const int MaxScore = WavesCovered * ScoreMarkersPerSection;

    /// <summary>True when wave row <paramref name="wave"/> closes a loop with the final boss.</summary>
    public static bool IsLoopEnd(int wave) => wave % WavesPerLoop == WavesPerLoop - 1;

    /// <summary>
    /// The highest arrow frequency a run of ten loops can reach: the base and the upgrade, plus for every
    /// wave the best frequency booster and a best frequency chest from each enemy, plus the best arrow
    /// award at every boss.
    /// </summary>
    public static int MaxArrowFrequency(WaveData waves, DataChoices boosters, FirstChessData firstBoosters, MobChessData chests,
        ChooseAwardBoss awards, UpgradesData upgrades)
    {
        float boosterBest = 0f, firstBoosterBest = 0f, chestBest = 0f, awardBest = 0f;
        for (int i = 0; i < GameStaticData.DrawnChoiceRows; i++)
        {
            DataChoiceElement b = boosters.DataChoice[i];
            if (b.ID == ChoiceIds.ArrowFrequency) boosterBest = Math.Max(boosterBest, Math.Max(b.OneStarValue, b.TwoStarValue));
            FirstChessDataElement f = firstBoosters.FirstChessDataList[i];
            if (f.ID == ChoiceIds.ArrowFrequency) firstBoosterBest = Math.Max(firstBoosterBest, Math.Max(f.twoStarValue, f.threeStarValue));
        }
        for (int i = 0; i < TableValidator.DrawnChestRows; i++)
        {
            MobChessDataElement c = chests.MobChessDataList[i];
            if (c.ID == ChoiceIds.ArrowFrequency) chestBest = Math.Max(chestBest, Math.Max(c.twoStarValue, c.threeStarValue));
        }
        foreach (ArcherUpgradeDataElement row in awards.Arrow) awardBest = Math.Max(awardBest, row.ArrowFrequencyAddValue);

        double reach = BaseArrowFrequency + upgrades.UpgradeDataList[UpgradeIds.ArrowFrequency].MaxLevel;
        int lastWave = Math.Min(WavesCovered, waves.ArrowWaveData.Count);
        for (int w = 0; w < lastWave; w++)
        {
            WaveDataElement wave = waves.ArrowWaveData[w];
            reach += w == 1 ? firstBoosterBest : boosterBest;
            reach += (wave.mobNumber + ExtraEnemiesPerWave) * (double)chestBest;
            if (wave.bossType is "N1" or "N2" or "N3") reach += awardBest;
        }
        return (int)Math.Ceiling(reach);
    }
}
