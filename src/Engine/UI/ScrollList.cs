using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// A vertical scroll view. It sits on the viewport, which clips what it holds; <see cref="Content"/>
/// (a direct child, usually anchored to the top and taller than the viewport) is dragged up and
/// down, keeps gliding after a flick, springs back when pulled past an end and follows the wheel.
/// Runs on real time, so lists scroll while the game is paused. A drag past the threshold means
/// no button inside gets the click.
/// </summary>
public sealed class ScrollList : Component, IUpdatable, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const float SnapDistance = 0.5f;

    private bool dragging;
    private float dragStartPointer;
    private float dragStartScroll;
    private float lastScroll;

    public RectTransform? Content { get; set; }

    /// <summary>Lets the content be pulled past its ends and spring back; otherwise it stops at them.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Time the spring takes to bring the content back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Speed of the content in canvas units per second; positive moves it up (towards later rows).</summary>
    public float Velocity { get; private set; }

    /// <summary>1 shows the top of the content, 0 the bottom; 1 when everything fits.</summary>
    public float NormalizedPosition
    {
        get
        {
            float range = Range;
            return range > 0f ? 1f - Mathf.Clamp01(Scroll / range) : 1f;
        }
        set
        {
            if (Content is null) return;
            SetScroll((1f - Mathf.Clamp01(value)) * Range);
            Velocity = 0f;
        }
    }

    /// <summary>Scrolls the least distance that shows all of <paramref name="child"/> (a row of the content), at once.</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (Content is null) return;
        RectF view = RectTransform.WorldRect, item = child.WorldRect;
        // World rectangles are pixels with y up; the scroll is in canvas units and grows as the content moves up.
        float pixels = item.YMax > view.YMax ? view.YMax - item.YMax : item.Y < view.Y ? view.Y - item.Y : 0f;
        if (pixels == 0f) return;
        Velocity = 0f;
        SetScroll(Mathf.Clamp(Scroll + pixels / GameObject.Runtime.UI.ScaleFactor, 0f, Range));
    }

    /// <summary>Stops a glide or a spring where it is.</summary>
    public void StopMovement() => Velocity = 0f;

    /// <summary>Makes sure the viewport catches the pointer even without art.</summary>
    protected internal override void Awake() => Graphic.EnsureRaycastTarget(GameObject);

    /// <summary>Starts clipping the viewport's children.</summary>
    protected internal override void OnEnable()
    {
        RectTransform.ClipsChildren = true;
        if (Content is not null && Content.Parent != Transform) Log.Warning($"{this}: the content must be a direct child of the viewport.");
    }

    /// <summary>Stops clipping and forgets any drag or glide.</summary>
    protected internal override void OnDisable()
    {
        RectTransform.ClipsChildren = false;
        dragging = false;
        Velocity = 0f;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => Velocity = 0f;

    void IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        // Measured from the press, so the content stays under the finger once the drag threshold is passed.
        if (Content is null || !TryPointerY(e.PressPosition, out dragStartPointer)) return;
        dragging = true;
        dragStartScroll = Scroll;
        lastScroll = dragStartScroll;
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (!dragging || !TryPointerY(e.Position, out float pointer)) return;
        // Moving the finger up moves the content up, which scrolls towards later rows.
        float target = dragStartScroll + pointer - dragStartPointer;
        float correction = Correction(target);
        if (correction != 0f) target += Elastic ? correction - RubberBand(correction, ViewHeight) : correction;
        SetScroll(target);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData e) => dragging = false;

    void IScrollHandler.OnScroll(PointerEventData e)
    {
        if (Content is null) return;
        Velocity = 0f;
        SetScroll(Mathf.Clamp(Scroll - e.ScrollDelta * ScrollSensitivity, 0f, Range));
    }

    /// <summary>Each frame: tracks the drag speed, or glides and springs back once let go.</summary>
    public void Update()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        float scroll = Scroll;
        if (dragging)
        {
            Velocity = Mathf.LerpUnclamped(Velocity, (scroll - lastScroll) / dt, MathF.Min(1f, dt * 10f));
            lastScroll = scroll;
            return;
        }

        float correction = Correction(scroll);
        float next = scroll;
        if (correction != 0f && Elastic)
        {
            float speed = Velocity, target = scroll + correction;
            next = SmoothDamp(scroll, target, ref speed, Elasticity, dt);
            // Land exactly once within a fraction of a unit, rather than creeping for ever.
            if (MathF.Abs(next - target) < SnapDistance)
            {
                next = target;
                speed = 0f;
            }
            Velocity = speed;
        }
        else if (correction != 0f)
        {
            next = scroll + correction;
            Velocity = 0f;
        }
        else if (Inertia && Velocity != 0f)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0f;
            next = scroll + Velocity * dt;
            if (!Elastic) next = Mathf.Clamp(next, 0f, Range);
        }
        else
        {
            Velocity = 0f;
        }
        if (next != scroll) SetScroll(next);
    }

    // Scroll = how far the content's top is above the viewport's top: 0 at the top, Range at the bottom.
    private float Scroll => Content is null ? 0f : ContentTop - RectTransform.Rect.YMax;

    private float Range => Content is null ? 0f : MathF.Max(0f, Content.Rect.Height * Content.LocalScale.Y - ViewHeight);

    private float ViewHeight => RectTransform.Rect.Height;

    private float ContentTop => Content!.LocalPosition.Y + Content.Rect.YMax * Content.LocalScale.Y;

    private void SetScroll(float scroll)
    {
        float change = scroll - Scroll;
        if (change != 0f) Content!.AnchoredPosition += new Vector2(0f, change);
    }

    /// <summary>How far the content must move to be back within its ends.</summary>
    private float Correction(float scroll)
    {
        float range = Range;
        if (scroll < 0f) return -scroll;
        if (scroll > range) return range - scroll;
        return 0f;
    }

    private bool TryPointerY(Vector2 screen, out float y)
    {
        bool ok = RectTransform.ScreenToLocal(screen, out Vector2 local);
        y = local.Y;
        return ok;
    }

    /// <summary>Resistance when pulled past an end: the further out, the less the content follows.</summary>
    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>Critically damped spring towards <paramref name="target"/> taking about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
