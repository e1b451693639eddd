using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.Core.Weapons;

/// <summary>A dragon's fireball: flies straight ahead and is recycled past local z 23 or at its first enemy.</summary>
public sealed class DragonBullet : BaseBullet, IFixedUpdatable
{
    public const float MaxLocalZ = 23f;

    /// <summary>Runs every physics step: the range check, then the flight.</summary>
    public void FixedUpdate()
    {
        if (Transform.LocalPosition.Z > MaxLocalZ)
        {
            GameObject.Runtime.Pool.Recycle(GameObject);
            return;
        }
        Vector3 velocity = Transform.Forward * moveSpeed;
        rb.Velocity = velocity;
        if (velocity != Vector3.Zero) Transform.LookAt(Transform.Position + velocity);
    }
}
