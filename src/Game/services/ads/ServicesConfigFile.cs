using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// Reads the services configuration: the shipped file (assets/config/services.json), then an optional
/// file of the same name in the data folder whose keys override it. A fault in the shipped file stops
/// start-up with a message; a fault in the override is reported and the override is left out (the file
/// is never touched).
/// </summary>
public static class ServicesConfigFile
{
    /// <summary>An override names a handful of settings; anything longer is no override.</summary>
    public const int MaxOverrideBytes = 64 * 1024;

    /// <summary>The game's configuration: the shipped file under the assets folder, overridden from the data folder.</summary>
    /// <exception cref="ServicesConfigException">The shipped file is missing, malformed or out of range.</exception>
    public static ServicesConfig LoadForGame() =>
        Load(Path.Combine(GameContent.ConfigFolder, ServicesConfig.FileName), Path.Combine(DataFolder.Path, ServicesConfig.FileName));

    /// <exception cref="ServicesConfigException">The shipped file is missing, malformed or out of range.</exception>
    public static ServicesConfig Load(string shippedPath, string? overridePath)
    {
        string shipped = ReadShipped(shippedPath);
        ServicesConfig config = Parse(shipped, shippedPath);
        if (overridePath is null || !DataFile.Exists(overridePath)) return config;
        try
        {
            // The override goes onto a fresh copy: a fault half-way must not leave half of it applied.
            ServicesConfig overridden = Parse(shipped, shippedPath);
            JsonRecords.Populate(DataFile.ReadAllText(overridePath, MaxOverrideBytes), overridden);
            string? problem = overridden.FindProblem();
            if (problem is null) return overridden;
            Log.Error($"Ignored the services override \"{overridePath}\": {problem}. Using \"{shippedPath}\" alone.");
        }
        catch (Exception e) when (e is JsonRecordException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Ignored the services override \"{overridePath}\": {e.Message}. Using \"{shippedPath}\" alone.");
        }
        return config;
    }

    private static string ReadShipped(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServicesConfigException($"The services configuration \"{path}\" cannot be read: {e.Message}", e);
        }
    }

    private static ServicesConfig Parse(string json, string path)
    {
        var config = new ServicesConfig();
        try
        {
            JsonRecords.Populate(json, config);
        }
        catch (JsonRecordException e)
        {
            throw new ServicesConfigException($"The services configuration \"{path}\" is malformed: {e.Message}", e);
        }
        string? problem = config.FindProblem();
        if (problem is not null) throw new ServicesConfigException($"The services configuration \"{path}\" is out of range: {problem}.");
        return config;
    }
}
