using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Game.Core.Run;

/// <summary>What a sky colours: the run's camera, the scene's fog and ambient light, and the sun.</summary>
public sealed record SkyView(Camera Camera, RenderSettings Settings, DirectionalLight? Sun)
{
    public void Show(SkyLook look) => look.Apply(Camera, Settings, Sun);
}
