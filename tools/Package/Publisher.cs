using System.Diagnostics;

namespace Quiverline.Tools.Package;

/// <summary>Publishes the desktop host for one platform: self-contained, one file where it can be, compiled ahead (ReadyToRun).</summary>
public static class Publisher
{
    public enum Outcome
    {
        Published,

        /// <summary>The runtime or host pack of the platform could not be restored from the package feed.</summary>
        PackMissing,

        Failed,
    }

    public sealed record Result(Outcome Outcome, string Log);

    // NuGet's codes for a package (or a version of it) the feeds do not have, and for a download that failed.
    private static readonly string[] MissingPackCodes = ["NU1101", "NU1102", "NU1103", "NU1301", "NETSDK1112", "NETSDK1094"];

    public static Result Publish(string repository, ReleaseTarget target, string output, string? windowsIcon)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = repository,
        };
        foreach (string arg in Arguments(repository, target, output, windowsIcon)) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("Could not start dotnet.");
        Task<string> error = process.StandardError.ReadToEndAsync();
        string log = process.StandardOutput.ReadToEnd() + error.Result;
        process.WaitForExit();
        return new Result(Classify(process.ExitCode, log), log);
    }

    /// <summary>What a publish's exit code and log say: done, a platform pack the feed lacks, or another failure.</summary>
    public static Outcome Classify(int exitCode, string log)
    {
        if (exitCode == 0) return Outcome.Published;
        return Array.Exists(MissingPackCodes, code => log.Contains(code, StringComparison.Ordinal)) ? Outcome.PackMissing : Outcome.Failed;
    }

    public static IReadOnlyList<string> Arguments(string repository, ReleaseTarget target, string output, string? windowsIcon)
    {
        var args = new List<string>
        {
            "publish", Path.Combine(repository, "src", "Desktop", "Desktop.csproj"),
            "-c", "Release", "-r", target.Rid, "--self-contained", "-o", output,
            "-p:PublishSingleFile=true", "-p:PublishReadyToRun=true",
            // Debug files stay out of the package; crash reports still name the methods.
            "-p:DebugType=none",
            "-nodeReuse:false",
        };
        if (windowsIcon is not null) args.Add($"-p:ApplicationIcon={windowsIcon}");
        return args;
    }
}
