using Quiverline.Game.Content.Sound;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// Plays many runs side by side: a fixed set of worker threads, each with an engine runtime of its
/// own per run and a data folder of its own, takes the next run number until all are played. The
/// results come back in run order, so the same seed and save give the same figures whatever the
/// thread count.
/// </summary>
internal sealed class Simulator(SimulationOptions options, byte[]? save, string workFolder)
{
    // The game scene's build runs deep; the soak test's threads use the same stack.
    private const int WorkerStack = 16 * 1024 * 1024;

    private int nextRun = -1;
    private int done;

    /// <summary>Runs finished so far; safe to read from any thread.</summary>
    public int Done => Volatile.Read(ref done);

    public RunFigures[] Play()
    {
        SoundBank bank = SoundBank.Load(Path.Combine(workFolder, "sound-cache"));
        var results = new RunFigures[options.Runs];
        var failures = new Exception?[options.Threads];
        var workers = new Thread[Math.Min(options.Threads, options.Runs)];
        for (int t = 0; t < workers.Length; t++)
        {
            int worker = t;
            workers[t] = new Thread(() => Work(worker, bank, results, failures), WorkerStack) { IsBackground = true, Name = $"simulate-{t}" };
            workers[t].Start();
        }
        foreach (Thread worker in workers) worker.Join();
        foreach (Exception? failure in failures)
        {
            if (failure is not null) throw new SimulationException($"A simulated run failed: {failure.Message}", failure);
        }
        return results;
    }

    private void Work(int worker, SoundBank bank, RunFigures[] results, Exception?[] failures)
    {
        string folder = Path.Combine(workFolder, "worker-" + worker);
        double limit = options.Minutes * 60.0;
        try
        {
            for (int run = Interlocked.Increment(ref nextRun); run < results.Length; run = Interlocked.Increment(ref nextRun))
            {
                results[run] = SimulatedRun.Play(run, unchecked(options.Seed + run), save, limit, folder, bank);
                Interlocked.Increment(ref done);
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
