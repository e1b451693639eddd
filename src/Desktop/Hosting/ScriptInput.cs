using Quiverline.Engine;
using Quiverline.Engine.Input;

namespace Quiverline.Desktop.Hosting;

/// <summary>Input from a script (<c>--input FILE</c>) instead of the devices; the session ends at the script's <c>end</c> line.</summary>
public sealed class ScriptInput(Runtime runtime, InputScript script) : IInputSource
{
    private readonly InputScriptPlayer player = new(runtime, script);

    public bool EndRequested => player.EndReached;

    public void Feed() => player.Feed();
}
