using System.Diagnostics;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>Runs the built desktop executable (same configuration as these tests) and captures what it prints.</summary>
public static class DesktopProcess
{
    // A guard against a hung window, not a performance check.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Why a window cannot be opened here, or null when one can.</summary>
    public static string? NoDisplayReason()
    {
        // Only Linux is checked for a display. There either variable is enough, and an empty one
        // counts as unset.
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "No display (DISPLAY and WAYLAND_DISPLAY are unset); run the tests under a virtual display: xvfb-run -a dotnet test";
    }

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, string? workingDirectory = null) =>
        Run(args, environment, whileRunning: null, workingDirectory);

    /// <summary>
    /// Runs the executable of <paramref name="programFolder"/> (default: the built one) and, while it
    /// runs, <paramref name="whileRunning"/> with its process (to drive its window).
    /// </summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment, Action<Process>? whileRunning, string? workingDirectory = null, string? programFolder = null)
    {
        var start = StartInfo(programFolder ?? OutputFolder());
        if (workingDirectory is not null) start.WorkingDirectory = workingDirectory;
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        environment?.Invoke(start.Environment);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop executable.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop executable did not finish within {Limit.TotalMinutes} minutes.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    private static ProcessStartInfo StartInfo(string folder)
    {
        string appHost = Path.Combine(folder, OperatingSystem.IsWindows() ? "Quiverline.Desktop.exe" : "Quiverline.Desktop");
        if (File.Exists(appHost)) return new ProcessStartInfo(appHost);
        var viaDotnet = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        viaDotnet.ArgumentList.Add(Path.Combine(folder, "Quiverline.Desktop.dll"));
        return viaDotnet;
    }

    // Tests run from tests/Engine.Tests/bin/<Configuration>/<framework>/; the executable sits at
    // src/Desktop/bin/<Configuration>/<framework>/.
    /// <summary>A path inside the repository (found as the folder holding Quiverline.sln above the tests).</summary>
    public static string RepositoryPath(params string[] parts)
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quiverline.sln"))) root = root.Parent;
        if (root is null) throw new DirectoryNotFoundException("Could not find the repository root (Quiverline.sln) above the test folder.");
        return Path.Combine([root.FullName, .. parts]);
    }

    /// <summary>The folder of the built executable, its assets beside it.</summary>
    public static string OutputFolder()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        string folder = RepositoryPath("src", "Desktop", "bin", configuration, framework);
        if (!File.Exists(Path.Combine(folder, "Quiverline.Desktop.dll")))
            throw new FileNotFoundException($"The desktop executable is not built in {folder}.");
        return folder;
    }
}
