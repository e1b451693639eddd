namespace Quiverline.Engine.UI;

/// <summary>A pressable widget: a press and release over it, without a drag between, raises <see cref="OnClick"/> while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent OnClick { get; } = new();

    /// <summary>Raises the click as a press would, if the button is interactable (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Click();

    void ISubmitHandler.OnSubmit() => Click();
}
