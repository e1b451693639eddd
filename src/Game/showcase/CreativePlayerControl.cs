using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Showcase;

/// <summary>
/// Moves the showcase's character sideways: a drag with the primary pointer (mouse or first touch)
/// moves it by <see cref="_SmoothMove"/> world units per full screen width; the arrow keys, A/D and
/// the gamepad's D-pad move it at <see cref="keySpeed"/>. It stays within <see cref="_ClampHorizontal"/>
/// and, on a narrow screen that shows less than that, inside the camera's view.
/// </summary>
public sealed class CreativePlayerControl : Component, IUpdatable
{
    /// <summary>Lowest (x) and highest (y) world x the character may reach.</summary>
    public Vector2 _ClampHorizontal;

    /// <summary>World units moved per full screen width of drag.</summary>
    public float _SmoothMove = 1f;

    /// <summary>World units per second while a steering key or D-pad direction is held.</summary>
    public float keySpeed = 6f;

    /// <summary>Share of the screen's width kept clear between the character's feet and either edge.</summary>
    public float screenMargin = 0.12f;

    public Camera? _mainCam;
    public float _deltaPosX, _lastPosX, _dirPosX, _playerMovePosX;

    protected override void Start() => _mainCam = Camera.Main;

    public void Update()
    {
        DragMovePlayer();
        float steer = KeyAxis();
        if (steer != 0f) MoveTo(Transform.Position.X + steer * keySpeed * Time.DeltaTime);
    }

    public void DragMovePlayer()
    {
        if (Input.PointerDown) _lastPosX = Input.PointerPosition.X;
        if (!Input.PointerHeld) return;
        _deltaPosX = Input.PointerPosition.X - _lastPosX;
        _lastPosX = Input.PointerPosition.X;
        _dirPosX = _SmoothMove * _deltaPosX / Screen.Width;
        MoveTo(Transform.Position.X + _dirPosX);
    }

    private void MoveTo(float x)
    {
        Vector3 p = Transform.Position;
        float low = _ClampHorizontal.X, high = _ClampHorizontal.Y;
        if (_mainCam is not null)
        {
            // The world x the view's edges (less the margin) reach at the character's depth; the camera looks straight down the track.
            Vector3 feet = _mainCam.WorldToScreenPoint(p with { X = _mainCam.Transform.Position.X });
            float width = Screen.Width;
            low = MathF.Max(low, _mainCam.ScreenToWorldPoint(new Vector3(width * screenMargin, feet.Y, feet.Z)).X);
            high = MathF.Min(high, _mainCam.ScreenToWorldPoint(new Vector3(width * (1f - screenMargin), feet.Y, feet.Z)).X);
        }
        _playerMovePosX = Math.Clamp(x, MathF.Min(low, high), high);
        Transform.Position = new Vector3(_playerMovePosX, p.Y, p.Z);
    }

    private static float KeyAxis()
    {
        float axis = 0f;
        if (Input.GetKey(Key.RightArrow) || Input.GetKey(Key.D) || Input.GetButton(GamepadButton.DPadRight)) axis += 1f;
        if (Input.GetKey(Key.LeftArrow) || Input.GetKey(Key.A) || Input.GetButton(GamepadButton.DPadLeft)) axis -= 1f;
        return axis;
    }
}
