/*
 * Builds objects from JSON by walking the public instance fields of the target type, so the record
 * classes themselves define the file format. Read loads the text and Parse opens it; from there
 * Fill sets the fields of one record and ReadValue converts one value, calling itself for list
 * rows and Fill for nested records. A path such as "Rows[2].ID" grows along that recursion, so an
 * error can point at the exact value. Nothing is kept between calls.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Quiverline.Game.Content;

/// <summary>
/// Reads a table file into its record type, strictly: every field of every record must be present with
/// the right kind of value and unknown keys are refused, so a typo cannot silently read as zero.
/// Runs once at start, so reflection is fine here.
/// </summary>
public static class TableReader
{
    public static T Read<T>(string path) where T : new()
    {
        string fileName = Path.GetFileName(path);
        if (!File.Exists(path)) throw new ContentException(fileName, $"the table file is missing (looked for {path})");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw new ContentException(fileName, $"the table file cannot be read: {e.Message}", e);
        }
        return Parse<T>(fileName, text);
    }

    public static T Parse<T>(string fileName, string json) where T : new()
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1, column = (e.BytePositionInLine ?? 0) + 1;
            throw new ContentException(fileName, $"not valid JSON at line {line}, column {column}", e);
        }
        // The elements are views into the document, so the table must be completely filled before
        // it is disposed.
        using (document)
        {
            var table = new T();
            Fill(fileName, "", document.RootElement, table);
            return table;
        }
    }

    private static void Fill(string fileName, string path, JsonElement element, object target)
    {
        // Checked first because the property lookups below throw their own exception on anything
        // but an object. This also refuses null for a nested record.
        if (element.ValueKind != JsonValueKind.Object)
            throw Problem(fileName, path, $"expected an object, found {Describe(element)}");
        // Only public fields count: a key named after a property is refused as unknown. Names must
        // match exactly, including case.
        FieldInfo[] fields = target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (FieldInfo field in fields)
        {
            string fieldPath = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            if (!element.TryGetProperty(field.Name, out JsonElement value))
                throw Problem(fileName, path.Length == 0 ? "the file" : path, $"lacks the field \"{field.Name}\"");
            field.SetValue(target, ReadValue(fileName, fieldPath, value, field.FieldType));
        }
        // The loop above proves that no field is missing; this one finds keys that no field
        // claims.
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (Array.FindIndex(fields, f => f.Name == property.Name) < 0)
                throw Problem(fileName, path.Length == 0 ? "the file" : path, $"has an unknown field \"{property.Name}\"");
        }
    }

    private static object ReadValue(string fileName, string path, JsonElement value, Type type)
    {
        if (type == typeof(int))
        {
            // Fractions and values outside the int range, such as 2.5 or 3000000000, fail
            // TryGetInt32 and reach the error.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) return i;
            throw Problem(fileName, path, $"expected a whole number, found {Describe(value)}");
        }
        if (type == typeof(float))
        {
            // A number too large for a float, such as 1e39, reads as infinity, so it is refused
            // here.
            if (value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle())) return value.GetSingle();
            throw Problem(fileName, path, $"expected a number, found {Describe(value)}");
        }
        if (type == typeof(string))
        {
            if (value.ValueKind == JsonValueKind.String) return value.GetString()!;
            throw Problem(fileName, path, $"expected a text, found {Describe(value)}");
        }
        if (type == typeof(bool))
        {
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
            throw Problem(fileName, path, $"expected true or false, found {Describe(value)}");
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (value.ValueKind != JsonValueKind.Array) throw Problem(fileName, path, $"expected a list, found {Describe(value)}");
            Type rowType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            int row = 0;
            foreach (JsonElement item in value.EnumerateArray())
            {
                list.Add(ReadValue(fileName, $"{path}[{row}]", item, rowType));
                row++;
            }
            return list;
        }
        // Must follow the list case, since List also has a parameterless constructor and would be
        // taken for a record.
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            object record = Activator.CreateInstance(type)!;
            Fill(fileName, path, value, record);
            return record;
        }
        // The fault lies in the record class and not in the file, hence no ContentException.
        throw new InvalidOperationException($"Table field {path} has a type tables cannot hold: {type.Name}.");
    }

    private static ContentException Problem(string fileName, string path, string problem) => new(fileName, $"{path} {problem}");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => "null",
    };
}
