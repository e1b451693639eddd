using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Core.Weapons;

/// <summary>One bow model; its colour family sets its material and glow.</summary>
public sealed class Bow : Component
{
    public ShapeRenderer[] bowRenderer = [];

    /// <summary>Materials by family: 0 blue, 1 purple, 2 red.</summary>
    public Material[] bowMat = [];

    public ParticleEmitter? bowGlow;

    public void SetBowMat(ArrowType arrowType, Color[] colors)
    {
        int index = arrowType switch
        {
            ArrowType.ArrowBlue => 0,
            ArrowType.ArrowPurple => 1,
            ArrowType.ArrowRed => 2,
            _ => -1,
        };
        // A bow drawn without per-family materials keeps its look.
        if (index >= 0 && index < bowMat.Length && index < colors.Length) SetMaterial(bowMat[index], colors[index]);
    }

    /// <summary>Dresses the bow in the family of <paramref name="material"/>: body, highlights and gems each take their own tone of it.</summary>
    public void SetMaterial(Material material, Color color)
    {
        Recolour.Apply(bowRenderer, material);
        if (bowGlow is not null) bowGlow.StartColor = color;
    }
}
