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

    /// <summary>The tips and gem in each family's shape, one child per family (0 blue, 1 purple, 2 red), the chosen one shown; none on the plain bow.</summary>
    public Transform? familyMarks;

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
        if (index < 0 || index >= bowMat.Length || index >= colors.Length) return;
        SetMaterial(bowMat[index], colors[index]);
        if (familyMarks is null) return;
        for (int i = 0; i < familyMarks.ChildCount; i++) familyMarks.GetChild(i).GameObject.SetActive(i == index);
    }

    /// <summary>Dresses the bow in the family of <paramref name="material"/>: body, highlights and gems each take their own tone of it.</summary>
    public void SetMaterial(Material material, Color color)
    {
        Recolour.Apply(bowRenderer, material);
        if (bowGlow is not null) bowGlow.StartColor = color;
    }
}
