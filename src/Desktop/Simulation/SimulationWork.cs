using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// The scratch folder of one simulation, named after its process: the runs' data folders live there
/// (in memory, see <see cref="ScratchFolder"/>, where a folder left behind holds memory until the next
/// boot). It is removed when the simulation ends, however it ends: done, failed, interrupted or
/// terminated. A kill that gives no chance to clean up leaves it, so each simulation first removes the
/// folders of simulations whose process is gone.
/// </summary>
internal sealed class SimulationWork : IDisposable
{
    private const string Prefix = "quiverline-simulate-";

    private readonly PosixSignalRegistration[] signals;
    private int removed;

    private SimulationWork(string path)
    {
        Path = path;
        // The handlers only clean up; the signal then ends the process as it would have.
        signals = OperatingSystem.IsWindows()
            ? []
            : [Remove(PosixSignal.SIGINT), Remove(PosixSignal.SIGTERM), Remove(PosixSignal.SIGHUP), Remove(PosixSignal.SIGQUIT)];
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string Path { get; }

    /// <summary>Removes what dead simulations left under <paramref name="root"/>, then names this process's folder there.</summary>
    public static SimulationWork Create(string root)
    {
        RemoveStale(root);
        return new SimulationWork(System.IO.Path.Combine(root, Prefix + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration signal in signals) signal.Dispose();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        RemoveOnce();
    }

    private PosixSignalRegistration Remove(PosixSignal signal) => PosixSignalRegistration.Create(signal, _ => RemoveOnce());

    private void OnProcessExit(object? sender, EventArgs e) => RemoveOnce();

    private void RemoveOnce()
    {
        if (Interlocked.Exchange(ref removed, 1) == 0) TryDelete(Path);
    }

    private static void RemoveStale(string root)
    {
        IEnumerable<string> folders;
        try
        {
            folders = Directory.EnumerateDirectories(root, Prefix + "*").ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string folder in folders)
        {
            string id = System.IO.Path.GetFileName(folder)[Prefix.Length..];
            if (int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid)
                && pid != Environment.ProcessId && !IsRunning(pid))
            {
                TryDelete(folder);
            }
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using Process process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another simulation (or its runs still writing) holds it; the next start tries again.
        }
    }
}
