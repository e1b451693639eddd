using System.Collections;
using System.Text;
using System.Text.Json;

namespace Quiverline.Engine.Storage;

/// <summary>
/// Overwrites a live record field by field from JSON: missing keys keep their values, unknown keys
/// are skipped, lists and arrays are replaced whole and nested records are filled in place.
/// </summary>
internal sealed class JsonRecordReader
{
    private readonly byte[] utf8;
    private readonly Func<int, Type, EngineObject?>? resolveObject;
    private readonly JsonPath path = new();

    private JsonRecordReader(byte[] utf8, Func<int, Type, EngineObject?>? resolveObject)
    {
        this.utf8 = utf8;
        this.resolveObject = resolveObject;
    }

    public static void Populate(string json, object target, Func<int, Type, EngineObject?>? resolveObject)
    {
        RecordShape shape = RecordShape.Of(target.GetType());
        byte[] utf8 = Encoding.UTF8.GetBytes(json);
        var session = new JsonRecordReader(utf8, resolveObject);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = JsonRecordWriter.MaxDepth });
        try
        {
            reader.Read();
            session.PopulateRecord(ref reader, target, shape);
            // Anything but white space after the record makes this read throw.
            reader.Read();
        }
        catch (JsonException e)
        {
            throw session.Malformed(e);
        }
    }

    private void PopulateRecord(ref Utf8JsonReader reader, object target, RecordShape shape)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw WrongKind(ref reader, "an object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            path.PushField(key);
            reader.Read();
            if (shape.TryGetField(key, out RecordField field)) ReadField(ref reader, target, field);
            else reader.Skip();
            path.Pop();
        }
    }

    private void ReadField(ref Utf8JsonReader reader, object target, RecordField field)
    {
        ValueShape shape = field.Value;
        if (shape.Kind == ValueKind.Record && reader.TokenType == JsonTokenType.StartObject)
        {
            RecordShape record = shape.Record;
            object nested = field.Info.GetValue(target) ?? record.CreateInstance();
            PopulateRecord(ref reader, nested, record);
            // For a struct this stores the filled copy back; for a class it is the same object.
            field.Info.SetValue(target, nested);
        }
        else if (shape.Kind == ValueKind.EngineObject)
        {
            if (TryResolveObject(ref reader, shape.Type, out EngineObject? found)) field.Info.SetValue(target, found);
        }
        else
        {
            field.Info.SetValue(target, ReadNewValue(ref reader, shape));
        }
    }

    private object? ReadNewValue(ref Utf8JsonReader reader, ValueShape shape)
    {
        switch (shape.Kind)
        {
            case ValueKind.Bool:
                if (reader.TokenType == JsonTokenType.True) return true;
                if (reader.TokenType == JsonTokenType.False) return false;
                throw WrongKind(ref reader, "true or false");
            case ValueKind.Int:
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i)) return i;
                throw WrongKind(ref reader, "a whole number (32-bit)");
            case ValueKind.Long:
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long l)) return l;
                throw WrongKind(ref reader, "a whole number (64-bit)");
            case ValueKind.Enum:
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long e)) return Enum.ToObject(shape.Type, e);
                throw WrongKind(ref reader, $"the number of a {shape.Type.Name} value");
            case ValueKind.Float:
                return (float)ReadFloatingPoint(ref reader, single: true);
            case ValueKind.Double:
                return ReadFloatingPoint(ref reader, single: false);
            case ValueKind.String:
                if (reader.TokenType == JsonTokenType.String) return reader.GetString();
                if (reader.TokenType == JsonTokenType.Null) return null;
                throw WrongKind(ref reader, "text");
            case ValueKind.Record:
                if (reader.TokenType == JsonTokenType.Null && !shape.Type.IsValueType) return null;
                RecordShape record = shape.Record;
                object created = record.CreateInstance();
                PopulateRecord(ref reader, created, record);
                return created;
            case ValueKind.List:
                return reader.TokenType == JsonTokenType.Null ? null : ReadList(ref reader, shape);
            case ValueKind.Array:
                return reader.TokenType == JsonTokenType.Null ? null : ReadArray(ref reader, shape);
            default:
                return TryResolveObject(ref reader, shape.Type, out EngineObject? found) ? found : null;
        }
    }

    private IList ReadList(ref Utf8JsonReader reader, ValueShape shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw WrongKind(ref reader, "a list");
        var list = (IList)Activator.CreateInstance(shape.Type)!;
        for (int index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++)
        {
            path.PushIndex(index);
            list.Add(ReadNewValue(ref reader, shape.Element!));
            path.Pop();
        }
        return list;
    }

    private Array ReadArray(ref Utf8JsonReader reader, ValueShape shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw WrongKind(ref reader, "a list");
        var items = new List<object?>();
        for (int index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++)
        {
            path.PushIndex(index);
            items.Add(ReadNewValue(ref reader, shape.Element!));
            path.Pop();
        }
        var array = Array.CreateInstance(shape.Element!.Type, items.Count);
        for (int index = 0; index < items.Count; index++) array.SetValue(items[index], index);
        return array;
    }

    private double ReadFloatingPoint(ref Utf8JsonReader reader, bool single)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (single && reader.TryGetSingle(out float f)) return f;
            if (!single && reader.TryGetDouble(out double d)) return d;
            throw WrongKind(ref reader, "a number in range");
        }
        if (reader.TokenType == JsonTokenType.String)
        {
            switch (reader.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw WrongKind(ref reader, "a number");
    }

    /// <summary>
    /// Reads <c>{"instanceID":N}</c> (or null) and asks the resolver for the object. False when there
    /// is no resolver or it knows no such object, so the live reference is left as it was.
    /// </summary>
    private bool TryResolveObject(ref Utf8JsonReader reader, Type type, out EngineObject? found)
    {
        found = null;
        if (reader.TokenType == JsonTokenType.Null) return false;
        if (reader.TokenType != JsonTokenType.StartObject) throw WrongKind(ref reader, $"an object reference {{\"{JsonRecordWriter.InstanceIdKey}\":N}}");
        long start = reader.TokenStartIndex;
        int id = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isId = reader.ValueTextEquals(JsonRecordWriter.InstanceIdKey);
            reader.Read();
            if (!isId)
            {
                reader.Skip();
                continue;
            }
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out id)) throw WrongKind(ref reader, "a whole number (32-bit)");
        }
        found = resolveObject?.Invoke(id, type);
        if (found is null) return false;
        if (!type.IsInstanceOfType(found))
            throw Error(start, $"The object resolved for instance {id} is a {found.GetType().Name}, not a {type.Name}");
        return true;
    }

    private JsonRecordException WrongKind(ref Utf8JsonReader reader, string expected) =>
        Error(reader.TokenStartIndex, $"Expected {expected} but found {Describe(reader.TokenType)}");

    private JsonRecordException Error(long offset, string reason)
    {
        (int line, int column) = TextPosition.OfOffset(utf8, offset);
        return new JsonRecordException(reason, path.ToString(), line, column);
    }

    private JsonRecordException Malformed(JsonException e)
    {
        (int line, int column) = TextPosition.OfLineAndByte(utf8, e.LineNumber ?? 0, e.BytePositionInLine ?? 0);
        // The reader's own message ends with its 0-based position, which ours replaces.
        string reason = e.Message;
        int cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) reason = reason[..cut];
        return new JsonRecordException($"Malformed JSON ({reason.TrimEnd('.')})", path.ToString(), line, column, e);
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.String => "text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => "nothing",
    };
}
