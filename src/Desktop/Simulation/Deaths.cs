namespace Quiverline.Desktop.Simulation;

/// <summary>Where and of what the runs ended: the survival curve and the deaths by wave and cause.</summary>
public static class Deaths
{
    /// <summary>The wave of the first final boss; deaths before it come in the first loop.</summary>
    public const int FirstFinalBossWave = 102;

    /// <summary>The share of runs that reached each wave, from wave 0 to the furthest reached.</summary>
    public static double[] Survival(IReadOnlyList<RunFigures> runs)
    {
        int furthest = runs.Count == 0 ? 0 : runs.Max(r => r.Wave);
        var alive = new double[furthest + 1];
        foreach (RunFigures r in runs) for (int w = 0; w <= r.Wave; w++) alive[w]++;
        for (int w = 0; w < alive.Length; w++) alive[w] /= Math.Max(runs.Count, 1);
        return alive;
    }

    /// <summary>Runs that ended, counted by the wave they ended at and their cause.</summary>
    public static Dictionary<(int Wave, string Cause), int> ByWaveAndCause(IReadOnlyList<RunFigures> runs)
    {
        var counts = new Dictionary<(int, string), int>();
        foreach (RunFigures r in runs.Where(r => r.Ended)) counts[(r.Wave, r.Cause)] = counts.GetValueOrDefault((r.Wave, r.Cause)) + 1;
        return counts;
    }

    /// <summary>The wave that ended the most runs, and how many it ended (wave −1 when none ended).</summary>
    public static (int Wave, int Count) Worst(IReadOnlyList<RunFigures> runs)
    {
        (int Wave, int Count) worst = (-1, 0);
        foreach (IGrouping<int, RunFigures> wave in runs.Where(r => r.Ended).GroupBy(r => r.Wave))
        {
            int count = wave.Count();
            if (count > worst.Count || (count == worst.Count && wave.Key < worst.Wave)) worst = (wave.Key, count);
        }
        return worst;
    }

    /// <summary>Of the runs that ended, those that ended before the first final boss's wave.</summary>
    public static ShareInterval BeforeFirstFinalBoss(IReadOnlyList<RunFigures> runs)
    {
        RunFigures[] ended = runs.Where(r => r.Ended).ToArray();
        return ShareInterval.Of(ended, r => r.Wave < FirstFinalBossWave);
    }

    /// <summary>Of the runs that ended, the share by cause, most first.</summary>
    public static IEnumerable<(string Cause, double Share)> Causes(IReadOnlyList<RunFigures> runs)
    {
        RunFigures[] ended = runs.Where(r => r.Ended).ToArray();
        return ended.GroupBy(r => r.Cause).Select(g => (g.Key, (double)g.Count() / ended.Length)).OrderByDescending(c => c.Item2);
    }
}
