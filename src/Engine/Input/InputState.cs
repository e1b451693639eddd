namespace Quiverline.Engine.Input;

/// <summary>Pointer, keys and on-screen joysticks as the host fed them this frame. (Placeholder.)</summary>
public sealed class InputState
{
    internal InputState(Runtime runtime) { }

    internal void BeginFrame() { }

    internal void EndFrame() { }
}
