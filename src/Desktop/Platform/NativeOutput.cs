using System.Runtime.InteropServices;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Hides what native libraries print straight to the process's standard streams while a call
/// runs. Without a sound card, ALSA alone prints a dozen lines on opening the audio device; the
/// host says it in one line of its own instead.
/// </summary>
public static partial class NativeOutput
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Muted(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        int savedOut = Dup(StandardOutput), savedError = Dup(StandardError);
        int sink = Open("/dev/null", WriteOnly);
        bool redirected = savedOut >= 0 && savedError >= 0 && sink >= 0
            && Dup2(sink, StandardOutput) >= 0 && Dup2(sink, StandardError) >= 0;
        if (sink >= 0) Close(sink);
        try
        {
            action();
        }
        finally
        {
            if (savedOut >= 0)
            {
                if (redirected) Dup2(savedOut, StandardOutput);
                Close(savedOut);
            }
            if (savedError >= 0)
            {
                if (redirected) Dup2(savedError, StandardError);
                Close(savedError);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
