using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// Keeps the final boss's body and health label on the form in play: on the dragon hovering in
/// front of the boss's place, then on the walking figure as it grows and steps from side to side,
/// so arrows strike the boss and not the air where it was.
/// </summary>
public sealed class BodyFollowsForm : Component, IUpdatable
{
    /// <summary>The boss's body, on the boss object.</summary>
    public BoxCollider body = null!;

    /// <summary>The health label's object, a child of the boss object.</summary>
    public Transform health = null!;

    public GameObject dragonModel = null!;

    /// <summary>The container that moves and grows the figure, in the boss's frame.</summary>
    public Transform modelContains = null!;

    /// <summary>Heights of the label over the dragon, and over the figure at its own size.</summary>
    public float dragonTop;
    public float figureTop;

    /// <summary>Runs every frame: body and label take the place of the dragon or of the figure.</summary>
    public void Update()
    {
        Vector3 center = body.Center;
        Vector3 wantedCenter, wantedLabel;
        if (dragonModel.ActiveSelf)
        {
            float z = dragonModel.Transform.LocalPosition.Z;
            wantedCenter = new Vector3(0f, center.Y, z);
            wantedLabel = new Vector3(0f, dragonTop, z);
        }
        else
        {
            float x = modelContains.LocalPosition.X;
            wantedCenter = new Vector3(x, center.Y, 0f);
            wantedLabel = new Vector3(x, figureTop * modelContains.LocalScale.Y, 0f);
        }
        if (center != wantedCenter) body.Center = wantedCenter;
        if (health.LocalPosition != wantedLabel) health.LocalPosition = wantedLabel;
    }
}
