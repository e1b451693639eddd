/*
 * Checks two properties of the model rigs: posing allocates no managed memory once warmed up, and
 * a rig put on an unsuitable model fails with an error naming what is missing. Both tests attach
 * rigs inside Harness.Build and then drive them with Harness.Frame, which is where the poses are
 * applied and where a mismatch surfaces.
 */
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Content.Art.Rigs;

/// <summary>Rigs cost nothing per frame once started, and say clearly what a model lacks.</summary>
public class RigFrameTests
{
    [Fact]
    public void Posing_every_family_allocates_nothing_in_steady_state()
    {
        var h = new Harness();
        var animators = new List<Animator>();
        h.Build(() =>
        {
            animators.Add(ArcherRig.Attach(ArcherModel.Build(null)));
            animators.Add(FlyingSwordRig.Attach(FlyingSwordModels.Build(null, 4)));
            for (var boss = BossType.BOOSIDLE; boss < BossType.BOSSE1; boss++) animators.Add(BossRig.Attach(BossModels.Build(null, boss), boss));
            animators.Add(DragonRig.Attach(DragonModels.Build(null, 5)));
            animators.Add(DogRig.Attach(DogModels.Build(null, 2)));
            animators.Add(FinalBossRig.AttachFigure(FinalBossModels.BuildSwordFigure(null)));
        });
        // The indexes follow the order of the Add calls: archer 0, flying sword 1, four bosses 2
        // to 5, dragon 6, dog 7, figure 8. One more boss type before BOSSE1 would shift the last
        // two.
        Animator archer = animators[0], dog = animators[7], figure = animators[8];
        int attackSpeed = Animator.Hash("AttackSpeed"), idleAttack = Animator.Hash("IsIdleAttack"), dogState = Animator.Hash("DogState");
        int walk = Animator.Hash("Walk");
        void Play()
        {
            for (int i = 0; i < 300; i++)
            {
                // The inputs change at different rates: speed runs through 1 to 4 frame by frame,
                // the idle flag flips every 32 frames, the dog state every 64, and Walk fires at
                // frames 0, 90, 180 and 270.
                archer.SetFloat(attackSpeed, 1f + (i & 3));
                archer.SetBool(idleAttack, (i & 32) != 0);
                dog.SetInteger(dogState, (i & 64) != 0 ? 2 : 0);
                if (i % 90 == 0) figure.SetTrigger(walk);
                h.Frame();
            }
        }

        // The first pass warms every state change the measured pass makes.
        Play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("dog rig on an archer", "no part \"Body\"")]
    [InlineData("rig on a bare object", "RestPose")]
    public void A_rig_on_the_wrong_model_names_what_is_missing(string setup, string message)
    {
        var h = new Harness();
        h.Build(() =>
        {
            GameObject target = setup.StartsWith("dog", StringComparison.Ordinal) ? ArcherModel.Build(null) : GameObject.Create("Bare", null);
            DogRig.Attach(target);
        });
        // Build ran outside this assertion, so Attach must succeed and the error must come from
        // the first frame.
        var error = Assert.Throws<InvalidOperationException>(() => h.Frame());
        Assert.Contains(message, error.Message);
        Assert.Contains("DogRig", error.Message);
    }
}
