using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.Popups;

/// <summary>Where a hit thing's damage numbers appear, and the health label they stay clear above at any text size.</summary>
public sealed class DamageNumberAnchor : Component
{
    /// <summary>The health label of the enemy or boss; set with the scene.</summary>
    public WorldLabel? healthLabel;
}
