namespace Quiverline.Desktop.Hosting;

/// <summary>Process exit codes, following the BSD sysexits meanings where one fits.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Something the host needs is missing: a display, a writable data folder, a window.</summary>
    public const int Unavailable = 1;

    public const int Usage = 2;

    /// <summary>An unhandled exception; a crash report was written.</summary>
    public const int Crash = 70;
}

/// <summary>Start-up cannot go on (no display, no writable data folder, no window); the message says why, in one line.</summary>
public sealed class HostStartupException(string message) : Exception(message);
