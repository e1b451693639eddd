using System.Diagnostics;

namespace Quiverline.Engine.Testing;

/// <summary>What can stand where the game expects one of its data files, none of it a file to read.</summary>
public enum NotAFileKind
{
    /// <summary>A named pipe: opening it to read waits for a writer that never comes.</summary>
    Pipe,

    /// <summary>A folder of the file's name.</summary>
    Folder,

    /// <summary>A link to /dev/zero: a read never ends.</summary>
    EndlessDevice,

    /// <summary>A file of no bytes.</summary>
    Empty,
}

/// <summary>Puts a <see cref="NotAFileKind"/> in a data file's place, and runs reads of it that must not wait on it.</summary>
public static class NotAFile
{
    /// <summary>Seconds a read may take before the test calls it a hang.</summary>
    public const int HangSeconds = 20;

    public static void Make(string path, NotAFileKind kind)
    {
        switch (kind)
        {
            case NotAFileKind.Pipe:
                using (Process mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!)
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0) throw new IOException($"mkfifo \"{path}\" exited with {mkfifo.ExitCode}");
                }
                break;
            case NotAFileKind.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case NotAFileKind.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(path, []);
                break;
        }
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a worker and returns what it gave; throws a <see cref="TimeoutException"/>
    /// when it is still busy after <see cref="HangSeconds"/>, so a hang fails the test instead of blocking the
    /// suite (a read stuck opening a pipe is then let go by opening the pipe's other end).
    /// </summary>
    public static T Within<T>(string path, Func<T> read)
    {
        Task<T> reading = Task.Run(read);
        if (reading.Wait(TimeSpan.FromSeconds(HangSeconds))) return reading.Result;
        // The other end is opened on a worker too: with no reader waiting, that open would wait as well.
        _ = Task.Run(() =>
        {
            try
            {
                using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not a pipe after all: nothing to let go.
            }
        });
        throw new TimeoutException($"Reading \"{path}\" still waited after {HangSeconds} s.");
    }

    public static void Within(string path, Action read) => Within(path, () =>
    {
        read();
        return 0;
    });
}
