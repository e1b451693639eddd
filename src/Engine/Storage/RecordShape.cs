using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Quiverline.Engine.Storage;

/// <summary>
/// The fields of a plain record type that <see cref="JsonRecords"/> writes and reads, in declaration
/// order (base type first). Built once per type and cached.
/// </summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> cache = new();

    private readonly Dictionary<string, RecordField> byName;

    private RecordShape(Type type, RecordField[] fields)
    {
        Type = type;
        Fields = fields;
        byName = new Dictionary<string, RecordField>(fields.Length, StringComparer.Ordinal);
        foreach (RecordField field in fields)
        {
            if (!byName.TryAdd(field.Name, field))
                throw new NotSupportedException($"{type.FullName} has two fields named \"{field.Name}\"; a record needs one key per field.");
        }
    }

    public Type Type { get; }

    public RecordField[] Fields { get; }

    public static RecordShape Of(Type type) => cache.GetOrAdd(type, Build);

    public bool TryGetField(string name, out RecordField field) => byName.TryGetValue(name, out field!);

    public object CreateInstance()
    {
        try
        {
            return Activator.CreateInstance(Type, nonPublic: true)!;
        }
        catch (MissingMethodException e)
        {
            throw new NotSupportedException($"{Type.FullName} needs a parameterless constructor to be read as a record.", e);
        }
    }

    /// <summary>True for classes and structs that are read field by field (not values, lists or engine objects).</summary>
    public static bool IsRecordType(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsInterface || type.IsAbstract || type.IsPointer) return false;
        if (type.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type)) return false;
        // Framework types (strings, dates, collections) are not field bags we can round-trip; the
        // numeric vectors are, since their public fields are all they hold.
        string ns = type.Namespace ?? "";
        return ns == "System.Numerics" || !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));
    }

    private static RecordShape Build(Type type)
    {
        if (!IsRecordType(type))
            throw new NotSupportedException($"{type.FullName} is not a plain record (a class or struct with fields) and cannot be written or read as one.");

        var chain = new Stack<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);

        var fields = new List<RecordField>();
        foreach (Type declaring in chain)
        {
            FieldInfo[] declared = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Reflection does not promise declaration order; metadata tokens follow it.
            Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo info in declared)
            {
                if (IsWritten(info)) fields.Add(new RecordField(info, ValueShape.For(info.FieldType, $"{declaring.FullName}.{info.Name}")));
            }
        }
        return new RecordShape(type, fields.ToArray());
    }

    // Read-only fields are left out: reading could not give them a value without bypassing readonly.
    private static bool IsWritten(FieldInfo info) =>
        !info.IsDefined(typeof(NonSerializedAttribute), inherit: false) && !info.IsInitOnly && !info.IsLiteral
        && (info.IsPublic || info.IsDefined(typeof(SerializeFieldAttribute), inherit: false));
}

/// <summary>One written field of a record: its key (the field name) and the shape of its value.</summary>
internal sealed class RecordField
{
    public RecordField(FieldInfo info, ValueShape value)
    {
        Info = info;
        Value = value;
        EncodedName = JsonEncodedText.Encode(info.Name);
    }

    public FieldInfo Info { get; }

    public ValueShape Value { get; }

    public string Name => Info.Name;

    public JsonEncodedText EncodedName { get; }
}
