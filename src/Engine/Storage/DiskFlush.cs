using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quiverline.Engine.Storage;

/// <summary>
/// Pushes a file's bytes to the disk and reports every failure. The runtime's own flush
/// (<c>FileStream.Flush(true)</c>, <c>RandomAccess.FlushToDisk</c>) hides EINVAL, EROFS and ENOTSUP from
/// fsync on Unix, so a file system that cannot make a file durable would look as if it had; here any
/// failure is an <see cref="IOException"/> and the caller keeps the old file.
/// </summary>
internal static class DiskFlush
{
    public static void Flush(FileStream file)
    {
        file.Flush(flushToDisk: false);
        if (OperatingSystem.IsWindows())
        {
            // FlushFileBuffers failures are reported by the runtime as they are.
            file.Flush(flushToDisk: true);
            return;
        }
        while (FSync(file.SafeFileHandle) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == Eintr) continue;
            throw new IOException($"Could not flush \"{file.Name}\" to disk: {Marshal.GetPInvokeErrorMessage(errno)}.");
        }
    }

    private const int Eintr = 4;

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(SafeFileHandle fd);
}
