using Quiverline.Desktop.Hosting;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine.Storage;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// The native window and the render texture the game draws into. The texture always has the game
/// area's pixel size, so the game is drawn 1:1 and only the bars change when the window does.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private RenderTexture2D target;
    private readonly SideFill sides = new();
    // The smallest window the game area is usable in; a display smaller than that is not fitted below it.
    private const int MinimumWidth = 90, MinimumHeight = 160;

    private int windowedWidth;
    private int windowedHeight;

    public GameArea Area { get; private set; }

    /// <summary>Mouse-button and key changes queued since the last frame, hooked as soon as the window opens so presses made while loading are kept too.</summary>
    internal WindowEvents Events { get; private set; } = null!;

    public RenderTexture2D Target => target;

    /// <summary>Fails with one clear line when there is no display to open a window on, or it refuses the connection.</summary>
    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            if (DisplayProbe.RefusalOf(display) is { } refusal) throw new HostStartupException($"No display: {refusal} (under a virtual display, run with xvfb-run -a).");
            return;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        throw new HostStartupException("No display: neither DISPLAY nor WAYLAND_DISPLAY is set (under a virtual display, run with xvfb-run -a).");
    }

    public static GameWindow Open(string title, int width, int height, bool vsync, bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling hint: the game is drawn into a single-sampled render texture, so a
        // multisampled window buffer would smooth no edge and, under software GL, cost ~4 ms a frame.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // A window past the screen costs its whole size in memory and fill (16384 x 16384 is gigabytes),
        // so it is brought down to the screen first, where the display says how big that is, and again
        // once the window library knows the monitor.
        (width, height) = FitToDisplay(width, height, DisplayProbe.ScreenSize());
        Raylib.InitWindow(width, height, title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
            throw new HostStartupException("Could not open the game window (no usable OpenGL 3.3 display).");
        int monitor = Raylib.GetCurrentMonitor();
        (int fitWidth, int fitHeight) = FitToDisplay(width, height, (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if ((fitWidth, fitHeight) != (width, height))
        {
            (width, height) = (fitWidth, fitHeight);
            Raylib.SetWindowSize(width, height);
        }
        // Escape belongs to the game (it pauses a run), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        var window = new GameWindow { windowedWidth = width, windowedHeight = height, Events = WindowEvents.Hook() };
        if (fullscreen) window.ToggleFullscreen();
        window.Refresh();
        return window;
    }

    /// <summary>The window size brought within <paramref name="display"/> (keeping its shape), with a one-line notice when it had to be.</summary>
    internal static (int Width, int Height) FitToDisplay(int width, int height, (int Width, int Height)? display)
    {
        if (display is not { } screen || screen.Width <= 0 || screen.Height <= 0) return (width, height);
        (int displayWidth, int displayHeight) = screen;
        if (width <= displayWidth && height <= displayHeight) return (width, height);
        double scale = Math.Min((double)displayWidth / width, (double)displayHeight / height);
        int fitWidth = Math.Max(MinimumWidth, (int)(width * scale)), fitHeight = Math.Max(MinimumHeight, (int)(height * scale));
        Quiverline.Engine.Log.Warning($"A {width}x{height} window does not fit the {displayWidth}x{displayHeight} display; it opens at {fitWidth}x{fitHeight}.");
        return (fitWidth, fitHeight);
    }

    /// <summary>Borderless at the monitor's size; the second call restores the window's size.</summary>
    public void ToggleFullscreen()
    {
        bool leaving = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!leaving)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        if (leaving) Raylib.SetWindowSize(windowedWidth, windowedHeight);
    }

    /// <summary>Called once per frame before drawing: follows window size changes.</summary>
    public void Refresh()
    {
        GameArea area = GameArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (area == Area && target.Id != 0) return;
        bool resized = area.Width != Area.Width || area.Height != Area.Height;
        Area = area;
        if (!resized && target.Id != 0) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(area.Width, area.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Keeps a blurred copy of the game texture as drawn so far for the bars; call outside any drawing.</summary>
    public void CaptureScene() => sides.Prepare(target.Texture, Area, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draws the game texture into the window at the game area, over a blurred copy filling the bars; call between BeginDrawing and EndDrawing.</summary>
    public void Present()
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        Raylib.ClearBackground(Color.Black);
        sides.Draw(Area, windowWidth, windowHeight);
        // Render textures are stored bottom-up; the negative source height turns them upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(Area.X, Area.Y, Area.Width, Area.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, default, 0f, Color.White);
    }

    /// <summary>Saves the game area of the last drawn frame as a PNG.</summary>
    public unsafe void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        byte* png = null;
        try
        {
            Raylib.ImageFlipVertical(ref image);
            int size = 0;
            fixed (byte* extension = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            if (png == null || size <= 0) throw new IOException($"Could not encode the screenshot \"{full}\".");
            AtomicFile.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            if (png != null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        sides.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib.CloseWindow();
    }
}
