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

    // The engine has already refused anything but http and https.
    private static void OpenUrl(string url) => Raylib.OpenURL(url);

    public void Dispose()
    {
        application.VibrationRequested -= Vibrate;
        application.UrlOpenRequested -= OpenUrl;
    }
}
