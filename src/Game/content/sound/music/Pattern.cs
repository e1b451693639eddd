namespace Quiverline.Game.Content.Sound.Music;

/// <summary>
/// Music typed as text, one token per step. Melodies: a scale degree starts a note, "-" holds the one before,
/// "." rests, "|" only marks bars for the reader. Rhythms: "X" accent, "x" hit, "o" ghost, "." rest.
/// Parsed while the score is composed, never while sound plays.
/// </summary>
internal static class Pattern
{
    public readonly record struct Step(int Index, int Length, int Degree);

    public static List<Step> Melody(string text)
    {
        var steps = new List<Step>();
        int index = 0;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-":
                    if (steps.Count == 0 || steps[^1].Index + steps[^1].Length != index)
                        throw new FormatException($"A hold \"-\" at step {index} has no note before it in \"{text}\".");
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + 1 };
                    break;
                case ".":
                    break;
                default:
                    if (!int.TryParse(token, out int degree))
                        throw new FormatException($"\"{token}\" at step {index} is not a scale degree, \"-\" or \".\" in \"{text}\".");
                    steps.Add(new Step(index, 1, degree));
                    break;
            }
            index++;
        }
        return steps;
    }

    /// <summary>Velocity of each step of a rhythm, 0 for a rest.</summary>
    public static float[] Rhythm(string text)
    {
        var velocities = new float[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            velocities[i] = text[i] switch
            {
                'X' => 1f,
                'x' => 0.78f,
                'o' => 0.45f,
                '.' => 0f,
                _ => throw new FormatException($"\"{text[i]}\" at step {i} is not X, x, o or . in \"{text}\"."),
            };
        }
        return velocities;
    }
}
