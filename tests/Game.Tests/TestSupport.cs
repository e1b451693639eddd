using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;

namespace Quiverline.Game.Tests;

/// <summary>
/// A fresh data folder and a captured log for one test; restores the log on dispose, since the
/// player data service switches it off for the whole process.
/// </summary>
public sealed class TestEnvironment : IDisposable
{
    private readonly List<(LogLevel Level, string Line)> lines = new();

    public TestEnvironment()
    {
        Folder = Path.Combine(Path.GetTempPath(), "quiverline-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Use(Folder);
        Log.Enabled = true;
        Log.SetSink((level, line) =>
        {
            lock (lines) lines.Add((level, line));
        });
    }

    public string Folder { get; }

    public IReadOnlyList<(LogLevel Level, string Line)> LogLines
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>The save's text once the save's worker has written what it was handed.</summary>
    public string SaveText()
    {
        Quiverline.Game.Data.GameDataManager.Instance?.WaitForPendingSave();
        return File.ReadAllText(PathOf(Quiverline.Game.Data.GameDataManager.DefaultSaveName));
    }

    public void Dispose()
    {
        // A save still on its way would land in a folder about to go, or log into the next test.
        Quiverline.Game.Data.GameDataManager.Instance?.WaitForPendingSave();
        Log.Enabled = true;
        Log.SetSink((level, line) => Console.Error.WriteLine($"[{level}] {line}"));
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A killed child may still hold a file for a moment; the temp folder is cleaned by the system.
        }
    }
}

/// <summary>The shipped tables, read once (they are copied next to the test assembly).</summary>
public static class ShippedTables
{
    private static readonly Lazy<GameTables> tables = new(() => GameTables.Load(Folder));

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "tables");

    public static GameTables Tables => tables.Value;
}
