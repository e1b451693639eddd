namespace Quiverline.Engine.Storage;

/// <summary>
/// Text that <see cref="JsonRecords"/> could not read: malformed JSON or a value of the wrong kind.
/// The message names the line, the column and the field path, e.g. <c>$.Upgrade.UpgradeLevel[3]</c>.
/// </summary>
public sealed class JsonRecordException : Exception
{
    internal JsonRecordException(string reason, string path, int line, int column, Exception? inner = null)
        : base($"{reason} at {path} (line {line}, column {column}).", inner)
    {
        FieldPath = path;
        Line = line;
        Column = column;
    }

    /// <summary>Where in the record the reading stopped, from the root <c>$</c>.</summary>
    public string FieldPath { get; }

    /// <summary>1-based line of the offending text.</summary>
    public int Line { get; }

    /// <summary>1-based column, in characters, of the offending text.</summary>
    public int Column { get; }
}
