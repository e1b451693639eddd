namespace Quiverline.Engine.Storage;

internal enum ValueKind
{
    Bool,
    Int,
    Long,
    Float,
    Double,
    String,
    Enum,
    Record,
    List,
    Array,
    EngineObject,
}

/// <summary>How a field or list element is written and read. Nested records are looked up lazily, so a record may contain lists of itself.</summary>
internal sealed class ValueShape
{
    private ValueShape(ValueKind kind, Type type, ValueShape? element = null)
    {
        Kind = kind;
        Type = type;
        Element = element;
    }

    public ValueKind Kind { get; }

    public Type Type { get; }

    /// <summary>The element shape of a list or array.</summary>
    public ValueShape? Element { get; }

    public RecordShape Record => RecordShape.Of(Type);

    /// <param name="owner">The field (or element) described, for the message when the type cannot be held.</param>
    public static ValueShape For(Type type, string owner)
    {
        if (type == typeof(bool)) return new(ValueKind.Bool, type);
        if (type == typeof(int)) return new(ValueKind.Int, type);
        if (type == typeof(long)) return new(ValueKind.Long, type);
        if (type == typeof(float)) return new(ValueKind.Float, type);
        if (type == typeof(double)) return new(ValueKind.Double, type);
        if (type == typeof(string)) return new(ValueKind.String, type);
        if (type.IsEnum) return new(ValueKind.Enum, type);
        if (typeof(EngineObject).IsAssignableFrom(type)) return new(ValueKind.EngineObject, type);
        if (type.IsSZArray) return new(ValueKind.Array, type, For(type.GetElementType()!, owner + "[]"));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new(ValueKind.List, type, For(type.GetGenericArguments()[0], owner + "[]"));
        if (RecordShape.IsRecordType(type)) return new(ValueKind.Record, type);
        throw new NotSupportedException(
            $"{owner} has type {type.Name}, which a record cannot hold (bool, int, long, float, double, string, enums, records, List<T>, arrays and engine object references can).");
    }
}
