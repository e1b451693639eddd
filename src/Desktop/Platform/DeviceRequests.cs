using System.Diagnostics;
using Quiverline.Engine;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>Carries out the game's requests to the device: rumble a gamepad, open a web address.</summary>
public sealed class DeviceRequests : IDisposable
{
    private const int Gamepad = 0;
    private readonly ApplicationState application;

    public DeviceRequests(ApplicationState application)
    {
        this.application = application;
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
    private static void OpenUrl(string url)
    {
        if (SystemPrograms.Find(Opener) is not { } opener)
        {
            Log.Error($"Could not open \"{url}\" in the browser: no {Opener} in the system's program folders.");
            return;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start.ArgumentList.Add("url.dll,FileProtocolHandler");
        start.ArgumentList.Add(url);
        try
        {
            using Process? started = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open \"{url}\" in the browser: {e.Message}");
        }
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "rundll32.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Dispose()
    {
        application.VibrationRequested -= Vibrate;
        application.UrlOpenRequested -= OpenUrl;
    }
}
