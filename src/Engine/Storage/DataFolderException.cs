namespace Quiverline.Engine.Storage;

/// <summary>The persistent data folder cannot be created or written; the message names the folder and why.</summary>
public sealed class DataFolderException : Exception
{
    internal DataFolderException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
