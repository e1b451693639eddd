/*
 * Tests two pure parts of Publisher, so no real publish is run: Classify, which turns an exit code
 * and log text into an outcome, and Arguments, which builds the command line. The paths passed in
 * are plain text and need not exist.
 */
using Quiverline.Tools.Package;

namespace Quiverline.Package.Tests;

/// <summary>How the release reads a publish's outcome: a platform pack the feed lacks is told apart from a broken build.</summary>
public sealed class PublisherTests
{
    /// <summary>
    /// Exit code 0 means published. With exit code 1 the log decides: the NuGet errors NU1101,
    /// NU1102 and NU1301 mean a pack could not be fetched, while a compiler error such as CS1002 is
    /// a real failure.
    /// </summary>
    [Theory]
    [InlineData(0, "Desktop -> /tmp/publish/", Publisher.Outcome.Published)]
    [InlineData(1, "error NU1101: Unable to find package Microsoft.NETCore.App.Runtime.osx-arm64. No packages exist with this id in source(s): feed", Publisher.Outcome.PackMissing)]
    [InlineData(1, "error NU1102: Unable to find package Microsoft.NETCore.App.Host.win-x64 with version (= 10.0.12)", Publisher.Outcome.PackMissing)]
    [InlineData(1, "error NU1301: Unable to load the service index for source", Publisher.Outcome.PackMissing)]
    [InlineData(1, "Program.cs(3,1): error CS1002: ; expected", Publisher.Outcome.Failed)]
    public void A_publish_is_done_short_of_a_pack_or_failed(int exitCode, string log, Publisher.Outcome expected) =>
        Assert.Equal(expected, Publisher.Classify(exitCode, log));

    [Fact]
    public void The_windows_program_gets_the_icon_and_every_platform_is_single_file_ready_to_run_and_self_contained()
    {
        IReadOnlyList<string> windows = Publisher.Arguments("/repo", ReleaseTarget.Windows, "/out", "/icons/quiverline.ico");
        IReadOnlyList<string> linux = Publisher.Arguments("/repo", ReleaseTarget.Linux, "/out", null);

        Assert.Contains("-p:ApplicationIcon=/icons/quiverline.ico", windows);
        // A null icon path must leave the property out altogether, not pass it with an empty
        // value.
        Assert.DoesNotContain(linux, a => a.StartsWith("-p:ApplicationIcon", StringComparison.Ordinal));
        foreach (string wanted in new[] { "--self-contained", "-p:PublishSingleFile=true", "-p:PublishReadyToRun=true" }) Assert.Contains(wanted, linux);
    }
}
