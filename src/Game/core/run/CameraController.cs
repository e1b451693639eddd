using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;

namespace Quiverline.Game.Core.Run;

/// <summary>Moves the game camera between its normal pose and the pose of the final-boss fight.</summary>
public sealed class CameraController : Component
{
    public const float MoveSeconds = 1f;

    public Camera cam = null!;
    public Transform attackWithBossPoint = null!;

    /// <summary>The camera's local rotation (Euler degrees) remembered when the fight pose is taken.</summary>
    public Vector3 startQuaternion;

    public void MoveToCamAttackPoint()
    {
        Transform camera = cam.Transform;
        startQuaternion = camera.LocalEulerAngles;
        camera.TweenLocalPosition(attackWithBossPoint.LocalPosition, MoveSeconds);
        camera.TweenLocalRotation(attackWithBossPoint.LocalEulerAngles, MoveSeconds, RotateMode.Fast);
    }

    public void MoveToDefaultCam()
    {
        Transform camera = cam.Transform;
        camera.TweenLocalPosition(Vector3.Zero, MoveSeconds);
        camera.TweenLocalRotation(startQuaternion, MoveSeconds, RotateMode.Fast);
    }
}
