namespace Quiverline.Game.Data;

/// <summary>What each wave holds and pays; row i is wave i of the run.</summary>
public sealed class WaveData
{
    public List<WaveDataElement> ArrowWaveData = new();
}

public sealed class WaveDataElement
{
    public int waveID;

    /// <summary>How many of the section's ordinary enemies take part.</summary>
    public int mobNumber;

    /// <summary>"0" none, "N1" first boss, "N2" sword boss, "N3" dragon boss, "E1" final boss.</summary>
    public string bossType = "0";

    public float hpMob;
    public float hpBoss;
    public float attackBoss;

    /// <summary>The wave's health unit: health offers are worth their value times this.</summary>
    public float health;

    /// <summary>Gold paid when a run ends in this wave.</summary>
    public int Gold;
}
