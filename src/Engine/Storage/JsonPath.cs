/*
 * Holds a stack of field names and list indexes, pushed before a value is handled and popped after
 * it, so the path text is built only when ToString is called.
 */
using System.Text;

namespace Quiverline.Engine.Storage;

/// <summary>The field path of the value being written or read, for error messages (<c>$.RecordList[2].Score</c>).</summary>
internal sealed class JsonPath
{
    /// <summary>
    /// A null Field marks an index segment; for a field segment Index is just 0.
    /// </summary>
    private readonly List<(string? Field, int Index)> segments = new();

    public void PushField(string name) => segments.Add((name, 0));

    public void PushIndex(int index) => segments.Add((null, index));

    public void Pop() => segments.RemoveAt(segments.Count - 1);

    public override string ToString()
    {
        var text = new StringBuilder("$");
        foreach ((string? field, int index) in segments)
        {
            if (field is null) text.Append('[').Append(index).Append(']');
            else text.Append('.').Append(field);
        }
        return text.ToString();
    }
}
