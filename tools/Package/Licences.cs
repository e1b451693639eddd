/*
 * Builds the folder of licence texts for one platform from the assets file that a restore leaves
 * behind. Write walks the platform's target in that file, keeps the packages that Ships accepts,
 * and has PackageText compose one text file for each; the runtime and raylib texts follow. The
 * assets file gives both the package list and the package folder on disk, so the restore must have
 * run for the same platform first. A missing target, nuspec, template or runtime pack throws, and
 * files written before that point stay in the folder.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Quiverline.Tools.Package;

/// <summary>
/// The licence texts a package ships, one file per piece of software: every library package whose files the
/// program carries on a platform (read from the restore's assets file), the .NET runtime and raylib.
/// A package whose licence has neither its own text nor a known template stops the release, so a new
/// dependency never ships without its licence.
/// </summary>
public static class Licences
{
    /// <summary>
    /// Compared with upper-cased file names, so each entry must be upper case; as prefixes they
    /// also match names such as License.txt or NOTICE.md.
    /// </summary>
    private static readonly string[] OwnTextPrefixes = ["LICENSE", "LICENCE", "THIRD-PARTY-NOTICES", "NOTICE"];

    /// <summary>Writes the licences for <paramref name="rid"/> into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string assetsFile, string rid, string templates, string folder)
    {
        Directory.CreateDirectory(folder);
        using JsonDocument assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        JsonElement root = assets.RootElement;
        // Every library path and the runtime pack are resolved against the first package folder
        // listed.
        string packages = root.GetProperty("packageFolders").EnumerateObject().First().Name;
        var written = new List<string>();
        if (!root.GetProperty("targets").TryGetProperty($"net10.0/{rid}", out JsonElement target))
            throw new InvalidOperationException($"The restore in {assetsFile} has no target for {rid}; publish for it first.");
        foreach (JsonProperty library in target.EnumerateObject())
        {
            // Entries of another type, such as project references, have no package folder to read
            // a licence from.
            if (library.Value.GetProperty("type").GetString() != "package" || !Ships(library.Value)) continue;
            string path = root.GetProperty("libraries").GetProperty(library.Name).GetProperty("path").GetString()!;
            // Keys have the form id/version, so Some.Package/1.2.3 gives Some.Package and the file
            // Some.Package.txt.
            string id = library.Name[..library.Name.IndexOf('/')];
            written.Add(WriteFile(folder, id, PackageText(Path.Combine(packages, path), library.Name, templates)));
        }
        written.Add(WriteFile(folder, "dotnet-runtime", RuntimeText(root, packages, rid)));
        written.Add(WriteFile(folder, "raylib", File.ReadAllText(Path.Combine(templates, "raylib.txt"))));
        return written;
    }

    // A package ships when the program carries one of its files: a library or a native library, not
    // only the "_._" placeholder of a platform it has nothing for, nor build-time tasks.
    private static bool Ships(JsonElement library)
    {
        foreach (string kind in new[] { "runtime", "native" })
        {
            if (!library.TryGetProperty(kind, out JsonElement files)) continue;
            foreach (JsonProperty file in files.EnumerateObject())
            {
                if (!file.Name.EndsWith("/_._", StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    private static string WriteFile(string folder, string name, string text)
    {
        string path = Path.Combine(folder, name + ".txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Starts with a header of name, licence and project, then takes the package's own texts, or
    /// else the template named after the licence: MIT needs MIT.txt in the templates folder.
    /// </summary>
    private static string PackageText(string packageFolder, string idAndVersion, string templates)
    {
        XElement metadata = Nuspec(packageFolder);
        string licence = Meta(metadata, "license") ?? Meta(metadata, "licenseUrl") ?? "";
        string copyright = Meta(metadata, "copyright") ?? $"Copyright (c) {Meta(metadata, "authors") ?? "its authors"}";
        var text = new StringBuilder();
        text.AppendLine(idAndVersion.Replace('/', ' '));
        text.Append("Licence: ").AppendLine(licence);
        if (Meta(metadata, "projectUrl") is { } project) text.Append("Project: ").AppendLine(project);
        text.AppendLine();
        List<string> own = OwnTexts(packageFolder);
        if (own.Count > 0)
        {
            foreach (string file in own) text.AppendLine(File.ReadAllText(file)).AppendLine();
            return text.ToString();
        }
        string template = Path.Combine(templates, licence + ".txt");
        if (!File.Exists(template))
            throw new InvalidOperationException($"{idAndVersion} carries no licence text and there is no template for \"{licence}\" in {templates}.");
        text.Append(File.ReadAllText(template).Replace("{copyright}", copyright));
        return text.ToString();
    }

    // The runtime pack the self-contained program was published with: its licence and the notices of what it contains.
    private static string RuntimeText(JsonElement root, string packages, string rid)
    {
        string pack = $"Microsoft.NETCore.App.Runtime.{rid}";
        foreach (JsonProperty framework in root.GetProperty("project").GetProperty("frameworks").EnumerateObject())
        {
            if (!framework.Value.TryGetProperty("downloadDependencies", out JsonElement downloads)) continue;
            foreach (JsonElement download in downloads.EnumerateArray())
            {
                if (!string.Equals(download.GetProperty("name").GetString(), pack, StringComparison.OrdinalIgnoreCase)) continue;
                // The version is written as a range: [1.2.3, 1.2.3] loses its brackets, splits at
                // the comma and gives 1.2.3, the name of the pack's folder.
                string version = download.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim();
                // NuGet keeps package folders under lower-case ids, which matters where file names
                // are case-sensitive.
                string folder = Path.Combine(packages, pack.ToLowerInvariant(), version);
                var text = new StringBuilder($"The .NET runtime {version} ({pack}), carried inside the program.\n\n");
                foreach (string file in OwnTexts(folder)) text.AppendLine(File.ReadAllText(file)).AppendLine();
                return text.ToString();
            }
        }
        throw new InvalidOperationException($"The restore has no runtime pack {pack}: the program was not published self-contained for {rid}.");
    }

    private static List<string> OwnTexts(string packageFolder)
    {
        var files = new List<string>();
        // Enumeration order is not guaranteed, so the ordinal sort keeps the joined text the same
        // from run to run.
        foreach (string file in Directory.EnumerateFiles(packageFolder).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file).ToUpperInvariant();
            if (Array.Exists(OwnTextPrefixes, p => name.StartsWith(p, StringComparison.Ordinal))) files.Add(file);
        }
        // Files under Notices count whatever their names are, and follow the top-level ones.
        string notices = Path.Combine(packageFolder, "Notices");
        if (Directory.Exists(notices)) files.AddRange(Directory.EnumerateFiles(notices, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
        return files;
    }

    private static XElement Nuspec(string packageFolder)
    {
        string file = Directory.EnumerateFiles(packageFolder, "*.nuspec").FirstOrDefault()
            ?? throw new FileNotFoundException($"No .nuspec in {packageFolder}.");
        XElement package = XDocument.Load(file).Root!;
        return package.Elements().First(e => e.Name.LocalName == "metadata");
    }

    /// <summary>
    /// Compares local names because the nuspec's XML namespace differs between schema versions. A
    /// missing, empty or blank element gives null, which lets the callers' ?? fallbacks go on to
    /// the next source.
    /// </summary>
    private static string? Meta(XElement metadata, string name) =>
        metadata.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim() is { Length: > 0 } value ? value : null;
}
