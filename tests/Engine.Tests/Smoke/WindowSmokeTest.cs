/*
 * Runs the built program through DesktopProcess.Run and judges it by its exit code, its error text
 * and the pixels of the screenshot it saves. The folder field serves both as the program's
 * --data-dir and as the place for the screenshots. Window tests ask DesktopProcess.NoDisplayReason
 * before they launch anything. The picture checks turn pixels into plain colours with Rgb, sort
 * them with the Is... predicates, and locate shapes with AssertCentre or rule out a blank picture
 * with AssertNotFlat.
 */
namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// Starts the real desktop executable. Window runs need a display (xvfb-run -a dotnet test) and are
/// skipped without one; the command-line checks run everywhere.
/// </summary>
public sealed class WindowSmokeTest : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, each theory row included, so no case sees
    /// the saves or screenshots of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-smoke-").FullName;

    /// <summary>
    /// Runs after a failed case too, so the screenshot of a failure is gone once the test ends;
    /// copy it out first when you need to look at it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Gallery_runs_its_frames_and_saves_a_lit_screenshot()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        // Skipping works by throwing, which only the Skippable attributes turn into a skip; under
        // a plain Fact this would count as a failure.
        Skip.If(noDisplay is not null, noDisplay);
        string shot = Path.Combine(folder, "gallery.png");

        var result = DesktopProcess.Run(["--scene", "gallery", "--frames", "300", "--screenshot", shot, "--data-dir", folder]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage image = PngImage.Load(shot);
        // No --window is passed, so this also pins the default window size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        AssertNotFlat(image);
        // Rows run top down, so y = 5 lies just under the top edge and Height - 5 just above the
        // bottom one. Only the strongest channel is compared, which leaves the exact shades free
        // to change.
        var sky = image[image.Width / 2, 5];
        var ground = image[image.Width / 2, image.Height - 5];
        Assert.True(sky.B > sky.G && sky.B > sky.R, $"sky at the top is {sky}");
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"ground at the bottom is {ground}");
    }

    [SkippableFact]
    public void The_run_plays_under_the_autopilot()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string shot = Path.Combine(folder, "run.png");

        var result = DesktopProcess.Run(["--scene", "Main", "--autopilot", "--seed", "3", "--frames", "300", "--screenshot", shot, "--data-dir", folder]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage image = PngImage.Load(shot);
        AssertNotFlat(image);
        // Opaque as the window shows it, see-through gates, shadows and panels included.
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++) Assert.True(image[x, y].A == 255, $"alpha {image[x, y].A} at ({x}, {y})");
        }
    }

    [SkippableFact]
    public void A_window_bigger_than_the_display_opens_at_what_the_display_shows_with_a_notice()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string shot = Path.Combine(folder, "huge.png");

        var result = DesktopProcess.Run(["--window", "16384x16384", "--frames", "3", "--screenshot", shot, "--data-dir", folder]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // Only the start of the notice is compared, because the rest depends on the display. The
        // notice goes to the error output while the exit code stays 0.
        Assert.Contains("A 16384x16384 window does not fit the ", result.Error);
        PngImage image = PngImage.Load(shot);
        // No display in use shows 16384 pixels; the area is 9:16 within a square window fitted to it.
        Assert.InRange(image.Height, 160, 8192);
        // The tolerance of one pixel absorbs rounding: a height of 711 gives 711 * 9 / 16 = 399 in
        // whole numbers, while the picture is 400 wide.
        Assert.Equal(image.Height * 9 / 16, image.Width, 1.0);
    }

    // Window size, the game area it letterboxes to (always 9:16) and the share of it the world is drawn at.
    [SkippableTheory]
    [InlineData(540, 960, 540, 960, "1")]
    [InlineData(1200, 800, 450, 800, "1")]
    [InlineData(400, 900, 400, 711, "1")]
    [InlineData(540, 960, 540, 960, "0.7")]
    [InlineData(1200, 800, 450, 800, "0.85")]
    public void Probe_shapes_land_where_the_camera_and_ui_put_them(int windowWidth, int windowHeight, int width, int height, string renderScale)
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string shot = Path.Combine(folder, "probe.png");

        var result = DesktopProcess.Run(["--scene", "probe", "--window", $"{windowWidth}x{windowHeight}", "--render-scale", renderScale, "--frames", "3", "--screenshot", shot, "--data-dir", folder]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        PngImage image = PngImage.Load(shot);
        // The picture holds the game area without the bars around it: a 1200x800 window gives 800
        // * 9 / 16 = 450 by 800, and 400x900 gives 400 by 400 * 16 / 9 = 711. A render scale below
        // 1 must not shrink it.
        Assert.Equal((width, height), (image.Width, image.Height));

        // The probe scene puts red, green and blue balls where the engine's camera says these
        // viewport points (origin bottom left) are; the picture's rows run top down.
        AssertCentre(image, IsRed, 0.25f * width, 0.25f * height, "red ball");
        // Row 0.6 * height is viewport height 0.4 counted from the bottom. In a 540x960 picture
        // the centre is expected at (378, 576).
        AssertCentre(image, IsGreen, 0.7f * width, 0.6f * height, "green ball");
        AssertCentre(image, IsBlue, 0.5f * width, 0.85f * height, "blue ball");

        // UI rectangles are top-left based: the yellow bar sits near the top-left corner.
        AssertCentre(image, IsYellow, 0.125f * width, 0.075f * height, "yellow bar");

        // The L-shaped sprite is concave: its arms are filled, the notch between them is not.
        float side = 0.3f * width;
        (byte, byte, byte) At(float u, float v) => Rgb(image[(int)(0.55f * width + u * side), (int)(0.05f * height + v * side)]);
        // The arguments are fractions of the sprite's square, with v counted downwards. At 540x960
        // the side is 162, so (0.2, 0.3) reads pixel (329, 96).
        Assert.True(IsCyan(At(0.2f, 0.3f)), $"upright arm is {At(0.2f, 0.3f)}");
        Assert.True(IsCyan(At(0.7f, 0.8f)), $"foot is {At(0.7f, 0.8f)}");
        Assert.Equal((0, 0, 0), At(0.6f, 0.45f));

        // The magenta image is larger than its clip rectangle; nothing of it shows outside.
        var clip = (X0: 0.1f * width, Y0: 0.4f * height, X1: 0.3f * width, Y1: 0.5f * height);
        int inside = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (!IsMagenta(Rgb(image[x, y]))) continue;
                // One pixel of slack on each side allows for clip edges that fall between pixels.
                Assert.True(x >= clip.X0 - 1 && x <= clip.X1 + 1 && y >= clip.Y0 - 1 && y <= clip.Y1 + 1, $"magenta at ({x}, {y}) outside the clip");
                inside++;
            }
        }
        // Without a lower bound, an image that was never drawn would pass the loop above. At
        // 540x960 the clip is 108 by 96, so at least 106 * 94 = 9964 magenta pixels are required.
        Assert.True(inside >= (clip.X1 - clip.X0 - 2) * (clip.Y1 - clip.Y0 - 2), $"only {inside} magenta pixels inside the clip");

        // The round panel is solid orange along its edges but leaves its corners' tips black.
        var panel = new RectF(0.45f * width, 0.68f * height, 0.45f * width, 0.08f * height);
        float radius = 0.03f * height;
        (byte, byte, byte) Pixel(float x, float y) => Rgb(image[(int)x, (int)y]);
        // The last point is the centre of the top-left corner's arc, one radius in from both
        // edges, where the panel is already solid.
        foreach (var (x, y) in new[] { (panel.Center.X, panel.Center.Y), (panel.X + 2, panel.Center.Y), (panel.Center.X, panel.YMax - 2), (panel.X + radius, panel.Y + radius) })
            Assert.True(IsOrange(Pixel(x, y)), $"panel at ({x}, {y}) is {Pixel(x, y)}");
        // These points lie inside the panel's rectangle but outside its rounding. At 540x960 the
        // radius is 28.8, and a point one pixel in from both edges is about 39 from the arc's
        // centre. Square corners would be orange here.
        foreach (var (x, y) in new[] { (panel.X + 1, panel.Y + 1), (panel.XMax - 2, panel.Y + 1), (panel.X + 1, panel.YMax - 2), (panel.XMax - 2, panel.YMax - 2) })
            Assert.Equal((0, 0, 0), Pixel(x, y));

        // The radial fill through half a turn from the top covers the right half only.
        var pie = new RectF(0.05f * width, 0.6f * height, 0.25f * width, 0.12f * height);
        // Sampled at mid height, a quarter of the width to either side of the centre, so well away
        // from the fill's straight edge.
        Assert.Equal((255, 255, 255), Pixel(pie.X + pie.Width * 0.75f, pie.Center.Y));
        Assert.Equal((0, 0, 0), Pixel(pie.X + pie.Width * 0.25f, pie.Center.Y));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var result = DesktopProcess.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        foreach (string flag in new[] { "--data-dir", "--seed", "--scene", "--window", "--fullscreen", "--frames", "--screenshot", "--bench-render" })
        {
            Assert.Contains(flag, result.Output);
        }
    }

    [Theory]
    [InlineData("--bogus", "\"--bogus\"", true)]
    [InlineData("--frames abc", "--frames", true)]
    [InlineData("--frames 0", "--frames", true)]
    [InlineData("--window 800", "--window", true)]
    [InlineData("--seed", "--seed needs a value", true)]
    [InlineData("--scene nowhere", "gallery", false)]
    [InlineData("--page 40", "--page expects a page from 0 to", true)]
    [InlineData("--render-scale 0.5", "--render-scale expects a number from 0.7 to 1", true)]
    [InlineData("--render-scale big", "--render-scale expects a number from 0.7 to 1", true)]
    public void A_bad_command_line_exits_2_naming_the_problem(string args, string named, bool usage)
    {
        // The data folder follows the bad arguments, so the lone "--seed" is directly followed by
        // "--data-dir", which must not be taken as its value.
        var result = DesktopProcess.Run([.. args.Split(' '), "--data-dir", folder]);

        Assert.Equal(2, result.ExitCode);
        string firstLine = result.Error.Split('\n')[0];
        Assert.Contains(named, firstLine);
        // An unknown scene is the one row without the usage text; its first line must mention a
        // scene that exists instead.
        Assert.Equal(usage, result.Error.Contains("Usage:"));
        // .NET starts each stack trace line this way, so an exception that escapes to the console
        // fails here.
        Assert.DoesNotContain("   at ", result.Error);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_gives_one_line_and_a_failure_code()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the user has.
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        var result = DesktopProcess.Run(["--frames", "1", "--data-dir", Path.Combine(blocker, "saves")]);

        // A failure while running gives 1, which keeps it apart from the 2 of a bad command line.
        Assert.Equal(1, result.ExitCode);
        string message = result.Error.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.Contains("data folder", message);
    }

    /// <summary>
    /// Averages the positions of all matching pixels, so the colour may appear in one shape only: a
    /// second patch would pull the average away.
    /// </summary>
    private static void AssertCentre(PngImage image, Func<(byte, byte, byte), bool> match, float expectedX, float expectedY, string what)
    {
        double sumX = 0, sumY = 0;
        int count = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (!match(Rgb(image[x, y]))) continue;
                // Half a pixel is added to measure from pixel centres: columns 10 and 11 average
                // to 11.0, the line between them.
                sumX += x + 0.5;
                sumY += y + 0.5;
                count++;
            }
        }
        // Checked before the division below, so a missing shape is reported as such and not as a
        // centre of NaN.
        Assert.True(count > 20, $"{what} not found");
        Assert.True(Math.Abs(sumX / count - expectedX) <= 1.5 && Math.Abs(sumY / count - expectedY) <= 1.5,
            $"{what} centred at ({sumX / count:0.0}, {sumY / count:0.0}), expected ({expectedX:0.0}, {expectedY:0.0})");
    }

    private static (byte, byte, byte) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);

    /// <summary>
    /// In these predicates a channel is on above 200 and off below 60. Blended edge pixels mostly
    /// fall between and are ignored, and no pixel matches two colours.
    /// </summary>
    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 200 && c.G < 60 && c.B < 60;
    private static bool IsGreen((byte R, byte G, byte B) c) => c.G > 200 && c.R < 60 && c.B < 60;
    private static bool IsBlue((byte R, byte G, byte B) c) => c.B > 200 && c.R < 60 && c.G < 60;
    private static bool IsYellow((byte R, byte G, byte B) c) => c.R > 200 && c.G > 200 && c.B < 60;
    private static bool IsCyan((byte R, byte G, byte B) c) => c.G > 200 && c.B > 200 && c.R < 60;
    private static bool IsMagenta((byte R, byte G, byte B) c) => c.R > 200 && c.B > 200 && c.G < 60;
    /// <summary>
    /// The middle band for green keeps orange apart from red, below 60, and from yellow, above 200.
    /// </summary>
    private static bool IsOrange((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 100 and < 160 && c.B < 60;

    private static void AssertNotFlat(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        // A step of 7 both ways is enough to judge variety: 540x960 gives 78 * 138 = 10764
        // samples.
        for (int y = 0; y < image.Height; y += 7)
        {
            for (int x = 0; x < image.Width; x += 7) colours.Add(Rgb(image[x, y]));
        }
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is blank or flat");
    }
}
