using System.Collections;
using System.Text;
using System.Text.Json;

namespace Quiverline.Engine.Storage;

/// <summary>
/// Overwrites a live record field by field from JSON: missing keys keep their values, unknown keys
/// are skipped, lists and arrays are replaced whole and nested records are filled in place.
/// Strict reading stops at the first value of the wrong kind; lenient reading (for the player's own
/// files) leaves such a value as it was, or gives a list element its default, notes the field's path
/// and reads on.
/// </summary>
internal sealed class JsonRecordReader
{
    // What a lenient read returns for a value it could not take; the field keeps what it held.
    private static readonly object NoValue = new();

    // Stands in the path for a key that is not text.
    private const string UndecodableKey = "(a key that is not text)";

    private static readonly JsonReaderOptions options = new() { MaxDepth = JsonRecordWriter.MaxDepth };

    private readonly byte[] utf8;
    private readonly Func<int, Type, EngineObject?>? resolveObject;
    private readonly List<string>? replaced;
    private readonly JsonPath path = new();

    private JsonRecordReader(byte[] utf8, Func<int, Type, EngineObject?>? resolveObject, List<string>? replaced)
    {
        this.utf8 = utf8;
        this.resolveObject = resolveObject;
        this.replaced = replaced;
    }

    public static void Populate(string json, object target, Func<int, Type, EngineObject?>? resolveObject) =>
        Populate(Encoding.UTF8.GetBytes(json), target, resolveObject, replaced: null);

