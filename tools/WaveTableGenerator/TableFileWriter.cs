/*
 * Turns a table object into a JSON file named after its type, replacing any earlier file of that
 * name. `Write` gets the text from `ToJson`, which finds the rows by reflection.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Quiverline.Tools.WaveTableGenerator;

/// <summary>Writes a table as JSON with one row per line, so a diff of the file shows which rows changed.</summary>
public static class TableFileWriter
{
    private static readonly JsonSerializerOptions RowOptions = new() { IncludeFields = true };

    public static string ToJson(object table)
    {
        // `Single` throws unless the table has exactly one public instance field; its name becomes
        // the JSON key.
        FieldInfo list = table.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Single();
        var rows = (System.Collections.IList)list.GetValue(table)!;
        var text = new StringBuilder();
        text.Append("{\n  \"").Append(list.Name).Append("\": [\n");
        for (int i = 0; i < rows.Count; i++)
        {
            text.Append("    ").Append(JsonSerializer.Serialize(rows[i], rows[i]!.GetType(), RowOptions));
            text.Append(i + 1 < rows.Count ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    public static void Write(string folder, object table)
    {
        string path = Path.Combine(folder, table.GetType().Name + ".json");
        string temporary = path + ".tmp";
        // Written beside the target and then moved over it, so a failed write leaves the old table
        // whole.
        File.WriteAllText(temporary, ToJson(table));
        File.Move(temporary, path, overwrite: true);
        Console.WriteLine($"wrote {path}");
    }
}
