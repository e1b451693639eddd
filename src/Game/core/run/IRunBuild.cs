using TarnCore.Game.Model;

namespace Quiverline.Game.Core.Run;

/// <summary>The run's build as the build summary counts it; answered by the build summary.</summary>
public interface IRunBuild
{
    /// <summary>Recounts and returns the build entries, at their fixed positions.</summary>
    ItemElementBuild[] GetBuild();
}
