using System.Formats.Tar;
using System.IO.Compression;

namespace Quiverline.Tools.Package;

/// <summary>Packs a package folder, itself as the archive's one top folder: .zip for Windows, .tar.gz (modes kept) otherwise.</summary>
public static class Archive
{
    public static void Pack(string folder, string archive)
    {
        if (File.Exists(archive)) File.Delete(archive);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return;
        }
        using FileStream file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }

    /// <summary>Every entry's path inside the archive (folders end with '/'), for the checks.</summary>
    public static IReadOnlyList<string> List(string archive)
    {
        var names = new List<string>();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);
            foreach (ZipArchiveEntry entry in zip.Entries) names.Add(entry.FullName.Replace('\\', '/'));
            return names;
        }
        foreach (TarEntry entry in Entries(archive)) names.Add(entry.EntryType == TarEntryType.Directory && !entry.Name.EndsWith('/') ? entry.Name + "/" : entry.Name);
        return names;
    }

    /// <summary>The tar entries of a .tar.gz with their modes, read whole.</summary>
    public static IReadOnlyList<TarEntry> Entries(string archive)
    {
        var entries = new List<TarEntry>();
        using FileStream file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new TarReader(gzip);
        while (reader.GetNextEntry(copyData: true) is { } entry) entries.Add(entry);
        return entries;
    }
}
