using Quiverline.Desktop.Hosting;
using System.Numerics;
using System.Text.Json;
using Quiverline.Desktop.Rendering;
using RectF = Quiverline.Engine.RectF;
using WindowPlacement = Quiverline.Engine.WindowPlacement;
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

    private RectF windowed;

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

    /// <param name="remembered">Where the window was last left (desktop pixels), put back onto a monitor that exists; null opens it where the system chooses.</param>
    public static GameWindow Open(string title, int width, int height, bool vsync, bool fullscreen, RectF? remembered = null)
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
        var window = new GameWindow { Events = WindowEvents.Hook() };
        if (remembered is { } place) window.PlaceOnMonitor(place);
        window.windowed = WindowRect();
        if (fullscreen) window.SetFullscreen(true);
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

    /// <summary>Borderless at the monitor's size, or not.</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>The window's place and size when last windowed (desktop pixels): what to remember at quit.</summary>
    public RectF WindowedRect => IsFullscreen ? windowed : WindowRect();

    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    /// <summary>
    /// Borderless over the whole monitor the window is on; back to the window's own place and size.
    /// Done by hand, with the state kept here, so the game always knows which of the two it is in.
    /// </summary>
    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        if (on)
        {
            windowed = WindowRect();
            int monitor = Raylib.GetCurrentMonitor();
            Vector2 origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowPosition((int)origin.X, (int)origin.Y);
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowSize((int)windowed.Width, (int)windowed.Height);
            Raylib.SetWindowPosition((int)windowed.X, (int)windowed.Y);
        }
        IsFullscreen = on;
    }

    public void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>The report's "window": whether fullscreen, the window's place and size, and its monitor's size.</summary>
    public void WriteReport(Utf8JsonWriter json)
    {
        RectF now = WindowRect();
        int monitor = Raylib.GetCurrentMonitor();
        json.WriteStartObject("window");
        json.WriteBoolean("fullscreen", IsFullscreen);
        json.WriteNumber("x", (int)now.X);
        json.WriteNumber("y", (int)now.Y);
        json.WriteNumber("width", (int)now.Width);
        json.WriteNumber("height", (int)now.Height);
        json.WriteNumber("monitorWidth", Raylib.GetMonitorWidth(monitor));
        json.WriteNumber("monitorHeight", Raylib.GetMonitorHeight(monitor));
        json.WriteEndObject();
    }

    private void PlaceOnMonitor(RectF remembered)
    {
        Span<RectF> monitors = stackalloc RectF[Math.Clamp(Raylib.GetMonitorCount(), 0, 16)];
        for (int i = 0; i < monitors.Length; i++)
        {
            Vector2 origin = Raylib.GetMonitorPosition(i);
            monitors[i] = new RectF(origin.X, origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        RectF place = WindowPlacement.OntoMonitor(remembered, monitors);
        Raylib.SetWindowSize((int)place.Width, (int)place.Height);
        Raylib.SetWindowPosition((int)place.X, (int)place.Y);
    }

    private static RectF WindowRect()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new RectF(at.X, at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
        // PERF: shown pixel for pixel, so sampling it bilinearly would only cost (a third of a
        // millisecond a frame under software GL) for the same picture; the bars' blur filters its own copy.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
    }

    /// <summary>Keeps a blurred copy of the game texture as drawn so far for the bars; call outside any drawing.</summary>
    public void CaptureScene() => sides.Prepare(target.Texture, Area, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draws the game texture into the window at the game area, over a blurred copy filling the bars; call between BeginDrawing and EndDrawing.</summary>
    public void Present()
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        // Without bars the game area covers the window, and clearing it first would only fill it twice.
        if (Area.Width < windowWidth || Area.Height < windowHeight) Raylib.ClearBackground(Color.Black);
        // The game texture is a finished picture: the alpha that see-through shapes and panels left in
        // it is no wish to show the black behind, so it is copied, not blended. Blended, gates, shadows
        // and panels came out darker in the window than in screenshots, and the whole window paid a
        // read of what lay below every frame.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        sides.Draw(Area, windowWidth, windowHeight);
        // Render textures are stored bottom-up; the negative source height turns them upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(Area.X, Area.Y, Area.Width, Area.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, default, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
            // Opaque, as the window shows it (see Present).
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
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
