using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.Core.Weapons;

/// <summary>An arrow: flies straight along its launch direction and is recycled 1 unit before its range.</summary>
public sealed class Arrow : BaseBullet, IFixedUpdatable
{
    /// <summary>Runs every physics step: the range check, then the flight.</summary>
    public void FixedUpdate()
    {
        if (Transform.LocalPosition.Z > maxDistance - 1f)
        {
            GameObject.Runtime.Pool.Recycle(GameObject);
            return;
        }
        Vector3 velocity = Transform.Forward * moveSpeed;
        rb.Velocity = velocity;
        if (velocity != Vector3.Zero) Transform.LookAt(Transform.Position + velocity);
    }
}
