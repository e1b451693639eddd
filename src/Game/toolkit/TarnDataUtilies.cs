using Quiverline.Engine;
using Quiverline.Engine.Storage;

namespace TarnCore;

/// <summary>File functions of the core toolkit: records as JSON files in the persistent data folder.</summary>
public static class TarnDataUtilies
{
    public const string InvalidAssetWarning = "Invalid path or asset";

    public static string GetDataPath(string filePath) => Path.Combine(DataFolder.Path, filePath);

    /// <summary>Writes <paramref name="data"/> as compact JSON, atomically: a crash mid-write leaves the previous file whole.</summary>
    /// <exception cref="IOException">The write failed (also <see cref="UnauthorizedAccessException"/>, or <see cref="InvalidDataException"/> for data over the storage limits); the old file is whole.</exception>
    public static void SaveData<T>(T data, string filename) where T : class => RecordFile.Save(GetDataPath(filename), data);

    /// <summary>
    /// Overwrites <paramref name="data"/> field by field from the file and returns true. When there is no
    /// file, or the file cannot be understood, writes the current <paramref name="data"/> and returns false;
    /// an unreadable file is first renamed aside (and logged), never overwritten. A failed write is logged.
    /// </summary>
    public static bool LoadData<T>(string filename, ref T data) where T : class, new()
    {
        if (LoadData(filename, ref data, out RecordFileLoad load)) return true;
        if (load.State is RecordFileState.Missing or RecordFileState.Damaged)
        {
            try
            {
                SaveData(data, filename);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error($"Could not write \"{GetDataPath(filename)}\": {e.Message}");
            }
        }
        return false;
    }

    /// <summary>
    /// As <see cref="LoadData{T}(string, ref T)"/>, reading value by value (<see cref="RecordFile.Load"/>), with
    /// how it went, but writing nothing: the caller writes a fresh start itself, and reports a failed write
    /// as it reports every other.
    /// </summary>
    public static bool LoadData<T>(string filename, ref T data, out RecordFileLoad load, Action<List<string>>? check = null) where T : class, new()
    {
        load = RecordFile.Load(GetDataPath(filename), data, check);
        return load.State is RecordFileState.Read or RecordFileState.Repaired;
    }

    public static bool CheckExitsData(string filename) => File.Exists(GetDataPath(filename));

    public static void DeleteExitsSaveData(string fileName)
    {
        string path = GetDataPath(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>All lines of a text file.</summary>
    public static string[] LoadTextAssetFromPath(string path) => File.ReadAllLines(path);

    /// <summary>The rows of a text table (split at line breaks, empty rows dropped); nothing for a missing text.</summary>
    public static string[] LoadRowDataFromCSV(string? textAsset)
    {
        if (textAsset is null)
        {
            Log.Warning(InvalidAssetWarning);
            return [];
        }
        return textAsset.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The cells of one text-table row, split at commas.</summary>
    public static string[] SplitRowData(string rowdata, StringSplitOptions options) => rowdata.Split(',', options);
}
