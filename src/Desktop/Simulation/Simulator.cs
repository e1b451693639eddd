using Quiverline.Game.Content.Sound;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// Plays many runs side by side: a fixed set of worker threads, each with an engine runtime of its
/// own per run and a data folder of its own, takes the next run number until all are played. The
/// results come back in run order, so the same seed and save give the same figures whatever the
/// thread count.
/// </summary>
internal sealed class Simulator(SimulationOptions options, string workFolder)
{
    // The game scene's build runs deep; the soak test's threads use the same stack.
    private const int WorkerStack = 16 * 1024 * 1024;

    private int nextRun = -1;
    private int done;

    /// <summary>Runs finished so far; safe to read from any thread.</summary>
    public int Done => Volatile.Read(ref done);

    /// <summary>Plays the options' runs from <paramref name="save"/> (null: a fresh one); run i with seed <c>Seed + i</c>.</summary>
    public RunFigures[] Play(byte[]? save)
    {
        double limit = options.Minutes * 60.0;
        return PlayJobs(options.Runs, (run, folder, bank) =>
        {
            RunFigures figures = SimulatedRun.Play(run, unchecked(options.Seed + run), save, limit, options.Revive, folder, bank, out _);
            CountRun();
            return figures;
        });
    }

    /// <summary>
    /// Plays <paramref name="count"/> jobs (a run, a campaign of runs) on the worker threads, each on
    /// one thread from start to end in a data folder of that thread; the results come back in job order.
    /// </summary>
    public T[] PlayJobs<T>(int count, Func<int, string, SoundBank, T> play)
    {
        SoundBank bank = SoundBank.Load(Path.Combine(workFolder, "sound-cache"));
        nextRun = -1;
        var results = new T[count];
        var failures = new Exception?[options.Threads];
        var workers = new Thread[Math.Min(options.Threads, count)];
        for (int t = 0; t < workers.Length; t++)
        {
            int worker = t;
            workers[t] = new Thread(() => Work(worker, bank, results, failures, play), WorkerStack) { IsBackground = true, Name = $"simulate-{t}" };
            workers[t].Start();
        }
        foreach (Thread worker in workers) worker.Join();
        foreach (Exception? failure in failures)
        {
            if (failure is not null) throw new SimulationException($"A simulated run failed: {failure.Message}", failure);
        }
        return results;
    }

    /// <summary>Counts one more run finished, for the progress line; safe from any thread.</summary>
    public void CountRun() => Interlocked.Increment(ref done);

    private void Work<T>(int worker, SoundBank bank, T[] results, Exception?[] failures, Func<int, string, SoundBank, T> play)
    {
        string folder = Path.Combine(workFolder, "worker-" + worker);
        try
        {
            for (int job = Interlocked.Increment(ref nextRun); job < results.Length; job = Interlocked.Increment(ref nextRun))
            {
                results[job] = play(job, folder, bank);
            }
        }
        catch (Exception e)
        {
            failures[worker] = e;
            // Let the other workers stop soon: nothing more is handed out.
            Interlocked.Exchange(ref nextRun, results.Length);
        }
    }
}

/// <summary>A run threw; the simulation stops with the first failure.</summary>
public sealed class SimulationException(string message, Exception inner) : Exception(message, inner);
