namespace Quiverline.Engine.Storage;

/// <summary>
/// The JSON form of plain records (the save file, the game tables). A record is a class or struct whose
/// public instance fields, plus private ones marked <see cref="SerializeFieldAttribute"/>, are written in
/// declaration order as compact JSON; <see cref="NonSerializedAttribute"/> fields, read-only fields and
/// properties are left out. Fields may be bool, int, long, float, double, string, enums (written as
/// their number), nested records, <see cref="List{T}"/> and arrays of these, and references to engine
/// objects, written as <c>{"instanceID":N}</c> (0 for none).
/// </summary>
public static class JsonRecords
{
    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonRecordWriter.Write(record);
    }

    /// <summary>
    /// Overwrites <paramref name="target"/> field by field from <paramref name="json"/>: keys the text lacks
    /// keep their values, keys the record lacks are ignored, a list or array in the text replaces the live
    /// one whole, and a nested record is filled in place (made if null). An engine object reference takes
    /// <paramref name="resolveObject"/>(id, field type) when that gives an object; otherwise it is left as it was.
    /// </summary>
    /// <exception cref="JsonRecordException">Malformed JSON or a value of the wrong kind; fields read before it keep their new values.</exception>
    public static void Populate(string json, object target, Func<int, Type, EngineObject?>? resolveObject = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        JsonRecordReader.Populate(json, target, resolveObject);
    }

    /// <summary>
    /// Like <see cref="Populate(string, object, Func{int, Type, EngineObject?}?)"/> for the player's own files: a value
    /// that cannot be read (the wrong kind, out of its field's range, a null record or list, an over-long
    /// text) leaves its field as it was, or gives a list element its default, and the rest is read.
    /// Returns the paths of the values left out (<c>$.Resources.Gold</c>), empty when all were read.
    /// </summary>
    /// <exception cref="JsonRecordException">The text is not well-formed JSON or not an object; then nothing was changed.</exception>
    public static IReadOnlyList<string> PopulateLeniently(byte[] utf8, object target)
    {
        ArgumentNullException.ThrowIfNull(utf8);
        ArgumentNullException.ThrowIfNull(target);
        var replaced = new List<string>();
        JsonRecordReader.Populate(utf8, target, null, replaced);
        return replaced;
    }

    /// <summary>A new <typeparamref name="T"/> populated from <paramref name="json"/>.</summary>
    public static T Deserialize<T>(string json) where T : new() => Deserialize<T>(json, null);

    /// <summary>A new <typeparamref name="T"/> populated from <paramref name="json"/>, resolving engine object references.</summary>
    public static T Deserialize<T>(string json, Func<int, Type, EngineObject?>? resolveObject) where T : new()
    {
        object record = new T();
        Populate(json, record, resolveObject);
        return (T)record;
    }
}
