namespace Quiverline.Engine.Physics;

/// <summary>Colliders, bodies and triggers of one runtime. (Placeholder until the physics lands.)</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime runtime) { }

    /// <summary>Moves bodies by their velocity and raises trigger enter, stay and exit for this step.</summary>
    internal void FixedStep(float dt) { }
}
