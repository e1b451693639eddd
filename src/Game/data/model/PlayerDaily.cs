namespace TarnCore.Game.Model;

/// <summary>Daily log-in marks; kept as stored.</summary>
public sealed class PlayerDaily
{
    public bool[] LoginCheck = new bool[7];
}
