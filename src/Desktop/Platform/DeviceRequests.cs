using System.Diagnostics;
using Quiverline.Engine;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>Carries out the game's requests to the device: rumble a gamepad, open a web address.</summary>
public sealed class DeviceRequests : IDisposable
{
    private const int Gamepad = 0;
    private readonly ApplicationState application;
    private readonly Runtime runtime;

    public DeviceRequests(Runtime runtime)
    {
        this.runtime = runtime;
        application = runtime.Application;
        application.VibrationRequested += Vibrate;
        application.UrlOpenRequested += OpenUrl;
    }

    private static void Vibrate(int milliseconds)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return;
        Raylib.SetGamepadVibration(Gamepad, 1f, 1f, milliseconds / 1000f);
    }

    // The engine has already refused anything but http and https. The address goes to the system's
    // opener as one argument, never through a shell, so nothing in it can become a command.
    private void OpenUrl(string url)
    {
        if (SystemPrograms.Find(Opener) is not { } program)
        {
            Failed(url, $"no {Opener} in the system's program folders");
            return;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start.ArgumentList.Add("url.dll,FileProtocolHandler");
        start.ArgumentList.Add(url);
        Process? opener;
        try
        {
            opener = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Failed(url, e.Message);
            return;
        }
        if (opener is null) Failed(url, "no opener started");
        // The opener returns at once and says by its exit code whether a browser took the address;
        // its answer comes on a worker and is handed back to the main thread.
        else _ = Task.Run(() => AwaitOpener(opener, url));
    }

    private void AwaitOpener(Process opener, string url)
    {
        using (opener)
        {
            opener.WaitForExit();
            int code = opener.ExitCode;
            if (code != 0) runtime.Post(() => Failed(url, $"{Opener} exited with code {code}"));
        }
    }

    private void Failed(string url, string reason)
    {
        Log.Error($"Could not open \"{url}\" in the browser: {reason}");
        application.ReportUrlOpenFailed(url);
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "rundll32.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Dispose()
    {
        application.VibrationRequested -= Vibrate;
        application.UrlOpenRequested -= OpenUrl;
    }
}
