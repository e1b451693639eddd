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
    // Sections of a later version, by name, as the raw JSON they were read as.
    private readonly SortedDictionary<string, string> unknownSections = new(StringComparer.Ordinal);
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
    /// not exist) and saves there from now on. A value of the wrong kind takes its default alone (the
    /// original file is copied aside first); a file that is no preferences at all is set aside and the
    /// store starts empty; one that cannot be read at all is left as it is, and never written over this
    /// session. Sections this version does not know are kept and written back as they were.
    /// </summary>
    public void Load(string folder)
    {
        filePath = Path.Combine(folder, FileName);
        values.Clear();
        unknownSections.Clear();
        changed = false;
        writeBlocked = false;
        if (!DataFile.Exists(filePath)) return;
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
        var skipped = new List<string>();
        try
        {
            Parse(bytes, skipped);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            unknownSections.Clear();
            KeepUnreadable(e.Message);
            return;
        }
        if (skipped.Count > 0) KeepPartlyRead(string.Join(", ", skipped));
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

    // The values that could be read stay; the original goes aside first, so writing over it loses nothing.
    private void KeepPartlyRead(string names)
    {
        try
        {
            string aside = AtomicFile.CopyAside(filePath!);
            Log.Error($"Read \"{filePath}\" but these preferences could not be and took their defaults: {names}. The original is kept as \"{aside}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            Log.Error($"Read \"{filePath}\" but these preferences could not be ({names}) and the original could not be copied aside ({e.Message}); preferences will not be saved over it.");
        }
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
            foreach ((string name, string raw) in unknownSections)
            {
                json.WritePropertyName(name);
                json.WriteRawValue(raw, skipInputValidation: true);
            }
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

    /// <summary>Reads every value it can; <paramref name="skipped"/> gets the name of each one it cannot.</summary>
    /// <exception cref="InvalidDataException">The file is not a JSON object.</exception>
    private void Parse(byte[] utf8, List<string> skipped)
    {
        using JsonDocument document = JsonDocument.Parse(utf8);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        foreach (JsonProperty section in root.EnumerateObject())
        {
            if (!TryGetName(section, out string name))
            {
                skipped.Add("a section whose name is not text");
                continue;
            }
            PreferenceKind? known = name switch
            {
                IntSection => PreferenceKind.Int,
                FloatSection => PreferenceKind.Float,
                StringSection => PreferenceKind.String,
                _ => null,
            };
            // A section a later version may add is kept as it is: going back a version must not lose it.
            if (known is not PreferenceKind kind)
            {
                unknownSections[name] = section.Value.GetRawText();
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                skipped.Add($"the section {Quoted.Text(name)}");
                continue;
            }
            foreach (JsonProperty entry in section.Value.EnumerateObject())
            {
                if (!TryGetName(entry, out string key)) skipped.Add($"a key of {Quoted.Text(name)} that is not text");
                else if (TryRead(kind, entry.Value, out Preference value)) values[key] = value;
                else skipped.Add(Quoted.Text(key));
            }
        }
    }

    // A lone UTF-16 surrogate escape ("\ud800") is well-formed JSON but no text.
    private static bool TryGetName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryGetText(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static bool TryRead(PreferenceKind kind, JsonElement v, out Preference value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = new Preference(kind, i, 0, null);
                return true;
            case PreferenceKind.Float when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f):
                value = new Preference(kind, 0, f, null);
                return true;
            case PreferenceKind.Float when v.ValueKind == JsonValueKind.String && TryGetText(v, out string named)
                && float.TryParse(named, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float parsed):
                value = new Preference(kind, 0, parsed, null);
                return true;
            case PreferenceKind.String when v.ValueKind == JsonValueKind.String && TryGetText(v, out string text) && !StorageLimits.IsTextTooLong(text):
                value = new Preference(kind, 0, 0, text);
                return true;
            default:
                return false;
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
