using Quiverline.Engine;

namespace Quiverline.Game.Scenes;

/// <summary>Turns its object about the vertical axis at a steady speed, in scaled time.</summary>
public sealed class Turntable : Component, IUpdatable
{
    public float DegreesPerSecond = 30f;

    /// <summary>Runs every frame: advances the turn by this frame's share.</summary>
    public void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
