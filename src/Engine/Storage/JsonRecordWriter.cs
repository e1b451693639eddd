/*
 * Turns a record into JSON by walking its RecordShape rather than the object's own type at each
 * step. WriteUtf8 makes one writer per call, and WriteRecord, WriteValue and WriteItems then call
 * each other down the tree. They share the JSON output and the path, which must gain and lose a
 * segment around each nested value so that errors name the right place. Output stays in a memory
 * buffer, so a text that is too long or nesting that is too deep throws before the caller receives
 * anything.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quiverline.Engine.Storage;

/// <summary>Writes a record as compact JSON, its fields in declaration order.</summary>
internal sealed class JsonRecordWriter
{
    /// <summary>The nesting depth the reader accepts; deeper output could not be read back.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// The reader matches this same key, so changing it makes references in stored text unreadable.
    /// </summary>
    public const string InstanceIdKey = "instanceID";

    private static readonly JsonEncodedText instanceIdName = JsonEncodedText.Encode(InstanceIdKey);

    private static readonly JsonWriterOptions options = new()
    {
        // The text goes to files, never into a web page, so letters outside ASCII stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly Utf8JsonWriter json;
    private readonly JsonPath path = new();

    private JsonRecordWriter(Utf8JsonWriter json) => this.json = json;

    public static string Write(object record) => Encoding.UTF8.GetString(WriteUtf8(record).WrittenSpan);

    /// <exception cref="InvalidDataException">A text is over <see cref="StorageLimits.MaxTextBytes"/>: it could not be read back.</exception>
    public static ArrayBufferWriter<byte> WriteUtf8(object record)
    {
        RecordShape shape = RecordShape.Of(record.GetType());
        var buffer = new ArrayBufferWriter<byte>(4096);
        // Disposing the JSON writer flushes its last bytes into the buffer, so this block must end
        // before the buffer is returned.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            new JsonRecordWriter(json).WriteRecord(record, shape);
        }
        return buffer;
    }

    private void WriteRecord(object record, RecordShape shape)
    {
        CheckDepth();
        json.WriteStartObject();
        foreach (RecordField field in shape.Fields)
        {
            json.WritePropertyName(field.EncodedName);
            path.PushField(field.Name);
            // An exception here skips the Pop, which does no harm: the message already holds its
            // path and this writer is dropped.
            WriteValue(field.Info.GetValue(record), field.Value);
            path.Pop();
        }
        json.WriteEndObject();
    }

    private void WriteValue(object? value, ValueShape shape)
    {
        switch (shape.Kind)
        {
            case ValueKind.Bool:
                json.WriteBooleanValue((bool)value!);
                break;
            case ValueKind.Int:
                json.WriteNumberValue((int)value!);
                break;
            case ValueKind.Long:
                json.WriteNumberValue((long)value!);
                break;
            case ValueKind.Float:
                WriteFloatingPoint((float)value!);
                break;
            case ValueKind.Double:
                WriteFloatingPoint((double)value!);
                break;
            case ValueKind.String:
                string text = (string?)value ?? "";
                if (StorageLimits.IsTextTooLong(text))
                    throw new InvalidDataException($"The text at {path} is longer than the {StorageLimits.MaxTextBytes} bytes a stored text may be.");
                json.WriteStringValue(text);
                break;
            case ValueKind.Enum:
                // Going through long covers enums of different underlying types and matches the
                // 64-bit number the reader takes back.
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ValueKind.Record:
                if (value is null) json.WriteNullValue();
                else WriteRecord(value, shape.Record);
                break;
            case ValueKind.List:
            // Arrays implement IList too, so both kinds share one method.
            case ValueKind.Array:
                WriteItems((IList?)value, shape.Element!);
                break;
            case ValueKind.EngineObject:
                CheckDepth();
                json.WriteStartObject();
                // A null reference keeps its object form with id 0, instead of becoming a JSON
                // null.
                json.WriteNumber(instanceIdName, (value as EngineObject)?.InstanceID ?? 0);
                json.WriteEndObject();
                break;
        }
    }

    // A missing list is written as an empty one, as a missing string is written as "".
    private void WriteItems(IList? items, ValueShape element)
    {
        CheckDepth();
        json.WriteStartArray();
        for (int i = 0; i < (items?.Count ?? 0); i++)
        {
            path.PushIndex(i);
            WriteValue(items![i], element);
            path.Pop();
        }
        json.WriteEndArray();
    }

    // JSON has no NaN or infinities; they are written as the names the reader accepts back.
    private void WriteFloatingPoint(double value)
    {
        if (double.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteStringValue(NonFiniteName(value));
    }

    /// <summary>
    /// Kept apart from the double overload so that 0.1f is written as 0.1; widened to double it
    /// would come out as 0.10000000149011612.
    /// </summary>
    private void WriteFloatingPoint(float value)
    {
        if (float.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteStringValue(NonFiniteName(value));
    }

    /// <summary>
    /// NaN is tested first because it compares false with 0 and would otherwise be named
    /// "-Infinity".
    /// </summary>
    private static string NonFiniteName(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Must run before each object or array is opened: at depth 63 one more level is allowed, at 64
    /// it throws. Engine object references count as a level as well.
    /// </summary>
    private void CheckDepth()
    {
        if (json.CurrentDepth >= MaxDepth)
            throw new InvalidOperationException($"The record nests deeper than {MaxDepth} levels at {path}; does it contain itself?");
    }
}
