namespace TarnCore.Game.Model;

/// <summary>One finished run: score, date, duration, build and damage by source.</summary>
public sealed class Record
{
    public int Score;

    /// <summary>Local date the record was stored, "dd/MM/yyyy".</summary>
    public string Time = "";

    /// <summary>Play time in seconds of game time.</summary>
    public float Duration;

    /// <summary>The build summary's entries, at fixed positions.</summary>
    public ItemElementBuild[] ItemSelectedList = [];

    public float ArrowDamage;
    public float SwordDamage;
    public float ImpactDamage;
    public float DogDamage;
    public float DragonDamage;

    /// <summary>Percent of game time the run was played at (the game speed assist); 100 in records stored before it.</summary>
    public int GameSpeed = 100;
}
