namespace Quiverline.Game.Content;

/// <summary>A content file the game cannot start with; the message names the file and the row or field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string fileName, string problem, Exception? inner = null)
        : base($"{fileName}: {problem}", inner)
    {
        FileName = fileName;
        Problem = problem;
    }

    public string FileName { get; }

    public string Problem { get; }
}
