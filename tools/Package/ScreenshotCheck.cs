/*
 * Loads a PNG, counts the distinct colours on a coarse grid of its pixels and returns an exit
 * code: 0 for a varied picture, 1 for a flat or unreadable one.
 */
using Quiverline.Engine.Tests.Smoke;

namespace Quiverline.Tools.Package;

/// <summary>Tells a real screenshot from a blank or flat one by how many colours a grid of its pixels holds.</summary>
public static class ScreenshotCheck
{
    private const int MinColours = 50;

    public static int Run(string path)
    {
        try
        {
            PngImage image = PngImage.Load(path);
            var colours = new HashSet<(byte, byte, byte)>();
            // Samples every seventh pixel each way, so 1920x1080 gives 275 x 155 = 42,625 samples.
            for (int y = 0; y < image.Height; y += 7)
            {
                for (int x = 0; x < image.Width; x += 7)
                {
                    (byte r, byte g, byte b, _) = image[x, y];
                    colours.Add((r, g, b));
                }
            }
            // Exactly 50 colours still count as blank; 51 pass.
            bool blank = colours.Count <= MinColours;
            Console.WriteLine($"{path}: {image.Width}x{image.Height}, {colours.Count} colours{(blank ? ": blank or flat" : "")}");
            return blank ? 1 : 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return 1;
        }
    }
}
