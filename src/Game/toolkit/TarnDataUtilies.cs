using Quiverline.Engine;
using Quiverline.Engine.Storage;

namespace TarnCore;

/// <summary>File functions of the core toolkit: records as JSON files in the persistent data folder.</summary>
public static class TarnDataUtilies
{
    public const string InvalidAssetWarning = "Invalid path or asset";

    public static string GetDataPath(string filePath) => Path.Combine(DataFolder.Path, filePath);

    /// <summary>Writes <paramref name="data"/> as compact JSON, atomically: a crash mid-write leaves the previous file whole.</summary>
    public static void SaveData<T>(T data, string filename) where T : class =>
        AtomicFile.WriteAllText(GetDataPath(filename), JsonRecords.Serialize(data));

    /// <summary>
    /// Overwrites <paramref name="data"/> field by field from the file and returns true. When there is no
    /// file, or the file cannot be understood, writes the current <paramref name="data"/> and returns false;
    /// an unreadable file is first renamed aside (and logged), never overwritten.
    /// </summary>
    public static bool LoadData<T>(string filename, ref T data) where T : class, new()
    {
        string path = GetDataPath(filename);
        if (File.Exists(path))
        {
            string text = File.ReadAllText(path);
            // A failed read leaves the fields read so far overwritten, so the text is tried on a spare
            // record first and the live one is only touched once the whole text is known to be good.
            string? fault = FaultIn<T>(text);
            if (fault is null)
            {
                JsonRecords.Populate(text, data);
                return true;
            }
            AtomicFile.SetAside(path, fault);
        }
        SaveData(data, filename);
        return false;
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

    private static string? FaultIn<T>(string text) where T : class, new()
    {
        if (text.Trim().Length == 0) return "the file is empty";
        try
        {
            JsonRecords.Populate(text, new T());
            return null;
        }
        catch (JsonRecordException e)
        {
            return e.Message;
        }
    }
}
