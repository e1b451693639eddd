namespace Quiverline.Game.Data;

/// <summary>Speed steps taken in order as the score rises.</summary>
public sealed class ScoreAddVerticalSpeed
{
    public List<ScoreAddVerticalSpeedElemet> ScoreAdd = new();
}

public sealed class ScoreAddVerticalSpeedElemet
{
    /// <summary>Score at which this step is taken.</summary>
    public int Score;

    public float coefficientScaleVerticalSpeed;
    public int HorizontalMoveSppedScore;

    /// <summary>While riding the flying sword a section scrolls past in 20 / Velocity seconds.</summary>
    public float Velocity;
}
