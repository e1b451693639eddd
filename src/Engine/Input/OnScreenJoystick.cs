using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Input;

/// <summary>
/// A floating on-screen stick. A press inside its rectangle (typically the lower part of the
/// screen) puts the base under the finger; dragging moves the knob up to <see cref="Radius"/> away,
/// giving <see cref="Horizontal"/> and <see cref="Vertical"/> in [−1, 1] past a small dead zone, 0
/// once released. The optional <see cref="Base"/> and <see cref="Knob"/> visuals show only while
/// touched. Game code finds it by object name with <see cref="Find"/>.
/// </summary>
public sealed class OnScreenJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float MaxDeadZone = 0.95f;

    private Vector2 baseLocal;
    private float deadZone = 0.1f;
    private Vector2 axis;
    private float externalHorizontal;
    private RectTransform? stickBase;
    private RectTransform? knob;

    /// <summary>Knob travel in canvas units.</summary>
    public float Radius { get; set; } = 150f;

    /// <summary>Part of the travel, from the centre, that reads as 0.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = Mathf.Clamp(value, 0f, MaxDeadZone);
    }

    /// <summary>Shown under the finger while touched; hidden otherwise.</summary>
    public RectTransform? Base
    {
        get => stickBase;
        set
        {
            stickBase = value;
            ShowVisuals(IsTouched);
        }
    }

    /// <summary>Follows the finger within the radius while touched; hidden otherwise.</summary>
    public RectTransform? Knob
    {
        get => knob;
        set
        {
            knob = value;
            ShowVisuals(IsTouched);
        }
    }

    public bool IsTouched { get; private set; }

    public float Horizontal => IsTouched ? axis.X : externalHorizontal;

    public float Vertical => IsTouched ? axis.Y : 0f;

    /// <summary>The first enabled joystick on an object with this name, or null.</summary>
    public static OnScreenJoystick? Find(string name) => Runtime.Current.UI.FindJoystick(name);

    /// <summary>Keyboard steering, used while the stick is not touched; 0 clears it.</summary>
    public void SetExternalAxis(float horizontal) => externalHorizontal = Mathf.Clamp(horizontal, -1f, 1f);

    /// <summary>Makes sure the press area catches the pointer.</summary>
    protected internal override void Awake() => Graphic.EnsureRaycastTarget(GameObject);

    /// <summary>Becomes findable by name.</summary>
    protected internal override void OnEnable() => GameObject.Runtime.UI.AddJoystick(this);

    /// <summary>Lets go of any touch and stops being findable.</summary>
    protected internal override void OnDisable()
    {
        GameObject.Runtime.UI.RemoveJoystick(this);
        LetGo();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!RectTransform.ScreenToLocal(e.Position, out baseLocal)) return;
        e.UseDragThreshold = false; // the knob follows from the first pixel
        IsTouched = true;
        axis = Vector2.Zero;
        ShowVisuals(true);
        PlaceVisuals(Vector2.Zero);
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (!IsTouched || !RectTransform.ScreenToLocal(e.Position, out Vector2 local)) return;
        Vector2 offset = local - baseLocal;
        float radius = MathF.Max(1f, Radius);
        float length = offset.Length();
        if (length > radius)
        {
            offset *= radius / length;
            length = radius;
        }
        float amount = length / radius;
        axis = amount <= deadZone ? Vector2.Zero : offset / length * ((amount - deadZone) / (1f - deadZone));
        PlaceVisuals(offset);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => LetGo();

    private void LetGo()
    {
        IsTouched = false;
        axis = Vector2.Zero;
        ShowVisuals(false);
    }

    private void ShowVisuals(bool shown)
    {
        stickBase?.GameObject.SetActive(shown);
        knob?.GameObject.SetActive(shown);
    }

    private void PlaceVisuals(Vector2 knobOffset)
    {
        if (stickBase is not null) stickBase.Position = RectTransform.TransformPoint(new Vector3(baseLocal, 0f));
        if (knob is not null) knob.Position = RectTransform.TransformPoint(new Vector3(baseLocal + knobOffset, 0f));
    }
}
