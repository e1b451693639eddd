using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;

namespace Quiverline.Game.Gallery;

/// <summary>Drives its rigid body back and forth along x between two bounds, in physics steps.</summary>
public sealed class Shuttle : Component, IFixedUpdatable
{
    public float MinX;
    public float MaxX = 1f;
    public float Speed = 1f;
    private Rigidbody body = null!;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(Speed, 0f, 0f);
    }

    /// <summary>Runs every physics step: turns round at either bound.</summary>
    public void FixedUpdate()
    {
        float x = Transform.Position.X;
        if (x >= MaxX && body.Velocity.X > 0f || x <= MinX && body.Velocity.X < 0f) body.Velocity = -body.Velocity;
    }
}