    /// <param name="replaced">Null for a strict read; otherwise a lenient one, which adds the path of every value it could not take.</param>
    public static void Populate(byte[] utf8, object target, Func<int, Type, EngineObject?>? resolveObject, List<string>? replaced)
    {
        RecordShape shape = RecordShape.Of(target.GetType());
        var session = new JsonRecordReader(utf8, resolveObject, replaced);
        // A lenient read must not stop half-way through the live record, so the text is checked whole first.
        if (replaced is not null) session.CheckWellFormed();
        var reader = new Utf8JsonReader(utf8, options);
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject) throw session.WrongKind(ref reader, "an object");
            session.PopulateRecord(ref reader, target, shape);
            // Anything but white space after the record makes this read throw.
            reader.Read();
        }
        catch (JsonException e)
        {
            throw session.Malformed(e);
        }
    }

    private void CheckWellFormed()
    {
        var reader = new Utf8JsonReader(utf8, options);
        try
        {
            while (reader.Read())
            {
            }
        }
        catch (JsonException e)
        {
            throw Malformed(e);
        }
    }

    private bool IsLenient => replaced is not null;

    private void PopulateRecord(ref Utf8JsonReader reader, object target, RecordShape shape)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (!TryGetText(ref reader, out string key))
            {
                // No field has a name that is not text, so its value is one we could not read.
                path.PushField(UndecodableKey);
                reader.Read();
                Fault(ref reader, "a key that is text");
                path.Pop();
                continue;
            }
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
            object? value = ReadNewValue(ref reader, shape);
            if (value != NoValue) field.Info.SetValue(target, value);
        }
    }

    /// <summary>
    /// A value of the wrong kind: strict reading throws; lenient reading notes the path, skips the
    /// value and gives <see cref="NoValue"/>.
    /// </summary>
    private object Fault(ref Utf8JsonReader reader, string expected)
    {
        if (!IsLenient) throw WrongKind(ref reader, expected);
        replaced!.Add(path.ToString());
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
        return NoValue;
    }

    // A list element that could not be read takes the value a new element has, so positions hold.
    private static object? DefaultOf(ValueShape shape) => shape.Kind switch
    {
        ValueKind.Bool => false,
        ValueKind.Int => 0,
        ValueKind.Long => 0L,
        ValueKind.Float => 0f,
        ValueKind.Double => 0d,
        ValueKind.String => "",
        ValueKind.Enum => Enum.ToObject(shape.Type, 0),
        ValueKind.Record => shape.Record.CreateInstance(),
        ValueKind.List => Activator.CreateInstance(shape.Type),
        ValueKind.Array => Array.CreateInstance(shape.Element!.Type, 0),
        _ => null,
    };

    private object? ReadNewValue(ref Utf8JsonReader reader, ValueShape shape)
    {
        switch (shape.Kind)
        {
            case ValueKind.Bool:
                if (reader.TokenType == JsonTokenType.True) return true;
                if (reader.TokenType == JsonTokenType.False) return false;
                return Fault(ref reader, "true or false");
            case ValueKind.Int:
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i)) return i;
                return Fault(ref reader, "a whole number (32-bit)");
            case ValueKind.Long:
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long l)) return l;
                return Fault(ref reader, "a whole number (64-bit)");
            case ValueKind.Enum:
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long e)) return Enum.ToObject(shape.Type, e);
                return Fault(ref reader, $"the number of a {shape.Type.Name} value");
            case ValueKind.Float:
                return ReadFloatingPoint(ref reader, single: true);
            case ValueKind.Double:
                return ReadFloatingPoint(ref reader, single: false);
            case ValueKind.String:
                return ReadString(ref reader);
            case ValueKind.Record:
                // A missing record or list is never put into the live tree: the writer could not tell it from an empty one.
                if (reader.TokenType != JsonTokenType.StartObject) return Fault(ref reader, "an object");
                RecordShape record = shape.Record;
                object created = record.CreateInstance();
                PopulateRecord(ref reader, created, record);
                return created;
            case ValueKind.List:
                return reader.TokenType == JsonTokenType.StartArray ? ReadList(ref reader, shape) : Fault(ref reader, "a list");
            case ValueKind.Array:
                return reader.TokenType == JsonTokenType.StartArray ? ReadArray(ref reader, shape) : Fault(ref reader, "a list");
            default:
                return TryResolveObject(ref reader, shape.Type, out EngineObject? found) ? found : null;
        }
    }

    /// <summary>
    /// The text of a string token; false for one that is well-formed JSON but no text (an escaped lone
    /// UTF-16 surrogate, "\ud800"), which is then a value we cannot read like any other of the wrong kind.
    /// </summary>
    private static bool TryGetText(ref Utf8JsonReader reader, out string text)
    {
        try
        {
            text = reader.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private object? ReadString(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            if (!TryGetText(ref reader, out string text)) return Fault(ref reader, "text (a lone surrogate escape is none)");
            return StorageLimits.IsTextTooLong(text) ? Fault(ref reader, $"a text of at most {StorageLimits.MaxTextBytes} bytes") : text;
        }
        if (reader.TokenType == JsonTokenType.Null && !IsLenient) return null;
        return Fault(ref reader, "text");
    }

    private object? ReadElement(ref Utf8JsonReader reader, ValueShape element, int index)
    {
        path.PushIndex(index);
        object? value = element.Kind == ValueKind.EngineObject
            ? (TryResolveObject(ref reader, element.Type, out EngineObject? found) ? found : null)
            : ReadNewValue(ref reader, element);
        path.Pop();
        return value == NoValue ? DefaultOf(element) : value;
    }

    private IList ReadList(ref Utf8JsonReader reader, ValueShape shape)
    {
        var list = (IList)Activator.CreateInstance(shape.Type)!;
        for (int index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++) list.Add(ReadElement(ref reader, shape.Element!, index));
        return list;
    }

    private Array ReadArray(ref Utf8JsonReader reader, ValueShape shape)
    {
        var items = new List<object?>();
        for (int index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++) items.Add(ReadElement(ref reader, shape.Element!, index));
        var array = Array.CreateInstance(shape.Element!.Type, items.Count);
        for (int index = 0; index < items.Count; index++) array.SetValue(items[index], index);
        return array;
    }

    private object ReadFloatingPoint(ref Utf8JsonReader reader, bool single)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (single && reader.TryGetSingle(out float f) && float.IsFinite(f)) return f;
            if (!single && reader.TryGetDouble(out double d) && double.IsFinite(d)) return d;
            return Fault(ref reader, "a number in range");
        }
        if (reader.TokenType == JsonTokenType.String && TryGetText(ref reader, out string name))
        {
            double named = name switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => 0,
            };
            if (!double.IsFinite(named))
            {
                if (single) return (float)named;
                return named;
            }
        }
        return Fault(ref reader, "a number");
    }

    /// <summary>
    /// Reads <c>{"instanceID":N}</c> (or null) and asks the resolver for the object. False when there
    /// is no resolver or it knows no such object, so the live reference is left as it was.
    /// </summary>
    private bool TryResolveObject(ref Utf8JsonReader reader, Type type, out EngineObject? found)
    {
        found = null;
        if (reader.TokenType == JsonTokenType.Null) return false;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            Fault(ref reader, $"an object reference {{\"{JsonRecordWriter.InstanceIdKey}\":N}}");
            return false;
        }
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
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out id)) Fault(ref reader, "a whole number (32-bit)");
        }
        found = resolveObject?.Invoke(id, type);
        if (found is null) return false;
        if (type.IsInstanceOfType(found)) return true;
        if (!IsLenient) throw Error(start, $"The object resolved for instance {id} is a {found.GetType().Name}, not a {type.Name}");
        replaced!.Add(path.ToString());
        found = null;
        return false;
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
