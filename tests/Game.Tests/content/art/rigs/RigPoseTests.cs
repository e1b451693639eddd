/*
 * Checks the shapes the rigs produce, by measuring how far parts stand from the rest pose recorded
 * for their model. The table-driven test poses a model at a chosen fraction of a state's cycle
 * through RigFixture, then near both ends of the cycle. The other two tests cover what the table
 * cannot: a one-way fall that does not return to rest, and a boss whose two forms share one
 * RestPose.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Content.Art.Rigs;

/// <summary>Rigs move their parts within a cycle and bring every part back to rest where a cycle joins the next.</summary>
public class RigPoseTests
{
    /// <summary>
    /// Each row gives a model, a state, a fraction of the state's cycle and the part that must be
    /// away from rest there. The fraction has to avoid moments where the part swings through rest,
    /// or the test fails on a sound rig.
    /// </summary>
    public static TheoryData<string, string, float, string> MidCycle() => new()
    {
        { "Archer", "RunAttack", 0.125f, "LegL" },
        { "Archer", "RunAttack", 0.5f, "ArmR" },
        { "Archer", "IdleAttack", 0.55f, "String" },
        { "FlyingSword", "SwordIdle1", 0.25f, "BladePivot" },
        { "FlyingSword", "SwordIdle2", 0.25f, "BladePivot" },
        { "Brute", "Idle", 0.5f, "Torso" },
        { "Brute", "Attack", 0.45f, "ArmR" },
        { "GoblinChief", "Attack", 0.5f, "ArmL" },
        { "SwordKnight", "Attack", 0.55f, "ArmL" },
        { "DragonBoss", "Hover", 0.125f, "WingR" },
        { "Dragon", "Hover", 0.125f, "WingL" },
        { "Dragon", "Attack", 0.5f, "Jaw" },
        { "DragonE1", "Attack", 0.5f, "Head" },
        { "Dog", "Run", 0.25f, "LegFL" },
        { "Dog", "Attack", 0.45f, "Head" },
        { "Dog", "Idle", 0.0625f, "Tail" },
        { "SwordFigure", "Walk", 0.25f, "LegL" },
        { "SwordFigure", "attack", 0.4f, "ArmR" },
    };

    [Theory]
    [MemberData(nameof(MidCycle))]
    public void A_part_leaves_rest_mid_cycle_and_every_part_is_back_at_the_cycle_end(string model, string state, float t, string part)
    {
        RigFixture f = RigFixture.Create(model);

        f.PoseAt(state, t);
        foreach (Transform posed in f.Parts(part))
        {
            (float distance, float degrees) = f.Offset(posed);
            Assert.True(distance > 0.02f || degrees > 5f, $"{model} {state}: {part} still at rest at {t}.");
        }

        // The second value stands just short of a full cycle, so the pose is still that of the
        // cycle's end and not of the next start. Together the two show that the cycle joins
        // without a jump, within 0.001 units and half a degree.
        foreach (float end in new[] { 0f, 0.9999f })
        {
            f.PoseAt(state, end);
            foreach (PartPose rest in f.Rest.Parts)
            {
                (float distance, float degrees) = f.Offset(rest.Part);
                Assert.True(distance < 1e-3f && degrees < 0.5f, $"{model} {state}: {rest.Part.Name} off rest at {end} by {distance} units, {degrees} degrees.");
            }
        }
    }

    [Fact]
    public void Archer_lies_fallen_at_the_end_of_Die()
    {
        RigFixture f = RigFixture.Create("Archer");
        f.Animator.SetTrigger("Die");
        // Two seconds must cover the whole fall, since the checks below read the final pose.
        f.Harness.Step(2f);

        Transform hips = f.Part("Hips");
        Assert.True(f.Offset(hips).Degrees > 70f);
        Assert.True(hips.Position.Y < 0.3f, $"Hips at {hips.Position.Y} after the fall.");
    }

    [Fact]
    public void Final_boss_rigs_each_form_on_its_own_object_and_poses_only_its_own_parts()
    {
        var h = new Harness();
        GameObject boss = null!;
        FinalBossAnimators animators = default;
        h.Build(() =>
        {
            boss = BossModels.Build(null, BossType.BOSSE1);
            animators = FinalBossRig.Attach(boss);
        });
        Assert.Equal("Dragon", animators.Dragon.GameObject.Name);
        Assert.Equal("SwordFigure", animators.Figure.GameObject.Name);

        // As in the fight's second phase: the dragon goes, the figure comes and walks.
        ModelKit.Find(boss, "Dragon").GameObject.SetActive(false);
        GameObject figure = ModelKit.Find(boss, "SwordFigure").GameObject;
        figure.SetActive(true);
        h.Frame();
        // Play jumps a quarter into the walk, and the frame of zero length then applies that pose
        // without moving time on.
        animators.Figure.Play("Walk", 0.25f);
        h.Frame(0f);

        RestPose rest = boss.GetComponent<RestPose>()!;
        // The rest pose belongs to the boss root and covers both forms, so the name alone might
        // match a part of the dragon; Single also fails if the figure has no such leg.
        PartPose figureLeg = rest.Parts.Single(p => p.Part.Name == "LegL" && p.Part.IsChildOf(figure.Transform));
        Assert.True(Rotation.Angle(figureLeg.Part.LocalRotation, figureLeg.Rotation) > 10f);
    }
}
