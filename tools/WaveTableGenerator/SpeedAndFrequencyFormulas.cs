using Quiverline.Game.Content;
using Quiverline.Game.Data;

namespace Quiverline.Tools.WaveTableGenerator;

/// <summary>The speed steps by score and the arrow frequency multipliers.</summary>
public static class SpeedAndFrequencyFormulas
{
    /// <summary>Velocity of the sword-riding pace (20 / 6.3897 s); the first step starts just above it.</summary>
    public const double RidingVelocity = 20 / 6.3897;

    /// <summary>Speed steps approach this velocity (a section every 3.6 s) and never pass it.</summary>
    public const double TopVelocity = 5.5;

    /// <summary>Steps over which two thirds of the way from the riding pace to the top is covered.</summary>
    public const double StepsToTwoThirds = 12;

    public const int FirstStepScore = 40, ScorePerStep = 60, Steps = 40;

    /// <summary>The closing row: its score lies far beyond any run, so the next-step read never runs off the table.</summary>
    public const int UnreachableScore = 1_000_000;

    /// <summary>The bow's animation speed is frequency / 10, capped at 6; the multiplier records that factor.</summary>
    public const double AnimationCap = 6;

    public static ScoreAddVerticalSpeed SpeedTable()
    {
        var table = new ScoreAddVerticalSpeed();
        for (int k = 0; k < Steps; k++) table.ScoreAdd.Add(Step(k, FirstStepScore + ScorePerStep * k));
        table.ScoreAdd.Add(Step(Steps, UnreachableScore));
        return table;
    }

    public static double VelocityAt(int step) =>
        RidingVelocity + (TopVelocity - RidingVelocity) * (1 - Math.Exp(-(step + 1) / StepsToTwoThirds));

    public static ArrowFrequencyData FrequencyTable(int highestFrequency)
    {
        var table = new ArrowFrequencyData();
        for (int f = RunReach.BaseArrowFrequency; f <= highestFrequency; f++)
        {
            table.ArrowFrequency.Add(new ArrowFrequencyDataElement
            {
                score = f,
                multiplier = (float)(Math.Min(f / 10.0, AnimationCap)),
            });
        }
        return table;
    }

    private static ScoreAddVerticalSpeedElemet Step(int k, int score)
    {
        double velocity = VelocityAt(k);
        return new ScoreAddVerticalSpeedElemet
        {
            Score = score,
            coefficientScaleVerticalSpeed = (float)Math.Round(velocity / RidingVelocity, 3),
            HorizontalMoveSppedScore = 0,
            Velocity = (float)Math.Round(velocity, 3),
        };
    }
}
