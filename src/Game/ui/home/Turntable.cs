using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// Turns its object about the vertical axis at a steady speed, in scaled time; with a swing set, it
/// rocks that many degrees either side of where it started instead, one rock per 360 degrees of turn.
/// </summary>
public sealed class Turntable : Component, IUpdatable
{
    public float DegreesPerSecond = 30f;

    /// <summary>Above 0, the object rocks this many degrees either way instead of turning round.</summary>
    public float SwingDegrees;

    private Quaternion start;
    private float phase;

    /// <summary>Runs before the first update: the swing rocks about the rotation the scene gave.</summary>
    protected override void Start() => start = Transform.LocalRotation;

    /// <summary>Runs every frame: advances the turn by this frame's share.</summary>
    public void Update()
    {
        if (SwingDegrees <= 0f)
        {
            Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
            return;
        }
        phase = (phase + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = start * Rotation.Euler(0f, SwingDegrees * MathF.Sin(phase * Mathf.Deg2Rad), 0f);
    }
}
