using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Collects the frame's UI commands: the engine's canvases first, then the host's own overlays
/// (its diagnostic scenes). One list is reused every frame.
/// </summary>
public sealed class UiFrameSource
{
    private readonly List<IUiOverlay> overlays = new(4);

    public UiDrawList List { get; } = new();

    public void Add(IUiOverlay overlay)
    {
        if (!overlays.Contains(overlay)) overlays.Add(overlay);
    }

    public void Remove(IUiOverlay overlay) => overlays.Remove(overlay);

    /// <summary>Called once per frame after the engine's frame, before drawing.</summary>
    public UiDrawList Build(Runtime runtime)
    {
        AddEngineUi(runtime.UI, List);
        for (int i = 0; i < overlays.Count; i++) overlays[i].AppendTo(List);
        return List;
    }

    private static void AddEngineUi(UISystem ui, UiDrawList list) => ui.BuildDrawList(list);
}

/// <summary>Something the host draws over the game besides the engine's canvases.</summary>
public interface IUiOverlay
{
    /// <summary>Called once per frame after the engine's frame: append this frame's commands.</summary>
    void AppendTo(UiDrawList list);
}
