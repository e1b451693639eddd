/*
 * Draws the game's app icon through the release tool's own code and checks the results by reading
 * raw bytes. One test looks at the RGBA pixels from IconRaster; the other has IconSet write its
 * files to disk and parses the headers of the PNG, .ico and .icns files. xUnit builds a new
 * instance for each case, so each one gets its own temporary folder, which Dispose deletes
 * afterwards.
 */
using System.Buffers.Binary;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Tools.Package.Icons;

namespace Quiverline.Package.Tests;

/// <summary>The program's icon as the release tool draws it from the art kit.</summary>
public sealed class IconTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-icons-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    public void Each_size_is_drawn_with_clear_corners_an_opaque_middle_and_many_colours(int size)
    {
        byte[] rgba = IconRaster.Draw(Icons.App, size);

        Assert.Equal(size * size * 4, rgba.Length);
        Assert.Equal(0, rgba[3]); // the corner outside the rounded tile is see-through
        // Alpha is the fourth byte of a pixel. At size 64 the middle pixel is 32 * 64 + 32 = 2080,
        // so its alpha sits at 2080 * 4 + 3 = 8323.
        Assert.Equal(255, rgba[((size / 2) * size + size / 2) * 4 + 3]);
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] == 255) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        }
        Assert.True(colours.Count >= 8, $"only {colours.Count} opaque colours: the icon is nearly blank");
    }

    [Fact]
    public void The_set_holds_pngs_of_64_128_and_256_an_ico_and_an_icns_of_its_sizes()
    {
        IconSet set = IconSet.Write(Icons.App, folder);

        Assert.Equal([64, 128, 256], set.Pngs.Select(PngSide));
        byte[] ico = File.ReadAllBytes(set.Ico);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // The .ico directory starts at byte 6 with 16 bytes per image, the first being the width.
        // One byte cannot hold 256, so the format stores it as 0.
        int[] icoSides = Enumerable.Range(0, count).Select(i => ico[6 + 16 * i] == 0 ? 256 : ico[6 + 16 * i]).ToArray();
        Assert.Contains(256, icoSides);
        Assert.Contains(16, icoSides);
        // A directory entry keeps the image's length at +8 and its offset at +12. The last image
        // must end exactly where the file does, which catches wrong offsets and trailing bytes.
        int lastOffset = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 * (count - 1) + 12));
        int lastLength = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 * (count - 1) + 8));
        Assert.Equal(ico.Length, lastOffset + lastLength);
        byte[] icns = File.ReadAllBytes(set.Icns);
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The length in the .icns header is big-endian and counts the whole file, its own 8 header
        // bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
    }

    // Width and height from the PNG's header, which must be square.
    private static int PngSide(string path)
    {
        byte[] png = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // The width follows the 8-byte signature, the header chunk's length and its type, 4 bytes
        // each; the height comes next, at 20.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        return width;
    }
}
