using System.Globalization;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// The progress of a simulation written into a pipe or file: no bar to redraw there, so one line
/// every few seconds, with the rate over the last of them (the first runs of a process are slower).
/// </summary>
internal sealed class PipedProgress(int total, TextWriter output)
{
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(3);

    private TimeSpan lastAt;
    private int lastDone;

    /// <summary>Writes a line when <see cref="Every"/> has passed since the last one.</summary>
    public void Tick(int done, TimeSpan elapsed)
    {
        if (elapsed - lastAt < Every) return;
        Write(done, elapsed);
    }

    /// <summary>The closing line, whatever the time since the last.</summary>
    public void Finish(int done, TimeSpan elapsed) => Write(done, elapsed);

    private void Write(int done, TimeSpan elapsed)
    {
        double seconds = Math.Max((elapsed - lastAt).TotalSeconds, 1e-3);
        double rate = (done - lastDone) / seconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Runs {done}/{total} ({rate:0.0} per s over the last {seconds:0} s, {elapsed.TotalSeconds:0} s in all)"));
        output.Flush();
        lastAt = elapsed;
        lastDone = done;
    }
}
