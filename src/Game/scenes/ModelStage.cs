using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Scenes;

/// <summary>The light and look of a scene that shows models off (the gallery, the home screen's archer).</summary>
public static class ModelStage
{
    /// <summary>A sun from high on the left behind the viewer, so faces turned to a camera looking along +z are lit.</summary>
    public static DirectionalLight Sun(Transform? parent, float intensity = 0.9f)
    {
        GameObject sun = GameObject.Create("Sun", parent);
        sun.Transform.LocalRotation = Rotation.Euler(45f, -35f, 0f);
        return sun.AddComponent<DirectionalLight>(l => l.Intensity = intensity);
    }

    /// <summary>Fog fading into <paramref name="fog"/> between the two distances, and the ambient light.</summary>
    public static void Look(Color fog, float fogStart, float fogEnd, Color ambient)
    {
        RenderSettings look = Runtime.Current.Rendering.Settings;
        look.FogEnabled = true;
        look.FogColor = fog;
        look.FogStart = fogStart;
        look.FogEnd = fogEnd;
        look.Ambient = ambient;
    }

    /// <summary>The ambient light the stages share: a cool fill, so shadowed sides keep their colour.</summary>
    public static readonly Color Ambient = new(0.42f, 0.45f, 0.52f);
}
