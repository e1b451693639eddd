using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>One sky: the camera's clear colour, the fog that fades the far track into it, the ambient light and the sun.</summary>
public sealed record SkyLook(string Name, Color Clear, Color Fog, Color Ambient, Color Sun, float FogStart, float FogEnd)
{
    /// <summary>Puts this sky on the camera and the scene's look (and the sun, when there is one). Done when the map type changes.</summary>
    public void Apply(Camera camera, RenderSettings settings, DirectionalLight? sun)
    {
        camera.BackgroundColor = Clear;
        settings.FogEnabled = true;
        settings.FogColor = Fog;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        settings.Ambient = Ambient;
        if (sun is not null) sun.Color = Sun;
    }
}

/// <summary>
/// The three skies, in the order of the sky variants: 0 the bright day every open-air map type
/// shows, 1 a warm dusk, 2 the dark vault used where no sky is shown (the dungeon).
/// </summary>
public static class SkyLooks
{
    public static readonly SkyLook Day = new("Day", FamilyTones.Hex("#8ED4FF"), FamilyTones.Hex("#CDEBFF"),
        FamilyTones.Hex("#8A94B8"), FamilyTones.Hex("#FFF4DC"), 45f, 130f);

    public static readonly SkyLook Dusk = new("Dusk", FamilyTones.Hex("#FFB38A"), FamilyTones.Hex("#FFD2B0"),
        FamilyTones.Hex("#9A7F9E"), FamilyTones.Hex("#FFD0A0"), 40f, 120f);

    public static readonly SkyLook Vault = new("Vault", FamilyTones.Hex("#2A2440"), FamilyTones.Hex("#3A3258"),
        FamilyTones.Hex("#6C6488"), FamilyTones.Hex("#FFC98A"), 25f, 90f);

    public static readonly IReadOnlyList<SkyLook> All = [Day, Dusk, Vault];
}
