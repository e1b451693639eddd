/*
 * Judges an archive by its file name and entry paths alone, without opening it. The name picks the
 * platform, which in turn fixes the top folder and where the program must lie. An unknown name or
 * a stray entry throws at once; absent pieces are gathered first and reported together in one
 * exception. Returning normally means the check passed.
 */
namespace Quiverline.Tools.Package;

/// <summary>Checks a packed archive by its entries: one top folder named after it, and the program, assets and raylib inside.</summary>
public static class ArchiveCheck
{
    public static void Check(string archive, IReadOnlyList<string> entries)
    {
        string name = Path.GetFileName(archive);
        ReleaseTarget target = ReleaseTarget.All.FirstOrDefault(t => name.EndsWith($"-{t.Rid}{t.ArchiveExtension}", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"{name} is not named Quiverline-<version>-<rid> for a known platform.");
        // For example, Quiverline-1.2.3-linux-x64.tar.gz must unpack into
        // Quiverline-1.2.3-linux-x64/.
        string top = name[..^target.ArchiveExtension.Length] + "/";
        string? stray = entries.FirstOrDefault(e => !e.StartsWith(top, StringComparison.Ordinal) && e != top);
        if (stray is not null) throw new InvalidOperationException($"{stray} lies outside the top folder {top}.");
        // In a macOS bundle the program and its assets sit deep inside the .app, while README.txt
        // and LICENSES stay directly under the top folder.
        string program = target.AppBundle ? top + "Quiverline.app/Contents/MacOS/" : top;
        var missing = new List<string>();
        if (!entries.Contains(program + target.ProgramName)) missing.Add(program + target.ProgramName);
        foreach (string folder in PackageAssembler.RequiredAssets)
        {
            // The folder's own entry ends with '/' and does not count, so a folder that was packed
            // empty is still reported.
            if (!entries.Any(e => e.StartsWith($"{program}{folder}/", StringComparison.Ordinal) && !e.EndsWith('/'))) missing.Add($"{program}{folder}/");
        }
        if (!entries.Any(e => e.StartsWith(program, StringComparison.Ordinal) && Path.GetFileName(e).Contains("raylib", StringComparison.Ordinal))) missing.Add("the raylib native library");
        if (!entries.Contains(top + "README.txt")) missing.Add(top + "README.txt");
        if (!entries.Any(e => e.StartsWith(top + "LICENSES/", StringComparison.Ordinal) && !e.EndsWith('/'))) missing.Add(top + "LICENSES/");
        if (target.AppBundle && !entries.Contains(top + "Quiverline.app/Contents/Info.plist")) missing.Add("Info.plist");
        if (missing.Count > 0) throw new InvalidOperationException($"missing: {string.Join(", ", missing)}");
    }
}
