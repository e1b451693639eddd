namespace Quiverline.Engine.UI;

/// <summary>Canvases, layout, pointer events and the UI draw list. (Placeholder.)</summary>
public sealed class UISystem
{
    internal UISystem(Runtime runtime) { }

    /// <summary>Runs before the frame's updates: hit tests the pointer and raises clicks.</summary>
    internal void ProcessInput() { }
}
