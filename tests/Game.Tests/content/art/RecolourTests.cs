/*
 * Checks that changing the colour of bows and swords swaps shared palette materials and leaves
 * other parts alone. Both tests build a model in a new harness, call its recolouring method and
 * then inspect the renderers, hidden ones included. That matters because a bow or blade that is
 * switched off now may be shown later and must already have the right colour.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Game.Tests.Content.Art;

public class RecolourTests
{
    [Theory]
    [InlineData(ColourFamily.Blue, ColourFamily.Red)]
    [InlineData(ColourFamily.Red, ColourFamily.Violet)]
    [InlineData(ColourFamily.Violet, ColourFamily.Blue)]
    public void SetBowColour_moves_every_bow_to_the_family_role_for_role_and_keeps_neutral_parts(ColourFamily from, ColourFamily to)
    {
        GameObject archer = Build(() => ArcherModel.Build(null, from));
        List<ShapeRenderer> before = ModelCatalogTests.Renderers(archer);
        // Copied into an array before the change: the renderers are live objects, and a lazy query
        // would read the new materials instead.
        Material?[] was = before.Select(r => r.Material).ToArray();

        ArcherModel.SetBowColour(archer, to);

        FamilyMaterials source = Palette.Family(from), target = Palette.Family(to);
        for (int i = 0; i < before.Count; i++)
        {
            // Each role maps to the same role in the new family, so blue glow becomes red glow. A
            // material outside the source family must stay as it was.
            Material? expected = was[i] == source.Base ? target.Base
                : was[i] == source.Light ? target.Light
                : was[i] == source.Glow ? target.Glow
                : was[i];
            Assert.Same(expected, before[i].Material);
        }
        // Guards against an empty success, where no renderer used the family and the loop had
        // nothing to prove.
        Assert.Contains(before, r => r.Material == target.Glow);
    }

    [Fact]
    public void Sword_look_switches_mesh_and_colour_and_glows_only_from_level_two_with_a_family()
    {
        GameObject sword = Build(() => FlyingSwordModels.Build(null));
        Transform pivot = sword.Transform.Find("BladePivot")!;
        Assert.DoesNotContain(ModelCatalogTests.Renderers(sword), r => IsFamilyMaterial(r.Material));

        FlyingSwordModels.SetLook(sword, 3, ColourFamily.Red);
        Assert.True(pivot.Find("Mesh3")!.GameObject.ActiveSelf);
        Assert.False(pivot.Find("Mesh0")!.GameObject.ActiveSelf);
        // Checks the whole chain of parents, so the glow must really be visible and not just
        // switched on under a hidden mesh.
        Assert.True(pivot.Find("Mesh3/Glow")!.GameObject.ActiveInHierarchy);
        Assert.Contains(ModelCatalogTests.Renderers(sword), r => r.Material == Palette.Family(ColourFamily.Red).Base);
        // No mesh may keep the plain steel base, not even the ones hidden at this level.
        Assert.DoesNotContain(ModelCatalogTests.Renderers(sword), r => r.Material == Palette.Plain.Base);

        // Past the last mesh the level-4 look stays; without a family the steel returns and the glow goes.
        FlyingSwordModels.SetLook(sword, 9, null);
        Assert.True(pivot.Find("Mesh4")!.GameObject.ActiveSelf);
        Assert.False(pivot.Find("Mesh4/Glow")!.GameObject.ActiveSelf);
        Assert.DoesNotContain(ModelCatalogTests.Renderers(sword), r => IsFamilyMaterial(r.Material));
    }

    /// <summary>
    /// True for any role of any family; a null material counts as none unless a palette role is
    /// itself null.
    /// </summary>
    private static bool IsFamilyMaterial(Material? m) =>
        Palette.Families.Any(f => m == f.Base || m == f.Light || m == f.Glow);

    private static GameObject Build(Func<GameObject> build)
    {
        GameObject root = null!;
        new Harness().Build(() => root = build());
        return root;
    }
}
