using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>The wave marker of a section.</summary>
public sealed class NextWaveTrigger : Component
{
    public Enviroment enviroment = null!;
}
