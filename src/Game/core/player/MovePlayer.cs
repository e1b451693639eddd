using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;

namespace Quiverline.Game.Core.Player;

/// <summary>
/// Steers the archer sideways: a press-and-drag of the pointer keeps the finger's offset from the
/// archer; the arrow keys and A/D (and the autopilot) move the same target. The model tilts towards
/// the joystick's direction of travel.
/// </summary>
public sealed class MovePlayer : Component, ILateUpdatable
{
    public const string JoystickName = "MovePlayer";
    public const float TrackZ = 11f;
    public const float MaxSpeed = 15f;
    public const float TiltSeconds = 0.25f;

    /// <summary>Pointer minus the archer's screen position at the press.</summary>
    public Vector3 mousePosition;

    public GameManager gameManager = null!;
    public Transform modelRotate = null!;
    public float maxPosX;
    public float minPosX;
    public Camera cam = null!;
    public float hAxis;
    public float rightAngle;
    public float leftAngle;
    public Tween RotatePlayerTween;

    private OnScreenJoystick? joystick;
    private bool hasSteerRequest;
    private float steerRequestX;
    private int pressScreenWidth;
    private int pressScreenHeight;

    /// <summary>Runs before the first frame: the tilt angles and the joystick.</summary>
    protected override void Start()
    {
        rightAngle = -12f;
        leftAngle = 12f;
        joystick = OnScreenJoystick.Find(JoystickName);
    }

    /// <summary>
    /// Asks for one frame of steering towards world x <paramref name="targetX"/>, as a drag would;
    /// <paramref name="axis"/> feeds the joystick so the model tilts. Used by the autopilot.
    /// </summary>
    public void Steer(float targetX, float axis)
    {
        hasSteerRequest = true;
        steerRequestX = targetX;
        joystick?.SetExternalAxis(axis);
    }

    /// <summary>Runs every frame after the ordinary updates: reads the pointer, keys and joystick and steers.</summary>
    public void LateUpdate()
    {
        float keys = KeyAxis();
        bool steeredByRequest = hasSteerRequest;
        hasSteerRequest = false;
        if (keys != 0f || !steeredByRequest) joystick?.SetExternalAxis(keys);
        float h = joystick?.Horizontal ?? keys;
        if (h == 0f) StandUpright();

        if (Input.PointerDown) Press();
        else if (Input.PointerHeld) Drag(h);
        else if (Input.PointerUp) { }
        else if (keys != 0f) SteerTowards(Transform.Position.X + keys * (maxPosX - minPosX), h);
        else if (steeredByRequest) SteerTowards(steerRequestX, h);
    }

    public void RotateLocalZ(float zAngle, float time) =>
        RotatePlayerTween = modelRotate.TweenLocalRotation(new Vector3(0f, 0f, zAngle), time);

    // The player's steering keys and buttons (by default the arrows, A/D, the d-pad and the left stick).
    private float KeyAxis()
    {
        InputState input = GameObject.Runtime.Input;
        ControlBindings controls = gameManager.controls;
        float axis = 0f;
        if (controls.Held(input, ControlAction.SteerRight)) axis += 1f;
        if (controls.Held(input, ControlAction.SteerLeft)) axis -= 1f;
        return axis;
    }

    // PERF: a zero-length rotation lands at once, so it is applied directly instead of starting a tween every frame.
    private void StandUpright()
    {
        if (RotatePlayerTween.IsActive) RotatePlayerTween.Kill();
        modelRotate.LocalRotation = Quaternion.Identity;
    }

    private void Press()
    {
        if (!gameManager.IsPlayGame) return;
        Vector2 pointer = Input.PointerPosition;
        mousePosition = new Vector3(pointer, 0f) - cam.WorldToScreenPoint(Transform.Position);
        var app = GameObject.Runtime.Application;
        pressScreenWidth = app.ScreenWidth;
        pressScreenHeight = app.ScreenHeight;
    }

    private void Drag(float h)
    {
        if (!gameManager.IsPlayGame) return;
        var app = GameObject.Runtime.Application;
        // A resized window changes the projection under the finger: take the offset again from here.
        if (app.ScreenWidth != pressScreenWidth || app.ScreenHeight != pressScreenHeight) Press();
        Vector3 world = cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f) - mousePosition);
        SteerTowards(world.X, h);
    }

    private void SteerTowards(float worldX, float h)
    {
        if (!gameManager.IsPlayGame) return;
        // A pointer far outside the window (or a degenerate projection) still lands on the track.
        float x = float.IsNaN(worldX) ? Transform.Position.X : Math.Clamp(worldX, minPosX, maxPosX);
        Transform.Position = MoveTowards(Transform.Position, new Vector3(x, 0f, TrackZ), MaxSpeed * Time.DeltaTime);
        Tilt(h);
    }

    private void Tilt(float h)
    {
        if (h != hAxis) RotateLocalZ(h < 0f ? leftAngle : rightAngle, TiltSeconds);
        hAxis = h;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        Vector3 toTarget = target - current;
        float distance = toTarget.Length();
        if (distance <= maxStep || distance == 0f) return target;
        return current + toTarget / distance * maxStep;
    }
}
