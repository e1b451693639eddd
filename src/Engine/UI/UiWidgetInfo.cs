namespace Quiverline.Engine.UI;

/// <summary>
/// One widget as it stands on the last frame drawn: its object, kind (the widget or graphic type),
/// rectangle in game-area pixels (origin top left, y down), whether a press at its centre would act on
/// it, and for text its colour and the colour composited behind it. A button carries the text of the
/// first label inside it, and its size in pixels as drawn.
/// </summary>
public readonly record struct UiWidgetInfo(
    GameObject Object,
    string Kind,
    RectF Rect,
    bool Interactable,
    string? Text,
    Color? TextColor,
    Color? BackColor,
    float FontSize)
{
    public string Name => Object.Name;
}
