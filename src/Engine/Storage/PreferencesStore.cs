using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quiverline.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in one file, <see cref="FileName"/>, in the data folder.
/// A key holds one value of one kind; reading it as another kind gives the default. Until
/// <see cref="Load"/> names a folder the values live in memory only. Written atomically by
/// <see cref="Save"/> and when the application quits.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    private const string IntSection = "int", FloatSection = "float", StringSection = "string";

    private readonly Dictionary<string, Preference> values = new(StringComparer.Ordinal);
    private string? filePath;
    private bool changed;
    // Set when the file on disk could neither be read nor moved aside; we then never write over it.
    private bool writeBlocked;

    internal PreferencesStore(Runtime runtime) => runtime.Application.Quitting += SaveIfChanged;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out Preference p) && p.Kind == PreferenceKind.Int ? p.Int : defaultValue;

    /// <summary>True when <paramref name="key"/> holds an integer; false when it holds nothing or another kind.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = values.TryGetValue(key, out Preference p) && p.Kind == PreferenceKind.Int;
        value = found ? p.Int : 0;
        return found;
    }

    /// <summary>What <paramref name="key"/> holds, for a message: "nothing", "the integer 7", "the text \"x\"".</summary>
    public string Describe(string key)
    {
        if (!values.TryGetValue(key, out Preference p)) return "nothing";
        return p.Kind switch
        {
            PreferenceKind.Int => $"the integer {p.Int}",
            PreferenceKind.Float => $"the number {p.Float.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            _ => $"the text {JsonSerializer.Serialize(p.Text)}",
        };
    }

    public void SetInt(string key, int value) => Set(key, new Preference(PreferenceKind.Int, value, 0, null));

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out Preference p) && p.Kind == PreferenceKind.Float ? p.Float : defaultValue;

    public void SetFloat(string key, float value) => Set(key, new Preference(PreferenceKind.Float, 0, value, null));

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out Preference p) && p.Kind == PreferenceKind.String ? p.Text! : defaultValue;

    /// <exception cref="ArgumentException">The text is over <see cref="StorageLimits.MaxTextBytes"/>: it could not be read back.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (StorageLimits.IsTextTooLong(value)) throw new ArgumentException($"The preference \"{key}\" would hold more than {StorageLimits.MaxTextBytes} bytes of text.", nameof(value));
        Set(key, new Preference(PreferenceKind.String, 0, 0, value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>
    /// Replaces the values with those in <paramref name="folder"/>'s preferences file (none if it does
    /// not exist) and saves there from now on. A damaged file is set aside and the store starts empty;
    /// one that cannot be read at all is left as it is, and never written over this session.
    /// </summary>
    public void Load(string folder)
    {
        filePath = Path.Combine(folder, FileName);
        values.Clear();
        changed = false;
        writeBlocked = false;
        if (!File.Exists(filePath)) return;
        byte[] bytes;
        try
        {
            bytes = StoredDocument.Read(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            Log.Error($"Could not read \"{filePath}\" ({e.Message}); preferences will not be saved over it this session.");
            return;
        }
        catch (InvalidDataException e)
        {
            KeepUnreadable(e.Message);
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            KeepUnreadable(e.Message);
        }
    }

    /// <summary>Writes every value to the file at once. A failed write is logged; the old file and the values in memory stay.</summary>
    public void Save()
    {
        if (filePath is null) return;
        if (writeBlocked)
        {
            Log.Error($"Preferences not saved: \"{filePath}\" could not be read and is kept as it is.");
            return;
        }
        try
        {
            ReadOnlySpan<byte> formatted = Format();
            if (formatted.Length > StorageLimits.MaxDocumentBytes)
                throw new InvalidDataException($"they make {formatted.Length} bytes, more than the {StorageLimits.MaxDocumentBytes} a stored file may hold");
            AtomicFile.WriteAllBytes(filePath, formatted);
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Could not save preferences to \"{filePath}\": {e.Message}");
        }
    }

    private void SaveIfChanged()
    {
        if (changed) Save();
    }

    private void Set(string key, Preference value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changed = true;
    }

    private void KeepUnreadable(string reason)
    {
        try
        {
            AtomicFile.SetAside(filePath!, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            Log.Error($"Could not read \"{filePath}\" ({reason}) nor move it aside ({e.Message}); preferences will not be saved over it.");
        }
    }

    // Form: {"int":{"key":1},"float":{"key":0.5},"string":{"key":"text"}}, keys sorted so the file diffs well.
    private ReadOnlySpan<byte> Format()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            var keys = new List<string>(values.Keys);
            keys.Sort(StringComparer.Ordinal);
            json.WriteStartObject();
            WriteSection(json, keys, IntSection, PreferenceKind.Int);
            WriteSection(json, keys, FloatSection, PreferenceKind.Float);
            WriteSection(json, keys, StringSection, PreferenceKind.String);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }

    private void WriteSection(Utf8JsonWriter json, List<string> keys, string section, PreferenceKind kind)
    {
        json.WriteStartObject(section);
        foreach (string key in keys)
        {
            Preference p = values[key];
            if (p.Kind != kind) continue;
            json.WritePropertyName(key);
            if (kind == PreferenceKind.Int) json.WriteNumberValue(p.Int);
            else if (kind == PreferenceKind.String) json.WriteStringValue(p.Text);
            else if (float.IsFinite(p.Float)) json.WriteNumberValue(p.Float);
            else json.WriteStringValue(p.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        json.WriteEndObject();
    }

    private void Parse(byte[] utf8)
    {
        using JsonDocument document = JsonDocument.Parse(utf8);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        foreach (JsonProperty section in root.EnumerateObject())
        {
            PreferenceKind? known = section.Name switch
            {
                IntSection => PreferenceKind.Int,
                FloatSection => PreferenceKind.Float,
                StringSection => PreferenceKind.String,
                _ => null,
            };
            // A section a later version may add is no reason to lose the ones we know.
            if (known is not PreferenceKind kind)
            {
                Log.Warning($"Ignored the unknown section \"{section.Name}\" of \"{filePath}\".");
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"section \"{section.Name}\" is not an object");
            foreach (JsonProperty entry in section.Value.EnumerateObject()) values[entry.Name] = Read(kind, entry);
        }
    }

    private static Preference Read(PreferenceKind kind, JsonProperty entry)
    {
        JsonElement v = entry.Value;
        switch (kind)
        {
            case PreferenceKind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                return new Preference(kind, i, 0, null);
            case PreferenceKind.Float when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f):
                return new Preference(kind, 0, f, null);
            case PreferenceKind.Float when v.ValueKind == JsonValueKind.String
                && float.TryParse(v.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float named):
                return new Preference(kind, 0, named, null);
            case PreferenceKind.String when v.ValueKind == JsonValueKind.String && !StorageLimits.IsTextTooLong(v.GetString()!):
                return new Preference(kind, 0, 0, v.GetString());
            default:
                throw new InvalidDataException($"\"{entry.Name}\" does not hold a value of kind {kind.ToString().ToLowerInvariant()}");
        }
    }

    private enum PreferenceKind : byte
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Preference(PreferenceKind Kind, int Int, float Float, string? Text);
}
