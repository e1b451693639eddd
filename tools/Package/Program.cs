/*
 * Runs the package tool from its arguments and returns the exit code. Three modes, icons, check
 * and check-screenshot, are matched first and return at once; other arguments are read as release
 * options. The release draws the icons once, then takes each platform through publishing,
 * collecting licences and assembling, in that order, because the licences are read from the
 * publish's restore and the assembly copies both results. A failed publish ends the run with code
 * 1, while a skipped platform lets the loop go on.
 */
using Quiverline.Game;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Tools.Package;
using Quiverline.Tools.Package.Icons;

// Makes the release packages: dotnet run --project tools/Package [-- options]; see Usage.
const string Usage = """
    Usage: dotnet run --project tools/Package -- [--rid RID]... [--out DIR] [--skip-missing-packs]
           dotnet run --project tools/Package -- icons DIR
           dotnet run --project tools/Package -- check ARCHIVE...
           dotnet run --project tools/Package -- check-screenshot PNG

    Makes Quiverline-<version>-<rid> archives (linux-x64 and osx-arm64 .tar.gz, win-x64 .zip) in DIR
    (default artifacts/release): self-contained, single-file, ReadyToRun.
      --rid RID             only this platform (repeatable; default: linux-x64, win-x64, osx-arm64)
      --out DIR             where the archives go
      --skip-missing-packs  a platform whose runtime pack the package feed lacks is reported and
                            skipped instead of failing the release
    icons DIR    only draws the program's icon (PNG 64/128/256, .ico, .icns) into DIR
    check ...    lists each archive and checks it holds the program, its assets and raylib
    check-screenshot PNG   fails unless the picture has many colours (a screenshot that is not blank)
    """;

// Runs before the arguments are looked at, so every mode needs Quiverline.sln above the working
// folder or the tool.
string repository = Repository.Root();
string version = GameInfo.Version;
string files = Path.Combine(AppContext.BaseDirectory, "files");

if (args is ["icons", string iconFolder])
{
    foreach (string file in IconSet.Write(Icons.App, iconFolder).All) Console.WriteLine(file);
    return 0;
}
if (args is ["check", .. string[] archives] && archives.Length > 0) return CheckArchives(archives);
if (args is ["check-screenshot", string screenshot]) return ScreenshotCheck.Run(screenshot);

var targets = new List<ReleaseTarget>();
string output = Path.Combine(repository, "artifacts", "release");
bool skipMissingPacks = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // As the last argument, with no value after it, --rid falls to the default case; --out
        // does the same.
        case "--rid" when i + 1 < args.Length:
            ReleaseTarget? target = ReleaseTarget.Find(args[++i]);
            if (target is null) return Fail($"Unknown platform \"{args[i]}\": the release is made for {string.Join(", ", ReleaseTarget.All.Select(t => t.Rid))}.");
            targets.Add(target);
            break;
        case "--out" when i + 1 < args.Length:
            // Made absolute against the current folder here, because dotnet publish runs with the
            // repository as its working folder and would resolve a relative path there.
            output = Path.GetFullPath(args[++i]);
            break;
        case "--skip-missing-packs":
            skipMissingPacks = true;
            break;
        case "--help":
            Console.Write(Usage);
            return 0;
        default:
            return Fail($"Unknown option \"{args[i]}\".\n\n{Usage}");
    }
}
if (targets.Count == 0) targets.AddRange(ReleaseTarget.All);

string stage = Path.Combine(output, "stage");
Console.WriteLine($"Quiverline {version}: packages for {string.Join(", ", targets.Select(t => t.Rid))} into {output}");
IconSet icons = IconSet.Write(Icons.App, Path.Combine(stage, "icons"));
int skipped = 0;
foreach (ReleaseTarget target in targets)
{
    string publish = Path.Combine(stage, "publish", target.Rid);
    // CopyProgram takes every file it finds here except debug symbols, so remains of an earlier
    // publish would ship.
    if (Directory.Exists(publish)) Directory.Delete(publish, recursive: true);
    Console.WriteLine($"{target.Rid}: publishing...");
    Publisher.Result published = Publisher.Publish(repository, target, publish, target == ReleaseTarget.Windows ? icons.Ico : null);
    if (published.Outcome == Publisher.Outcome.PackMissing && skipMissingPacks)
    {
        Console.WriteLine($"{target.Rid}: SKIPPED, its runtime pack could not be restored from the package feed: {FirstError(published.Log)}");
        skipped++;
        continue;
    }
    // A missing pack also lands here when --skip-missing-packs was not given. Archives of
    // platforms already done stay in the output folder.
    if (published.Outcome != Publisher.Outcome.Published)
    {
        Console.Error.WriteLine(published.Log);
        return Fail($"{target.Rid}: the publish failed{(published.Outcome == Publisher.Outcome.PackMissing ? " (a runtime pack is missing from the package feed; --skip-missing-packs skips such a platform)" : "")}: {FirstError(published.Log)}");
    }
    string licences = Path.Combine(stage, "licences", target.Rid);
    // The files in this folder are copied into the package, so the text of a dependency since
    // dropped must not linger.
    if (Directory.Exists(licences)) Directory.Delete(licences, recursive: true);
    // Has to follow this platform's publish, whose restore puts the platform's target into the
    // assets file.
    Licences.Write(Path.Combine(repository, "src", "Desktop", "obj", "project.assets.json"), target.Rid, Path.Combine(files, "licences"), licences);
    var inputs = new PackageAssembler.Inputs(publish, version, files, Path.GetDirectoryName(icons.Ico)!, licences);
    string archive = PackageAssembler.Assemble(target, inputs, stage, output);
    Console.WriteLine($"{target.Rid}: {archive} ({new FileInfo(archive).Length / (1024.0 * 1024.0):F1} MB)");
}
// Skipped platforms still end with exit code 0.
Console.WriteLine(skipped == 0 ? "Done." : $"Done; {skipped} platform(s) skipped.");
return 0;

// An exception of the three kinds caught counts as one failure and the next archive follows; the
// result is 1 after any failure.
static int CheckArchives(string[] archives)
{
    int failures = 0;
    foreach (string archive in archives)
    {
        try
        {
            IReadOnlyList<string> entries = Archive.List(archive);
            Console.WriteLine($"{archive}: {entries.Count} entries");
            foreach (string entry in entries.Where(e => !e.Contains("/assets/", StringComparison.Ordinal) && !e.Contains("/LICENSES/", StringComparison.Ordinal))) Console.WriteLine("  " + entry);
            ArchiveCheck.Check(archive, entries);
            Console.WriteLine("  ok: program, assets and native libraries present");
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"{archive}: {e.Message}");
            failures++;
        }
    }
    return failures == 0 ? 0 : 1;
}

// Takes the first line containing error in any letter case, trimmed so that a trailing carriage
// return goes too.
static string FirstError(string log) =>
    log.Split('\n').FirstOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase))?.Trim() ?? "see the log above";

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 1;
}
