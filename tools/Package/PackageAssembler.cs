/*
 * Turns a published program into one packed archive for a platform. Assemble clears and recreates
 * the package folder under the stage, fills it with the program, README, licences and platform
 * pieces, then packs it and checks the list of entries read back from the archive. CopyProgram
 * must find a fresh program folder, and AddBundle relies on that folder having been created, since
 * it lies inside the .app. The publish, icon and licence folders in Inputs must be filled
 * beforehand.
 */
namespace Quiverline.Tools.Package;

/// <summary>
/// Lays out one platform's package from a published program and packs it: the program (renamed
/// Quiverline), its assets and native libraries, the player's README, the licences, and the
/// platform's own install pieces (Linux: desktop entry, icons, install and uninstall scripts;
/// Windows: the icon; macOS: the .app bundle with Info.plist and icon).
/// </summary>
public static class PackageAssembler
{
    /// <summary>What a package must hold in its program folder, checked once it is packed.</summary>
    public static readonly string[] RequiredAssets = ["assets/tables", "assets/locale"];

    public sealed record Inputs(string PublishFolder, string Version, string FilesFolder, string IconFolder, string LicenceFolder);

    /// <summary>Builds the package folder under <paramref name="stage"/> and the archive in <paramref name="output"/>; returns the archive's path.</summary>
    public static string Assemble(ReleaseTarget target, Inputs inputs, string stage, string output)
    {
        string package = Path.Combine(stage, target.PackageName(inputs.Version));
        // Leftovers from an earlier run would be packed too, and File.Copy without overwrite
        // throws on a file that is already there.
        if (Directory.Exists(package)) Directory.Delete(package, recursive: true);
        string program = target.ProgramFolder(package);
        Directory.CreateDirectory(program);

        CopyProgram(target, inputs.PublishFolder, program);
        File.WriteAllText(Path.Combine(package, "README.txt"), Fill(inputs, "README.txt"));
        CopyFolder(inputs.LicenceFolder, Path.Combine(package, "LICENSES"));
        // ReleaseTarget is a record, so these comparisons go by value, not by reference.
        if (target == ReleaseTarget.Linux) AddLinuxDesktop(inputs, package);
        else if (target == ReleaseTarget.Windows) File.Copy(Icon(inputs, "quiverline.ico"), Path.Combine(package, "quiverline.ico"));
        else if (target.AppBundle) AddBundle(inputs, package);

        Directory.CreateDirectory(output);
        string archive = Path.Combine(output, target.ArchiveName(inputs.Version));
        Archive.Pack(package, archive);
        ArchiveCheck.Check(archive, Archive.List(archive));
        return archive;
    }

    private static void CopyProgram(ReleaseTarget target, string publish, string program)
    {
        foreach (string file in Directory.EnumerateFiles(publish, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(publish, file);
            // Debug symbols stay out of the package even if the publish produced some.
            if (relative.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase) || relative.EndsWith(".dbg", StringComparison.OrdinalIgnoreCase)) continue;
            // The relative path equals the published name only at the top of the publish folder,
            // so Quiverline.Desktop.exe there becomes Quiverline.exe and files in subfolders keep
            // their names.
            string name = relative == target.PublishedProgramName ? target.ProgramName : relative;
            string destination = Path.Combine(program, name);
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
        // Setting a Unix mode throws on Windows, so the call is skipped there.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(program, target.ProgramName), Executable);
    }

    private static void AddLinuxDesktop(Inputs inputs, string package)
    {
        File.Copy(Path.Combine(inputs.FilesFolder, "quiverline.desktop"), Path.Combine(package, "quiverline.desktop"));
        string icons = Path.Combine(package, "icons");
        Directory.CreateDirectory(icons);
        // Each size listed in IconSet must already be drawn in the icon folder, or the copy
        // throws.
        foreach (int size in Icons.IconSet.PngSizes)
        {
            string name = $"{Icons.IconSet.BaseName}-{size}.png";
            File.Copy(Icon(inputs, name), Path.Combine(icons, name));
        }
        foreach (string script in new[] { "install.sh", "uninstall.sh" })
        {
            string path = Path.Combine(package, script);
            File.Copy(Path.Combine(inputs.FilesFolder, script), path);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Executable);
        }
    }

    private static void AddBundle(Inputs inputs, string package)
    {
        // Contents already exists here: the program folder of a bundle is
        // Quiverline.app/Contents/MacOS, and Assemble creates it with its parents.
        string contents = Path.Combine(package, "Quiverline.app", "Contents");
        File.WriteAllText(Path.Combine(contents, "Info.plist"), Fill(inputs, "Info.plist"));
        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        File.Copy(Icon(inputs, "quiverline.icns"), Path.Combine(resources, "quiverline.icns"));
    }

    private static string Icon(Inputs inputs, string name) => Path.Combine(inputs.IconFolder, name);

    /// <summary>
    /// Replaces each {version} in the template; text without the placeholder passes through
    /// unchanged.
    /// </summary>
    private static string Fill(Inputs inputs, string template) =>
        File.ReadAllText(Path.Combine(inputs.FilesFolder, template)).Replace("{version}", inputs.Version);

    /// <summary>
    /// Copies top-level files only, which suits the flat folder that Licences.Write fills.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>
    /// Mode 755: the owner may write, and everyone may read and run.
    /// </summary>
    private const UnixFileMode Executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
}
