using System.Text.RegularExpressions;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>--version: the one version of the repository, as the built program knows it.</summary>
public sealed class VersionTests
{
    /// <summary>The version set in Directory.Build.props, the only place it is written.</summary>
    public static string PropsVersion()
    {
        string props = File.ReadAllText(DesktopProcess.RepositoryPath("Directory.Build.props"));
        return Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
    }

    [Fact]
    public void Version_prints_the_title_and_the_version_of_the_build_props_and_exits_0()
    {
        DesktopProcess.Result result = DesktopProcess.Run(["--version"]);

        Assert.Equal(0, result.ExitCode);
        Assert.Matches(@"^\d+\.\d+\.\d+", PropsVersion());
        Assert.Equal($"Quiverline {PropsVersion()}", result.Output.Trim());
        Assert.Contains("--version", DesktopProcess.Run(["--help"]).Output);
    }
}
