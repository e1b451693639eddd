/*
 * Turns the argument list into a HostOptions and builds the help text from the same table, so the
 * two stay in step. Parse looks up each argument in Flags, takes the value that follows if the
 * entry names one, and calls the entry's Apply, which converts the text and stores it. Rules that
 * span several flags run after the loop, because flags may come in any order. Bad input that these
 * checks catch ends in a UsageException, and the number parsing here uses the invariant culture,
 * so a command line reads the same under any locale.
 */
using Quiverline.Engine;
using System.Globalization;
using System.Text;

using Quiverline.Desktop.Diagnostics;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Gallery;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Parses the host's flags. Each flag is one entry in <see cref="Flags"/>, so a new one is a
/// single line: its name, the value it takes (if any), its help text and how it sets the options.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// A null ValueName marks a switch: Parse then takes no further argument and passes Apply an
    /// empty string, which the switches ignore. Otherwise ValueName is the placeholder shown in the
    /// help and in the "needs a value" message.
    /// </summary>
    private sealed record Flag(string Name, string? ValueName, string Help, Action<HostOptions, string> Apply);

    /// <summary>
    /// The order here is the order of the help. The help strings are built once, when the class is
    /// initialised, and read SceneNames at that moment. That works because SceneNames is a computed
    /// property; as a static field declared below this one it would still be null here.
    /// </summary>
    private static readonly Flag[] Flags =
    [
        new("--data-dir", "DIR", "folder for saves and crash reports", (o, v) => o.DataDir = v),
        new("--seed", "N", "seed of the game's random numbers, for a reproducible run", (o, v) => o.Seed = ParseInt(v, "--seed", int.MinValue)),
        new("--scene", "NAME", $"scene to start in: {string.Join(", ", SceneNames)} (default {SceneCatalog.DefaultScene})", (o, v) => o.Scene = v),
        new("--window", "WxH", "window size in pixels (default: as last left, at first 540x960)", ApplyWindow),
        new("--fullscreen", null, "start fullscreen (F11 toggles)", (o, _) => o.Fullscreen = true),
        new("--frames", "N", "quit after N frames", (o, v) => o.Frames = ParseInt(v, "--frames", 1)),
        new("--screenshot", "FILE", "save the last frame's game area as a PNG", (o, v) => o.Screenshot = v),
        new("--export-audio", "DIR", "write every sound effect and music track as a WAV file into DIR, then exit", (o, v) => o.ExportAudio = v),
        new("--ads-fill", "F", "chance from 0 to 1 that a house advertisement loads (0: none ever loads)", ApplyAdsFill),
        new("--autopilot", null, "let the game's own player press play (accepting consent on a first start), steer the run, decline the revive and play again (demos, screenshots, soak runs)", (o, _) => o.Autopilot = true),
        new("--debug-keys", null, "a developer's shortcuts in a run: Space doubles the dogs, plays a dragon merge popup and stores the run's record again", (o, _) => o.DebugKeys = true),
        new("--wave", "N", "start the run at wave N as if it had been reached (sections, loop, score and pace, progress bar)", (o, v) => o.StartWave = ParseInt(v, "--wave", 0)),
        new("--page", "N", $"page the gallery opens on, 0 to {GalleryBook.PageCount - 1} (0 widgets, then models and icons)", ApplyPage),
        new("--record-input", "FILE", "write every input of the session to FILE as an input script", (o, v) => o.RecordInput = v),
        new("--input", "FILE", "play the input script FILE instead of the devices (implies --fixed-step)", (o, v) => o.InputScript = v),
        new("--report", "FILE", "when the game quits, write the session's state (wave, score, build, frame times) to FILE as JSON", (o, v) => o.Report = v),
        new("--dump-layout", "FILE", "when the game quits, write every widget of the last frame (name, kind, rectangle, text and colours) to FILE, one JSON object a line", (o, v) => o.DumpLayout = v),
        new("--fixed-step", null, "every frame runs exactly 1/60 s of game time, whatever the clock says", (o, _) => o.FixedStep = true),
        new("--headless", null, "run with no window, GL or sound device, frames of exactly 1/60 s as fast as the CPU allows (with --frames, --autopilot, --input, --report)", (o, _) => o.Headless = true),
        new("--render-scale", "S", $"draw the 3D world at S ({RenderScale.Min} to {RenderScale.Max}) of the game area's size, the UI always at full size (default: chosen from the frame times)", ApplyRenderScale),
        new("--bench-render", null, $"render stress test; prints frame times, draw calls, triangles and the GL wait after its frames (default {HostOptions.DefaultBenchFrames}, or --frames N)", (o, _) => o.BenchRender = true),
        new("--version", null, "print the game's version and exit", (o, _) => o.ShowVersion = true),
        new("--help", null, "print this help and exit", (o, _) => o.ShowHelp = true),
    ];

    /// <summary>Every scene --scene opens: the game's in build order, then the host's own.</summary>
    public static IReadOnlyList<string> SceneNames => [.. SceneCatalog.Names, .. HostScenes.Names];

    /// <summary>Reads <paramref name="args"/>; throws <see cref="UsageException"/> naming the first bad flag or value.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        // A flag given twice is not an error: each Apply overwrites what was there, so "--seed 1
        // --seed 2" leaves 2.
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The match is exact and case-sensitive, and a value must be a separate argument:
            // "--seed=5" is an unknown option.
            Flag flag = Find(arg) ?? throw new UsageException($"Unknown option {Quoted.Text(arg)}.");
            string value = "";
            if (flag.ValueName is not null)
            {
                // An argument starting with two dashes is not taken as a value. Thus "--data-dir
                // --headless" reports the missing folder instead of using one named "--headless".
                if (i + 1 >= args.Count || IsFlag(args[i + 1]))
                    throw new UsageException($"Option {flag.Name} needs a value ({flag.ValueName}).");
                // Stepping i past the value keeps the loop from reading it as a flag: for
                // "--frames 10 --headless", i goes from 0 to 1 here and the loop then continues at
                // 2.
                value = args[++i];
                // A blank value is a mistake, never a wish for the default.
                if (string.IsNullOrWhiteSpace(value)) throw new UsageException($"Option {flag.Name} needs a value ({flag.ValueName}), not {Quoted.Text(value)}.");
            }
            flag.Apply(options, value);
        }
        // Checked only once all flags are in, so "--headless --fullscreen" and "--fullscreen
        // --headless" are refused alike.
        if (options.Headless) RefuseWindowOnly(options);
        return options;
    }

    // A headless session draws nothing, so the flags that only mean something for a window are refused, not ignored.
    private static void RefuseWindowOnly(HostOptions options)
    {
        // Only the first conflict in this order is named: with both --screenshot and --fullscreen
        // given, the message speaks of --screenshot.
        string? windowOnly = options.Screenshot is not null ? "--screenshot"
            : options.BenchRender ? "--bench-render"
            : options.Fullscreen ? "--fullscreen"
            : null;
        if (windowOnly is not null) throw new UsageException($"Option {windowOnly} needs a window; --headless draws nothing.");
    }

    /// <summary>
    /// Built anew on each read, from the table plus the fixed lines about the simulate command and
    /// the keys.
    /// </summary>
    public static string Usage
    {
        get
        {
            var text = new StringBuilder();
            text.AppendLine("Usage: Quiverline.Desktop [options]");
            text.AppendLine("       Quiverline.Desktop simulate --runs N [...]   many autopilot runs headless (simulate --help)");
            text.AppendLine();
            text.AppendLine("Options:");
            foreach (Flag flag in Flags)
            {
                string left = flag.ValueName is null ? flag.Name : $"{flag.Name} {flag.ValueName}";
                // PadRight lines up the help column but never shortens. The longest entry,
                // "--record-input FILE", has 19 characters; one of 22 or more would run straight
                // into its help text, so widen the column for it.
                text.Append("  ").Append(left.PadRight(22)).AppendLine(flag.Help);
            }
            text.AppendLine();
            text.AppendLine("Keys: arrow keys or A/D steer (a gamepad: d-pad or left stick); Escape or a gamepad's Start pauses a run; F11 toggles fullscreen and back.");
            text.AppendLine("Home menus: arrows or Tab move, Enter presses, Escape goes back (a gamepad: d-pad, A, B).");
            return text.ToString();
        }
    }

    /// <summary>
    /// Returns null for an unknown name and leaves the error to Parse. The first match wins, so a
    /// second entry with the same name would never be reached.
    /// </summary>
    private static Flag? Find(string name)
    {
        foreach (Flag flag in Flags)
        {
            if (flag.Name == name) return flag;
        }
        return null;
    }

    // Negative numbers are values, not flags.
    private static bool IsFlag(string arg) => arg.StartsWith("--", StringComparison.Ordinal);

    private static void ApplyAdsFill(HostOptions options, string value)
    {
        // The range is checked inside TryParseFillRate; this method only turns its refusal into a
        // message and stores the rate.
        if (!AdStandInSettings.TryParseFillRate(value, out float rate)) throw new UsageException($"--ads-fill needs a number from 0 to 1, not {Quoted.Text(value)}.");
        options.AdsFill = rate;
    }

    private static void ApplyRenderScale(HostOptions options, string value)
    {
        // Only digits and a decimal point are accepted, so "-0.5", "1e0" and "0,5" all fail. The
        // range test runs only after the text has parsed.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float scale) || !RenderScale.IsAllowed(scale))
            throw new UsageException($"Option --render-scale expects a number from {RenderScale.Min} to {RenderScale.Max}, not {Quoted.Text(value)}.");
        options.RenderScale = scale;
    }

    private static void ApplyPage(HostOptions options, string value)
    {
        int page = ParseInt(value, "--page", 0);
        int last = GalleryBook.PageCount - 1;
        // ParseInt has already refused negatives and non-numbers, but it knows no upper limit, so
        // that is checked here. Pages count from 0: with 5 pages, 4 is the last one accepted.
        if (page > last) throw new UsageException($"Option --page expects a page from 0 to {last}, not {Quoted.Text(value)}.");
        options.GalleryPage = page;
    }

    /// <summary>
    /// Passing int.MinValue as min means no lower limit: no number is below it, and the message
    /// then leaves the limit out.
    /// </summary>
    private static int ParseInt(string value, string flag, int min)
    {
        // An optional sign and digits only: "5.0", "1,000" and a padded " 5" are refused. A number
        // too big for an int, such as 3000000000, fails to parse and gets the same message. With a
        // minimum of 1, "0" parses but is refused by the second test.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
        {
            string expected = min == int.MinValue ? "a whole number" : $"a whole number of at least {min}";
            throw new UsageException($"Option {flag} expects {expected}, not {Quoted.Text(value)}.");
        }
        return n;
    }

    private static void ApplyWindow(HostOptions options, string value)
    {
        // For "540x960" this finds 3, leaving 540 before the separator and 960 after it; a capital
        // X works too.
        int x = value.IndexOfAny(['x', 'X']);
        // The order of tests matters. Without a separator x is -1, and slicing with it would throw
        // an ArgumentOutOfRangeException instead of a UsageException, so that case is settled
        // first. NumberStyles.None allows digits alone, so "540x", "540x-960" and "540x960x2"
        // fail. Both limits, 64 and 16384, are themselves accepted.
        if (x <= 0
            || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 64 || h < 64 || w > 16384 || h > 16384)
        {
            throw new UsageException($"Option --window expects WIDTHxHEIGHT between 64 and 16384 pixels (e.g. 540x960), not {Quoted.Text(value)}.");
        }
        options.WindowWidth = w;
        options.WindowHeight = h;
        // Records that a size was asked for, as the help promises the last window size when the
        // flag is absent.
        options.WindowSizeGiven = true;
    }
}

/// <summary>A bad command line: the message names the flag or value; the host prints it (with the usage when asked) and exits 2.</summary>
public sealed class UsageException(string message, bool showUsage = true) : Exception(message)
{
    /// <summary>
    /// Every throw in CommandLine keeps the default of true; passing false asks for the message
    /// alone.
    /// </summary>
    public bool ShowUsage { get; } = showUsage;
}
