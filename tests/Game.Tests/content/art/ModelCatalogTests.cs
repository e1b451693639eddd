/*
 * Holds the models in the catalogue to common rules: shared materials, a stored rest pose, a
 * shadow clear of the track and a unique name. The theories receive only a name and find its entry
 * again in ModelCatalog.All, then build it in a new Harness. One more test poses an archer's arm
 * and has RestPose put it back. Renderers gathers the drawn parts, hidden ones included, for the
 * checks on materials and heights.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Game.Tests.Content.Art;

public class ModelCatalogTests
{
    /// <summary>
    /// Names stand in for the entries as test data, and the tests find them with Single, which
    /// throws if a name is missing or occurs twice.
    /// </summary>
    public static TheoryData<string> Models()
    {
        var data = new TheoryData<string>();
        foreach (ModelEntry entry in ModelCatalog.All) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_is_drawn_with_shared_materials_and_stores_its_rest_pose(string name)
    {
        var harness = new Harness();
        ModelEntry entry = ModelCatalog.All.Single(e => e.Name == name);
        GameObject first = null!, second = null!;
        harness.Build(() =>
        {
            // Two copies are built from the same entry so that their materials can be compared by
            // reference.
            first = entry.Build(null);
            second = entry.Build(null);
        });

        List<ShapeRenderer> a = Renderers(first), b = Renderers(second);
        Assert.NotEmpty(a);
        Assert.All(a, r => Assert.NotNull(r.Material));
        // Pooled copies must not bring materials of their own.
        Assert.Equal(a.Count, b.Count);
        // Parts are paired by index, which relies on the equal counts checked above and on both
        // copies being built in the same order.
        for (int i = 0; i < a.Count; i++) Assert.Same(a[i].Material, b[i].Material);

        RestPose? rest = first.GetComponent<RestPose>();
        Assert.NotNull(rest);
        // The rest pose must hold one entry for each part below the root; a part left out could be
        // moved and never put back.
        Assert.Equal(CountDescendants(first.Transform), rest.Parts.Count);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void A_ground_shadow_lies_clear_above_the_track_and_its_lane_stripes(string name)
    {
        var harness = new Harness();
        GameObject model = null!, section = null!;
        harness.Build(() =>
        {
            model = ModelCatalog.All.Single(e => e.Name == name).Build(null);
            section = SectionLooks.Build(null, 0);
        });
        // The highest top of anything flat the track is made of: the slab and its stripes.
        float trackTop = Renderers(section).Where(r => r.Shape == Shape.Box && Height(r) < 0.05f).Max(r => Centre(r) + Height(r) / 2f);

        // The underside of the shadow must lie strictly above the track: centred at 0.03 and 0.01
        // thick it reaches down to 0.025. At equal heights the two surfaces would compete for the
        // same depth.
        foreach (ShapeRenderer shadow in Renderers(model).Where(r => r.Material == Palette.Shadow))
            Assert.True(Centre(shadow) - Height(shadow) / 2f > trackTop, $"{name}'s shadow reaches down to {Centre(shadow) - Height(shadow) / 2f}, the stripes rise to {trackTop}");
    }

    /// <summary>
    /// M22 is the vertical scale in the offset matrix. It equals the height as long as the offset
    /// is not rotated and the transform is not scaled.
    /// </summary>
    private static float Height(ShapeRenderer r) => r.LocalOffset.M22;

    /// <summary>
    /// M42 is the vertical translation, as System.Numerics keeps translations in the fourth row.
    /// Adding the transform's own height gives the centre in the world.
    /// </summary>
    private static float Centre(ShapeRenderer r) => r.LocalOffset.M42 + r.Transform.Position.Y;

    [Fact]
    public void Catalogue_names_are_unique_so_the_gallery_can_label_them()
    {
        Assert.Equal(ModelCatalog.All.Count, ModelCatalog.All.Select(e => e.Name).Distinct().Count());
    }

    [Fact]
    public void Restore_puts_posed_parts_back_where_they_were_built()
    {
        var harness = new Harness();
        GameObject archer = null!;
        harness.Build(() => archer = ArcherModel.Build(null));
        Transform arm = archer.Transform.Find("Hips/Torso/ArmL")!;
        var restPosition = arm.LocalPosition;
        var restRotation = arm.LocalRotation;

        // Position, rotation and scale are all changed, so a Restore that forgot one of them would
        // be caught.
        arm.LocalPosition += new System.Numerics.Vector3(0.3f, 0, 0);
        arm.LocalRotation = Rotation.Euler(40f, 10f, 0f);
        arm.LocalScale = new System.Numerics.Vector3(2f);
        archer.GetComponent<RestPose>()!.Restore();

        Assert.Equal(restPosition, arm.LocalPosition);
        // Rotations are compared by the angle between them, with a small margin for rounding.
        Assert.True(Rotation.Angle(restRotation, arm.LocalRotation) < 0.01f);
        Assert.Equal(System.Numerics.Vector3.One, arm.LocalScale);
        // The stored pose is found by the part's bare name, not by the path used above, and must
        // point to the same transform.
        Assert.True(archer.GetComponent<RestPose>()!.TryGet("ArmL", out PartPose pose));
        Assert.Same(arm, pose.Part);
    }

    /// <summary>
    /// Inactive parts are included, so that variants which start hidden are held to the same rules.
    /// </summary>
    internal static List<ShapeRenderer> Renderers(GameObject root)
    {
        var list = new List<ShapeRenderer>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>
    /// Counts children at all depths but not t itself: one child that has two children of its own
    /// gives 3.
    /// </summary>
    private static int CountDescendants(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++) n += 1 + CountDescendants(t.GetChild(i));
        return n;
    }
}
