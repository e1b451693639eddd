namespace Quiverline.Game;

/// <summary>Facts about the game shown by the host (window title, usage text).</summary>
public static class GameInfo
{
    public const string Title = "Quiverline";
}
