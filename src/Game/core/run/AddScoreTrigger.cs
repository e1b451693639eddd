using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>A place where an enemy may stand; also one of the section's score markers.</summary>
public sealed class AddScoreTrigger : Component
{
    /// <summary>An enemy stands on this point this wave.</summary>
    public bool isContainsEnemy;
}
