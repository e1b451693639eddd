using Quiverline.Game.Content;
using Quiverline.Game.Data;

namespace Quiverline.Tools.WaveTableGenerator;

/// <summary>
/// The named curves of the wave table. Every column that scales grows with one smooth strength curve
/// of the wave number, so the run gets harder at the same pace across loop boundaries.
/// </summary>
public static class WaveFormulas
{
    /// <summary>Loops written: the ten the game is balanced for and one more, so the sections loaded ahead always find a row.</summary>
    public const int LoopsWritten = RunReach.LoopsCovered + 1;

    public const int RowsWritten = LoopsWritten * RunReach.WavesPerLoop;

    /// <summary>Per-wave compound growth; ≈ ×93 per loop of 103 waves, so each loop asks for a stronger save than the one before.</summary>
    public const double GrowthPerWave = 1.045;

    /// <summary>Waves over which the linear part of the strength adds one more unit of the start value.</summary>
    public const double LinearWaves = 35;

    public const double MobHealthAtStart = 15;
    public const double BossAttackAtStart = 4.2;
    public const double HealthUnitAtStart = 3;

    /// <summary>Boss health as a multiple of an ordinary enemy's health in the same wave; the two standing bosses are weak, so a first run meets the sword and the bow colours.</summary>
    public const double IdleBossFactor = 3, SwordBossFactor = 18, DragonBossFactor = 22, FinalBossFactor = 15;

    /// <summary>Gold at the end of wave w: a base, a steady wage per wave and a small bonus for long runs.</summary>
    public const double GoldBase = 10, GoldPerWave = 3.5, GoldPerWaveSquared = 0.004;

    /// <summary>Enemies per wave: three at first, one more every 25 waves, at most seven.</summary>
    public const int FirstMobs = 3, WavesPerExtraMob = 25, MostMobs = 7;

    /// <summary>Enemies that escort a boss: the wave's count less this many, but at least one.</summary>
    public const int MobsGivenWayToBoss = 1;

    /// <summary>Loop positions of the standing bosses: the sword-mounting chest, the bow-colour choice, then three award offers before the first dragon boss.</summary>
    public static readonly int[] FirstBossPositions = [4, 7, 9, 12, 18];

    /// <summary>From this loop position a sword and a dragon boss take turns every <see cref="BossSpacing"/> waves.</summary>
    public const int FirstAlternatingBoss = 15, BossSpacing = 6, LastAlternatingBoss = 96;

    public static double Strength(int wave) => Math.Pow(GrowthPerWave, wave) * (1 + wave / LinearWaves);

    public static string BossAt(int wave)
    {
        if (RunReach.IsLoopEnd(wave)) return "E1";
        int position = wave % RunReach.WavesPerLoop;
        if (Array.IndexOf(FirstBossPositions, position) >= 0) return "N1";
        if (position >= FirstAlternatingBoss && position <= LastAlternatingBoss && (position - FirstAlternatingBoss) % BossSpacing == 0)
            return (position - FirstAlternatingBoss) / BossSpacing % 2 == 0 ? "N2" : "N3";
        return "0";
    }

    public static int MobsAt(int wave, string boss)
    {
        // The archer starts inside the first section: it stays empty.
        if (wave == 0 || boss == "E1") return 0;
        int mobs = Math.Min(MostMobs, FirstMobs + wave / WavesPerExtraMob);
        return boss == "0" ? mobs : Math.Max(1, mobs - MobsGivenWayToBoss);
    }

    public static double BossFactor(string boss) => boss switch
    {
        "N1" => IdleBossFactor,
        "N2" => SwordBossFactor,
        "N3" => DragonBossFactor,
        "E1" => FinalBossFactor,
        _ => 0,
    };

    public static int GoldAt(int wave) => (int)Math.Round(GoldBase + GoldPerWave * wave + GoldPerWaveSquared * wave * wave);

    public static WaveDataElement Row(int wave)
    {
        string boss = BossAt(wave);
        double strength = Strength(wave);
        double mobHealth = MobHealthAtStart * strength;
        return new WaveDataElement
        {
            waveID = wave,
            mobNumber = MobsAt(wave, boss),
            bossType = boss,
            hpMob = Whole(mobHealth),
            hpBoss = Whole(mobHealth * BossFactor(boss)),
            attackBoss = boss == "0" ? 0 : Whole(BossAttackAtStart * strength),
            health = Whole(HealthUnitAtStart * strength),
            Gold = GoldAt(wave),
        };
    }

    public static WaveData Table()
    {
        var table = new WaveData();
        for (int wave = 0; wave < RowsWritten; wave++) table.ArrowWaveData.Add(Row(wave));
        return table;
    }

    // Whole numbers read better in the table and on the health labels; three significant digits keep huge late values short.
    private static float Whole(double value)
    {
        if (value < 1000) return (float)Math.Round(value);
        double scale = Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return (float)(Math.Round(value / scale) * scale);
    }
}
