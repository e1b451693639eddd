using System.Globalization;
using Quiverline.Desktop.Hosting;
using Quiverline.Engine;

namespace Quiverline.Desktop.Simulation;

/// <summary>What <c>simulate</c> was asked to do.</summary>
public sealed class SimulationOptions
{
    public const string Command = "simulate";

    /// <summary>
    /// Stays 0 until --runs is read; a successful Parse leaves it at 1 or more unless help was
    /// asked for.
    /// </summary>
    public int Runs { get; private set; }

    /// <summary>Seed of the first run; run i plays with seed <c>Seed + i</c>.</summary>
    public int Seed { get; private set; } = 1;

    /// <summary>Save every run starts from; null starts each from a fresh save.</summary>
    public string? SavePath { get; private set; }

    /// <summary>More runs than this would take years of CPU, and their figures alone would not fit in memory.</summary>
    public const int MaxRuns = 1_000_000;

    /// <summary>Runs are CPU work only: a thread per core is the most that helps.</summary>
    public static int MaxThreads => Environment.ProcessorCount;

    public int Threads { get; private set; } = MaxThreads;

    /// <summary>The thread count asked for when it was over <see cref="MaxThreads"/> and was brought down to it; null otherwise.</summary>
    public int? ThreadsAsked { get; private set; }

    /// <summary>Game-time limit of one run, in minutes.</summary>
    public double Minutes { get; private set; } = 60;

    public string OutDir { get; private set; } = "simulation";

    /// <summary>
    /// Check this before using the other settings, as Parse stops at --help and may leave them at
    /// their defaults.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>The autopilot takes the revive offer instead of declining it.</summary>
    public bool Revive { get; private set; }

    /// <summary>Saves to play the same seeds on, side by side (<see cref="FreshSave"/> names a fresh one); empty unless comparing.</summary>
    public IReadOnlyList<string> Compare { get; private set; } = [];

    /// <summary>Plays the save, then the save with one more level of each upgrade in turn.</summary>
    public bool EachUpgrade { get; private set; }

    /// <summary>Runs in a row of one campaign from a fresh save; 0 when no campaign is asked for.</summary>
    public int Campaign { get; private set; }

    /// <summary>What <c>--compare</c> takes for a fresh save.</summary>
    public const string FreshSave = "fresh";

    public const string Usage =
        "Usage: Quiverline.Desktop simulate --runs N [--seed S] [--save FILE] [--threads T] [--minutes M] [--out DIR]\n" +
        "                                   [--revive] [--compare A B ...] [--each-upgrade] [--campaign R]\n" +
        "\n" +
        "Plays N autopilot runs headless, each from the save (a fresh one by default) to its end of run\n" +
        "or M minutes of game time (default 60), spread over T threads (default: every core). Prints the\n" +
        "10th, 50th and 90th percentiles, the shares of runs that beat a boss, took the first award offer\n" +
        "(the bow colour) and beat the first final boss with their 95 % intervals, and the damage shares,\n" +
        "and writes runs.csv and summary.png into DIR (default ./simulation). Run i plays with seed S + i\n" +
        "(S defaults to 1).\n" +
        "\n" +
        "  --revive        the autopilot takes the revive offer (as if its advertisement had been watched)\n" +
        "  --compare A B   plays the same seeds on each of the saves (the word fresh: a fresh save), prints\n" +
        "                  them side by side, and writes runs.csv with every save's runs and compare.png\n" +
        "                  with their survival curves\n" +
        "  --each-upgrade  compares the save with the save plus one level of each upgrade in turn\n" +
        "  --campaign R    plays N campaigns (N defaults to 1) of R runs in a row from a fresh save; after\n" +
        "                  each run the gold is spent as a player browsing the list would: one level of\n" +
        "                  every upgrade it can afford, top to bottom, round after round. Prints after how\n" +
        "                  many runs and game hours the first final boss fell, and writes runs.csv\n";

    /// <summary>Reads the arguments after <c>simulate</c>; throws <see cref="UsageException"/> naming the first bad one.</summary>
    public static SimulationOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SimulationOptions();
        bool runsGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 0
                ? args[++i]
                : throw new UsageException($"simulate: option {flag} needs a value.");
            switch (flag)
            {
                case "--runs":
                    options.Runs = Whole(Value(), flag, min: 1, max: MaxRuns);
                    runsGiven = true;
                    break;
                case "--seed":
                    options.Seed = Whole(Value(), flag, min: int.MinValue);
                    break;
                case "--save":
                    options.SavePath = Value();
                    break;
                case "--threads":
                    options.Threads = Whole(Value(), flag, min: 1);
                    if (options.Threads > MaxThreads)
                    {
                        options.ThreadsAsked = options.Threads;
                        options.Threads = MaxThreads;
                    }
                    break;
                case "--minutes":
                    options.Minutes = Positive(Value(), flag);
                    break;
                case "--out":
                    options.OutDir = Value();
                    break;
                case "--revive":
                    options.Revive = true;
                    break;
                case "--compare":
                    options.Compare = Saves(args, ref i);
                    break;
                case "--each-upgrade":
                    options.EachUpgrade = true;
                    break;
                case "--campaign":
                    options.Campaign = Whole(Value(), flag, min: 1);
                    break;
                case "--help":
                    options.ShowHelp = true;
                    return options;
                default:
                    throw new UsageException($"simulate: unknown option {Quoted.Text(flag)}.");
            }
        }
        if (options.Campaign > 0)
        {
            if (options.SavePath is not null || options.Compare.Count > 0 || options.EachUpgrade)
                throw new UsageException("simulate: --campaign starts from a fresh save; it takes no --save, --compare or --each-upgrade.");
            if (!runsGiven) options.Runs = 1;
            return options;
        }
        if (!runsGiven) throw new UsageException("simulate: --runs N is required.");
        if (options.Compare.Count > 0 && (options.SavePath is not null || options.EachUpgrade))
            throw new UsageException("simulate: --compare names its saves; it takes no --save or --each-upgrade.");
        return options;
    }

    // The saves after --compare: every argument up to the next option, at least two.
    private static string[] Saves(IReadOnlyList<string> args, ref int i)
    {
        var saves = new List<string>();
        while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 0) saves.Add(args[++i]);
        if (saves.Count < 2) throw new UsageException("simulate: --compare needs at least two saves (a file, or fresh).");
        return [.. saves];
    }

    private static int Whole(string value, string flag, int min, int max = int.MaxValue)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
        string expected = min == int.MinValue ? "a whole number"
            : max == int.MaxValue ? $"a whole number of at least {min}"
            : $"a whole number from {min} to {max.ToString("N0", CultureInfo.InvariantCulture)}";
        throw new UsageException($"simulate: {flag} expects {expected}, not {Quoted.Text(value)}.");
    }

    private static double Positive(string value, string flag)
    {
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && n > 0 && double.IsFinite(n)) return n;
        throw new UsageException($"simulate: {flag} expects a number above 0, not {Quoted.Text(value)}.");
    }
}
