using System.Numerics;
using Quiverline.Engine.Input;

namespace Quiverline.Engine.UI;

/// <summary>
/// Turns the primary pointer into UI events. A press remembers the nearest handler of each kind
/// above the element hit; the up goes to the press's handler, the click only if the pointer comes
/// up over the same click handler with no drag begun, and drags go to the press's drag handler.
/// </summary>
internal sealed class PointerDispatcher
{
    private const float FeedbackSpeed = 3f; // scale units per second, so 0.95 is reached in about 0.02 s

    private readonly Runtime runtime;
    private readonly PointerEventData data = new();
    private Component? downHandler, upHandler, clickHandler, dragHandler;
    private Selectable? pressedWidget;
    private bool pressing, dragging, eligibleForClick;

    public PointerDispatcher(Runtime runtime) => this.runtime = runtime;

    public Graphic? Hovered { get; private set; }

    /// <summary>The widget the pointer is over this frame (drawn highlighted), if any.</summary>
    public Selectable? HoveredWidget { get; private set; }

    public GameObject? Pressed { get; private set; }

    /// <summary>The widget drawn pressed this frame (tint), if any.</summary>
    public Selectable? PressedVisual { get; private set; }

    /// <summary>The widget whose press scale is drawn, and that scale (it eases back after release).</summary>
    public Selectable? FeedbackTarget { get; private set; }

    public float FeedbackScale { get; private set; } = 1f;

    public void Process(InputState input, Graphic? hovered, float dragThresholdPixels, float unscaledDelta)
    {
        Hovered = hovered;
        // A finger has no hover: only the mouse highlights what it is over.
        HoveredWidget = hovered is not null && input.TouchCount == 0 ? FindHandler<IPointerClickHandler>(hovered.GameObject) as Selectable : null;
        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        data.Hovered = hovered?.GameObject;
        data.ScrollDelta = 0f;

        if (input.PointerDown) Press();
        else if (pressing && input.PointerHeld) Move(dragThresholdPixels);
        if (pressing && input.PointerUp) Release(input.PointerCanceled);

        if (input.ScrollDelta != 0f && hovered is not null)
        {
            data.ScrollDelta = input.ScrollDelta;
            Deliver<IScrollHandler>(FindHandler<IScrollHandler>(hovered.GameObject), static (h, e) => h.OnScroll(e));
        }
        UpdateFeedback(unscaledDelta);
    }

    private void Press()
    {
        pressing = true;
        dragging = false;
        eligibleForClick = true;
        data.PressPosition = data.Position;
        data.UseDragThreshold = true;
        data.IsDragging = false;
        data.Canceled = false;
        GameObject? target = Hovered?.GameObject;
        Pressed = target;
        data.Pressed = target;
        if (target is null)
        {
            downHandler = upHandler = clickHandler = dragHandler = null;
            pressedWidget = null;
            return;
        }
        downHandler = FindHandler<IPointerDownHandler>(target);
        upHandler = FindHandler<IPointerUpHandler>(target);
        clickHandler = FindHandler<IPointerClickHandler>(target);
        dragHandler = FindDragHandler(target);
        pressedWidget = clickHandler is Selectable s && s.IsInteractable() ? s : null;
        Deliver<IPointerDownHandler>(downHandler, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(float dragThresholdPixels)
    {
        if (!dragging && IsLive(dragHandler))
        {
            float threshold = data.UseDragThreshold ? dragThresholdPixels : 0f;
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) > threshold * threshold)
            {
                dragging = true;
                data.IsDragging = true;
                eligibleForClick = false; // a drag (a scroll) never ends in a click
                Deliver<IBeginDragHandler>(dragHandler, static (h, e) => h.OnBeginDrag(e));
            }
        }
        if (dragging && data.Delta != Vector2.Zero) Deliver<IDragHandler>(dragHandler, static (h, e) => h.OnDrag(e));
    }

    private void Release(bool canceled)
    {
        data.Canceled = canceled;
        Deliver<IPointerUpHandler>(upHandler, static (h, e) => h.OnPointerUp(e));
        if (eligibleForClick && !canceled && Hovered is not null && IsLive(clickHandler)
            && FindHandler<IPointerClickHandler>(Hovered.GameObject) == clickHandler)
        {
            Deliver<IPointerClickHandler>(clickHandler, static (h, e) => h.OnPointerClick(e));
        }
        if (dragging) Deliver<IEndDragHandler>(dragHandler, static (h, e) => h.OnEndDrag(e));
        pressing = dragging = eligibleForClick = false;
        downHandler = upHandler = clickHandler = dragHandler = null;
        pressedWidget = null;
        Pressed = null;
        data.Pressed = null;
        data.IsDragging = false;
    }

    private void UpdateFeedback(float unscaledDelta)
    {
        bool overWidget = pressing && eligibleForClick && IsLive(pressedWidget) && Hovered is not null
            && Hovered.Transform.IsChildOf(pressedWidget!.Transform);
        PressedVisual = overWidget ? pressedWidget : null;
        if (PressedVisual is not null) FeedbackTarget = PressedVisual;
        float target = PressedVisual?.PressScale ?? 1f;
        FeedbackScale = Mathf.MoveTowards(FeedbackScale, target, unscaledDelta * FeedbackSpeed);
        if (PressedVisual is null && FeedbackScale == 1f) FeedbackTarget = null;
    }

    /// <summary>The nearest enabled component of type <typeparamref name="T"/> on the object or above it.</summary>
    private static Component? FindHandler<T>(GameObject start) where T : class
    {
        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
            }
        }
        return null;
    }

    private static Component? FindDragHandler(GameObject start)
    {
        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if ((c is IDragHandler || c is IBeginDragHandler || c is IEndDragHandler) && c.IsActiveAndEnabled) return c;
            }
        }
        return null;
    }

    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? c) => c is not null && c.IsActiveAndEnabled;

    private void Deliver<T>(Component? handler, Action<T, PointerEventData> call) where T : class
    {
        if (!IsLive(handler) || handler is not T typed) return;
        try
        {
            call(typed, data);
        }
        catch (Exception e) when (!runtime.RethrowComponentExceptions)
        {
            Log.Error($"Exception in {handler.GetType().Name} on \"{handler.GameObject.Name}\" handling the pointer: {e}");
        }
    }
}
