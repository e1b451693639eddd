using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>A posable part and its rest pose; every pose is an offset and a swing from that rest.</summary>
internal readonly struct RigPart
{
    private readonly Transform part;
    private readonly Vector3 restPosition;
    private readonly Quaternion restRotation;

    public RigPart(PartPose rest)
    {
        part = rest.Part;
        restPosition = rest.Position;
        restRotation = rest.Rotation;
    }

    public Transform Transform => part;

    /// <summary>Moves the part by <paramref name="offset"/> (in its parent's space) and turns it by <paramref name="euler"/> degrees about its own rest axes.</summary>
    public void Pose(Vector3 offset, Vector3 euler) =>
        part.SetLocalPositionAndRotation(restPosition + offset, restRotation * Rotation.Euler(euler));

    public void Turn(float x, float y = 0f, float z = 0f) => Pose(Vector3.Zero, new Vector3(x, y, z));

    public void Rest() => part.SetLocalPositionAndRotation(restPosition, restRotation);
}
