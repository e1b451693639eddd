using System.Buffers.Binary;
using System.Text;

namespace Quiverline.Tools.Package.Icons;

/// <summary>
/// The icon files of Windows (.ico) and macOS (.icns), each holding PNG images by size; both systems
/// read PNG inside these containers, so no other pixel format is needed.
/// </summary>
public static class IconContainers
{
    /// <summary>An .ico of the given PNGs (sizes up to 256 px).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        var writer = new BinaryWriter(ico);
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // type: icon
        writer.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach ((int size, byte[] png) in images)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), size, "An .ico holds images of 1 to 256 px.");
            byte side = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach ((_, byte[] png) in images) writer.Write(png);
        writer.Flush();
        return ico.ToArray();
    }

    /// <summary>An .icns of the given PNGs; each size must be one macOS names (16, 32, 64, 128, 256, 512, 1024).</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach ((int size, byte[] png) in images)
        {
            body.Write(Encoding.ASCII.GetBytes(IcnsType(size)));
            BinaryPrimitives.WriteInt32BigEndian(length, 8 + png.Length);
            body.Write(length);
            body.Write(png);
        }
        using var icns = new MemoryStream();
        icns.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, 8 + (int)body.Length);
        icns.Write(length);
        body.WriteTo(icns);
        return icns.ToArray();
    }

    private static string IcnsType(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "An .icns names images of 16, 32, 64, 128, 256, 512 or 1024 px."),
    };
}
