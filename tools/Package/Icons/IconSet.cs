/*
 * Turns one sprite into the PNG files, the .ico and the .icns, and returns their paths. Write
 * draws each size through IconRaster, encodes it with PngFile and hands the same bytes to the
 * loose files and to IconContainers.
 */
using Quiverline.Engine.Rendering;

namespace Quiverline.Tools.Package.Icons;

/// <summary>The program's icon in every form the packages need, drawn from one sprite.</summary>
public sealed record IconSet(IReadOnlyList<string> Pngs, string Ico, string Icns)
{
    /// <summary>The PNG sizes of the Linux desktop entry's icon.</summary>
    public static readonly int[] PngSizes = [64, 128, 256];

    /// <summary>
    /// IconContainers.Ico refuses sizes above 256, so 512 appears only in the .icns list.
    /// </summary>
    private static readonly int[] IcoSizes = [16, 32, 48, 64, 128, 256];
    /// <summary>
    /// Each size needs a type code in IconContainers.Icns, which throws for others; 48 has none.
    /// </summary>
    private static readonly int[] IcnsSizes = [16, 32, 64, 128, 256, 512];

    public const string BaseName = "quiverline";

    /// <summary>Every file written.</summary>
    public IEnumerable<string> All => [.. Pngs, Ico, Icns];

    /// <summary>Writes quiverline-&lt;size&gt;.png, quiverline.ico and quiverline.icns into <paramref name="folder"/>.</summary>
    public static IconSet Write(Sprite sprite, string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        // Keeps each encoded size for reuse: the three lists ask for 15 images, but only 7
        // different sizes are drawn.
        byte[] Png(int size)
        {
            if (!pngs.TryGetValue(size, out byte[]? png)) pngs[size] = png = PngFile.Encode(IconRaster.Draw(sprite, size), size, size);
            return png;
        }
        var pngPaths = new List<string>();
        foreach (int size in PngSizes)
        {
            string path = Path.Combine(folder, $"{BaseName}-{size}.png");
            File.WriteAllBytes(path, Png(size));
            pngPaths.Add(path);
        }
        string ico = Path.Combine(folder, BaseName + ".ico");
        File.WriteAllBytes(ico, IconContainers.Ico(IcoSizes.Select(s => (s, Png(s))).ToList()));
        string icns = Path.Combine(folder, BaseName + ".icns");
        File.WriteAllBytes(icns, IconContainers.Icns(IcnsSizes.Select(s => (s, Png(s))).ToList()));
        return new IconSet(pngPaths, ico, icns);
    }
}
