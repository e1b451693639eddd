using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>
/// Makes its object a moving body: each fixed step, after the fixed updates and before triggers are
/// evaluated, a dynamic body moves by <see cref="Velocity"/> × step (gravity first added to the
/// velocity when <see cref="UseGravity"/> is on). Colliders on its object and descendants belong to
/// it. There is no collision response: bodies pass through each other and report trigger contacts.
/// </summary>
public sealed class Rigidbody : Component, ISlotted
{
    private PhysicsWorld? world;
    private Vector3 pendingPosition;
    private bool hasPendingPosition;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>A kinematic body ignores velocity and gravity; it moves only by its transform or <see cref="MovePosition"/>.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; }

    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    internal bool InWorld => slot >= 0;

    /// <summary>Puts the body at <paramref name="position"/> (world) in the next fixed step, instead of its velocity move for that step.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        hasPendingPosition = true;
    }

    /// <summary>
    /// A collider on this body's own object (the first to join), kept by the world so the step can
    /// refresh its shape right after the move; null when there is none.
    /// </summary>
    internal Collider? OwnCollider;

    /// <summary>Runs in each fixed step, before contacts are evaluated; true when it moved the transform.</summary>
    internal bool Integrate(float dt, Vector3 gravity)
    {
        if (hasPendingPosition)
        {
            hasPendingPosition = false;
            Transform.Position = pendingPosition;
            return true;
        }
        if (IsKinematic) return false;
        if (UseGravity) Velocity += gravity * dt;
        if (Velocity == Vector3.Zero) return false;
        Transform.Position += Velocity * dt;
        return true;
    }

    /// <summary>Joins the world when active and enabled; colliders below find it from then on.</summary>
    protected internal override void OnEnable()
    {
        world = GameObject.Runtime.Physics;
        world.AddBody(this);
    }

    /// <summary>Leaves the world when switched off, disabled or destroyed; its colliders stop belonging to it.</summary>
    protected internal override void OnDisable()
    {
        hasPendingPosition = false;
        world?.RemoveBody(this);
    }
}
