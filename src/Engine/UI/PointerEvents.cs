using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// The primary pointer as the UI system hands it to handlers. One instance per UI system is reused
/// for every event, so handlers must copy what they want to keep. Positions are screen pixels with
/// the origin at the bottom left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (scroll events only); positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object the pointer is over (the raycast target hit), if any.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object the press went down on, if any.</summary>
    public GameObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The up came from a focus loss; no click follows it.</summary>
    public bool Canceled { get; internal set; }

    /// <summary>A pointer-down handler may clear this so dragging starts on the first movement (joysticks).</summary>
    public bool UseDragThreshold { get; set; } = true;
}

/// <summary>Receives the press of the primary pointer; delivered when it goes down over this element or a descendant without a nearer handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Delivered when the pointer comes up after pressing this element, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Delivered when the pointer went down and up over this element, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Delivered once the pressed pointer has moved beyond the drag threshold; from then on no click follows.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

/// <summary>Delivered every frame the pointer moves during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

/// <summary>Delivered when the pointer comes up (or is canceled) after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Delivered on a frame with wheel movement while the pointer is over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
