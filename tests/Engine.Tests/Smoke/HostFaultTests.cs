/*
 * Starts the desktop program as a separate process with a bad argument, output path, PATH or
 * display, and judges it from outside by exit code, error text and the files left behind. Code 2
 * is expected for arguments that are refused, code 1 for an environment that fails the program.
 * The temporary folder serves as data folder and as the place for planted files, and Dispose
 * removes it after each test case. The two tests that need a working display ask NoDisplayReason
 * first and are skipped with its text.
 */
namespace Quiverline.Engine.Tests.Smoke;

/// <summary>The real executable under bad input and a hostile environment: one clear line and the right exit code, never a crash.</summary>
public sealed class HostFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so theory rows never see one another's
    /// files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-faults-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Trims first, so a closing line break is allowed and only one inside the message fails. The
    /// text "   at " opens a .NET stack trace frame. The trimmed message is returned for further
    /// checks.
    /// </summary>
    private static string OneLine(string error)
    {
        string message = error.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.DoesNotContain("   at ", message);
        return message;
    }

    /// <summary>
    /// The last two values hold real line breaks, while the expected text holds a backslash and a
    /// letter: the program has to print the break escaped for its message to stay on one line.
    /// </summary>
    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--data-dir", "   "], "--data-dir needs a value" },
        { ["--scene", "gal\nlery"], "Unknown scene \"gal\\nlery\"" },
        { ["--seed", "1\r\n2"], "\"1\\r\\n2\"" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_blank_or_multi_line_value_is_refused_in_one_line_with_code_2(string[] args, string named)
    {
        // The --data-dir row is itself the bad value, so it must not get a second, valid one; the
        // other rows get the temporary folder.
        string[] withFolder = args[0] == "--data-dir" ? args : [.. args, "--data-dir", folder];
        var result = DesktopProcess.Run(withFolder);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, result.Error.Split('\n')[0]);
        // A message followed by the usage text may span lines, so then only its first line is
        // checked, above.
        if (!result.Error.Contains("Usage:")) OneLine(result.Error);
    }

    // The output flags, each at a folder and at one of the game's own files (the save, a cached sound).
    public static TheoryData<string, string, string> OutputPaths => new()
    {
        { "--report", "/", "needs a file to write, not the folder \"/\"" },
        { "--record-input", "{data}/", "needs a file to write, not the folder" },
        { "--record-input", "{data}/company.game", "would write over the game's own file" },
        { "--report", "{data}/sound-cache/sfx_Reroll.clip", "would write over the game's own file" },
        { "--dump-layout", "{data}/preferences.json", "would write over the game's own file" },
    };

    /// <summary>
    /// The path's {data} becomes the test's folder, and "/" passes through unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutputPaths))]
    public void An_output_that_names_a_folder_or_a_file_of_the_game_is_refused_before_the_session(string flag, string path, string named)
    {
        // Known contents let the last assertion show that the refused run neither replaced nor
        // rewrote the save.
        File.WriteAllText(Path.Combine(folder, "company.game"), "{\"Resources\":{\"Gold\":5}}");

        var result = DesktopProcess.Run(["--headless", "--frames", "5", flag, path.Replace("{data}", folder), "--data-dir", folder]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, OneLine(result.Error));
        Assert.Equal("{\"Resources\":{\"Gold\":5}}", File.ReadAllText(Path.Combine(folder, "company.game")));
    }

    [SkippableFact]
    public void A_program_named_like_one_the_game_starts_in_the_current_folder_is_not_run()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.IfNot(OperatingSystem.IsLinux(), "The font matcher is started on Linux.");
        string planted = Directory.CreateDirectory(Path.Combine(folder, "cwd")).FullName;
        string marker = Path.Combine(folder, "ran.txt");
        string program = Path.Combine(planted, "fc-match");
        File.WriteAllText(program, $"#!/bin/sh\necho ran > '{marker}'\n");
        // Without the execute bit the script could not start, and the missing marker would prove
        // nothing.
        if (OperatingSystem.IsLinux()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Even with the current folder on PATH, as a relative entry.
        var result = DesktopProcess.Run(["--frames", "3", "--data-dir", Path.Combine(folder, "data")],
            env => env["PATH"] = "." + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"), workingDirectory: planted);

        // Checked before the marker, because a program that failed early would leave no marker
        // either.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.False(File.Exists(marker), "the planted fc-match ran");
    }

    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":8765")]
    public void A_missing_or_refusing_display_is_one_line_and_code_1(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux reads the display from DISPLAY and WAYLAND_DISPLAY.");

        var result = DesktopProcess.Run(["--frames", "1", "--data-dir", folder], env =>
        {
            // Removed for both rows, so that a Wayland session on the test machine cannot stand in
            // for the X display under test.
            env.Remove("WAYLAND_DISPLAY");
            if (display is null) env.Remove("DISPLAY");
            else env["DISPLAY"] = display;
        });

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("display", OneLine(result.Error), StringComparison.OrdinalIgnoreCase);
    }

    [SkippableFact]
    public void An_unwritable_screenshot_path_is_one_line_and_code_1_and_the_game_still_saves()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        // A regular file used as a parent folder makes the path impossible to create whatever the
        // user's rights, where a read-only folder would not stop root.
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        string shot = Path.Combine(blocker, "shot.png");

        var result = DesktopProcess.Run(["--frames", "3", "--screenshot", shot, "--data-dir", folder]);

        Assert.Equal(1, result.ExitCode);
        // Other lines may appear on the error output, but exactly one may mention the screenshot,
        // and it has to name the path.
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("screenshot"));
        Assert.Contains(shot, line);
        Assert.True(File.Exists(Path.Combine(folder, "company.game")));
    }
}
