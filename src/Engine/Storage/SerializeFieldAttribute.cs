namespace Quiverline.Engine.Storage;

/// <summary>Makes <see cref="JsonRecords"/> write and read a private field, which it otherwise leaves alone.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SerializeFieldAttribute : Attribute
{
}
