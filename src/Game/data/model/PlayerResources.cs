namespace TarnCore.Game.Model;

/// <summary>The player's currencies.</summary>
public sealed class PlayerResources
{
    public int Gold;
    public int Diamond;
}
