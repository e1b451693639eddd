using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// Keeps the final boss's body over its walking figure as the figure steps from side to side, so
/// arrows strike the figure and not the air where it stood.
/// </summary>
public sealed class BodyFollowsFigure : Component, IUpdatable
{
    /// <summary>The boss's body, on the boss object.</summary>
    public BoxCollider body = null!;

    /// <summary>The container that moves the figure, in the boss's frame.</summary>
    public Transform modelContains = null!;

    /// <summary>Runs every frame: the body's centre takes the figure's place across the track.</summary>
    public void Update()
    {
        Vector3 center = body.Center;
        float x = modelContains.LocalPosition.X;
        if (center.X == x) return;
        body.Center = new Vector3(x, center.Y, center.Z);
    }
}
