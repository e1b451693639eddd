/*
 * Turns one JSON language file into texts that can be looked up by table and key. Read loads and
 * parses the bytes, FromJson checks the top-level parts, and Tables and Text copy the strings out;
 * the private constructor runs only after these checks pass. Unreadable files, bad JSON and wrong
 * content all surface as a LocalizationException naming the path. LocalizationSystem reads one
 * instance per file and queries it through TryGet.
 */
using System.Text.Json;

namespace Quiverline.Engine.Localization;

/// <summary>
/// The texts of one language, read from a file of the form
/// <c>{"code":"en","name":"English","tables":{"Table":{"key":"Text with {0}", ...}, ...}}</c>, with an optional
/// <c>"decimalMark"</c> ("." unless given).
/// </summary>
internal sealed class LocaleFile
{
    /// <summary>
    /// Table name, then entry key, to text. Both levels compare ordinally, so "Menu" and "menu" are
    /// different tables.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> tables;

    private LocaleFile(string path, LanguageInfo info, Dictionary<string, Dictionary<string, string>> tables)
    {
        Path = path;
        Info = info;
        this.tables = tables;
    }

    public string Path { get; }

    public LanguageInfo Info { get; }

    /// <summary>
    /// Use the text only when the result is true: an unknown table leaves it "", but an unknown key
    /// in a known table sets it to null.
    /// </summary>
    public bool TryGet(string table, string key, out string text)
    {
        text = "";
        return tables.TryGetValue(table, out Dictionary<string, string>? entries) && entries.TryGetValue(key, out text!);
    }

    public static LocaleFile Read(string path)
    {
        byte[] utf8;
        try
        {
            utf8 = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LocalizationException($"Cannot read the language file \"{path}\": {e.Message}", e);
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8);
        }
        catch (JsonException e)
        {
            // The exception counts lines and bytes from 0, hence the + 1. The column counts UTF-8
            // bytes, so an "é" earlier in the line moves it by two.
            throw new LocalizationException(
                $"The language file \"{path}\" is not valid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}.", e);
        }

        // Disposing the document here works because FromJson keeps only copied strings, no
        // JsonElement.
        using (document)
        {
            return FromJson(path, document.RootElement);
        }
    }

    private static LocaleFile FromJson(string path, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Invalid(path, "it must hold one object with \"code\", \"name\" and \"tables\"");
        string? code = null, name = null, decimalMark = null;
        Dictionary<string, Dictionary<string, string>>? tables = null;
        // Parts may come in any order; if one is repeated, the last wins. Required parts are
        // therefore checked after the loop.
        foreach (JsonProperty part in root.EnumerateObject())
        {
            switch (part.Name)
            {
                case "code":
                    code = Text(path, part.Value, "code");
                    break;
                case "name":
                    name = Text(path, part.Value, "name");
                    break;
                case "tables":
                    tables = Tables(path, part.Value);
                    break;
                case "decimalMark":
                    decimalMark = Text(path, part.Value, "decimalMark");
                    break;
                // Unknown names are refused, so a misspelt "decimalmark" fails to load instead of
                // silently leaving the point.
                default:
                    throw Invalid(path, $"\"{part.Name}\" is not one of \"code\", \"name\", \"decimalMark\" and \"tables\"");
            }
        }
        if (string.IsNullOrWhiteSpace(code)) throw Invalid(path, "\"code\" is missing or empty");
        if (string.IsNullOrWhiteSpace(name)) throw Invalid(path, "\"name\" is missing or empty");
        if (tables is null) throw Invalid(path, "\"tables\" is missing");
        // Case is ignored: "fr.json" may hold "FR" but not "de". System.IO is spelled out because
        // the Path property hides the class name.
        if (!string.Equals(code, System.IO.Path.GetFileNameWithoutExtension(path), StringComparison.OrdinalIgnoreCase))
            throw Invalid(path, $"its code \"{code}\" does not match the file name");
        if (decimalMark is not null && decimalMark is not ("." or ",")) throw Invalid(path, "\"decimalMark\" must be \".\" or \",\"");
        return new LocaleFile(path, new LanguageInfo(code, name, decimalMark ?? LanguageInfo.PointMark), tables);
    }

    private static Dictionary<string, Dictionary<string, string>> Tables(string path, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Invalid(path, "\"tables\" must be an object of tables");
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (JsonProperty table in element.EnumerateObject())
        {
            if (table.Value.ValueKind != JsonValueKind.Object) throw Invalid(path, $"table \"{table.Name}\" must be an object of texts");
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            // A repeated key keeps its last text; one value that is not text rejects the whole
            // file.
            foreach (JsonProperty entry in table.Value.EnumerateObject())
                entries[entry.Name] = Text(path, entry.Value, $"entry \"{entry.Name}\" of table \"{table.Name}\"");
            tables[table.Name] = entries;
        }
        return tables;
    }

    /// <summary>
    /// JSON null is refused like a number, but "" passes, so FromJson checks code and name for
    /// emptiness itself.
    /// </summary>
    private static string Text(string path, JsonElement element, string what) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Invalid(path, $"{what} must be text");

    private static LocalizationException Invalid(string path, string why) => new($"The language file \"{path}\" cannot be used: {why}.");
}
