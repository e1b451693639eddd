namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// The track section looks drawn as merged meshes (as in a run) against the same looks drawn piece by
/// piece, in the real window: every piece keeps its colour and place. Needs a display (xvfb-run -a dotnet test).
/// </summary>
public sealed class MergedSectionsTest : IDisposable
{
    // A channel off by more than 2 % counts a pixel as different; the two pictures may differ only at
    // the odd silhouette, where a merged piece near another's detail step is drawn the finer of the two.
    private const int ChannelTolerance = 5;
    private const double DifferentShareAllowed = 0.005;

    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-merged-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_merged_looks_match_their_pieces_drawn_one_by_one()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);

        PngImage merged = Shot("sections"), pieces = Shot("section-pieces");

        Assert.Equal((pieces.Width, pieces.Height), (merged.Width, merged.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        int different = 0;
        for (int y = 0; y < merged.Height; y++)
        {
            for (int x = 0; x < merged.Width; x++)
            {
                var (r, g, b, _) = merged[x, y];
                var (pr, pg, pb, _) = pieces[x, y];
                if (Math.Max(Math.Abs(r - pr), Math.Max(Math.Abs(g - pg), Math.Abs(b - pb))) > ChannelTolerance) different++;
                if (x % 7 == 0 && y % 7 == 0) colours.Add((r, g, b));
            }
        }
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is blank or flat");
        Assert.True(different <= DifferentShareAllowed * merged.Width * merged.Height,
            $"{different} of {merged.Width * merged.Height} pixels differ between the merged looks and their pieces");
    }

    private PngImage Shot(string scene)
    {
        string shot = Path.Combine(folder, scene + ".png");
        var result = DesktopProcess.Run(["--scene", scene, "--window", "540x960", "--frames", "5", "--screenshot", shot, "--data-dir", Path.Combine(folder, scene)]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return PngImage.Load(shot);
    }
}
