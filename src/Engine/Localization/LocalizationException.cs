namespace Quiverline.Engine.Localization;

/// <summary>The language folder or one of its files cannot be used; the message names the file and what is wrong.</summary>
public sealed class LocalizationException : Exception
{
    internal LocalizationException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
