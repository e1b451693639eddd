namespace Quiverline.Desktop.Hosting;

/// <summary>What feeds the engine's input state before each frame: the devices, or a script played back.</summary>
public interface IInputSource
{
    /// <summary>Called once before each engine frame.</summary>
    void Feed();

    /// <summary>The source has nothing more to give and asks the session to end after this frame.</summary>
    bool EndRequested { get; }
}
