namespace Quiverline.Engine.UI;

/// <summary>A widget the keyboard or a gamepad can press: Enter or the pad's bottom button on the focused widget.</summary>
public interface ISubmitHandler
{
    /// <summary>Called by the navigation when the focused widget is pressed from the keyboard or a gamepad.</summary>
    void OnSubmit();
}
