/*
 * Starts a run at wave 102 on three screen sizes, finds the one active final boss and projects
 * world positions to pixels to check the framing. The dragon is checked once; ChangeState then
 * begins the second form, which is sampled every half second for six seconds. Screen Y grows
 * upwards here, so a limit measured from the top is subtracted from the height.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The final boss's fight as the camera frames it: both forms, their labels and the archer inside the game area.</summary>
public sealed class FinalBossFrameTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    // The gold display's lower edge in canvas units from the top, and room kept under it for a label's own height.
    private const float BelowGold = 198f + 50f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(506, 900)]
    public void The_fight_keeps_both_forms_their_labels_and_the_archer_inside_the_picture(int width, int height)
    {
        var run = new MainSceneRun(startWave: 102, screenWidth: width, screenHeight: height);
        // Enough health for the archer to stand through the whole fight, since the run must not
        // end while the framing is sampled.
        run.Player.HP = 1e9f;
        run.Harness.Step(1.5f);
        BossE1 boss = run.Map.mapList.SelectMany(s => s.bossArr).OfType<BossE1>().Single(b => b.GameObject.ActiveInHierarchy);
        Camera camera = Camera.Main!;
        // Turns canvas units into pixels: at a scale of 1 the label has to stay at least 248 px
        // below the top edge.
        float scale = height / Canvas.ReferenceHeight;

        void AssertFramed(string what)
        {
            Transform label = boss.GetComponent<BodyFollowsForm>()!.health;
            Vector3 top = camera.WorldToScreenPoint(label.Position);
            Assert.InRange(top.X, 0.05f * width, 0.95f * width);
            Assert.True(top.Y <= height - BelowGold * scale, $"{what}: the boss's label at {top.Y:0} px, the gold display reaches down to {height - 198f * scale:0}");
            Vector3 feet = camera.WorldToScreenPoint(run.Player.Transform.Position);
            Vector3 head = camera.WorldToScreenPoint(run.Player.Transform.Position + new Vector3(0f, 2.5f, 0f));
            Assert.True(feet.Y >= 0.04f * height, $"{what}: the archer's feet at {feet.Y:0} px of {height}");
            Assert.True(head.Y < top.Y, $"{what}: the archer's label at {head.Y:0} px is above the boss's at {top.Y:0}");
        }

        AssertFramed("the dragon");
        boss.ChangeState();
        for (int i = 0; i < 12; i++)
        {
            run.Harness.Step(0.5f);
            // The boss may be inactive at a sample, and its label then has no position worth
            // checking.
            if (boss.GameObject.ActiveInHierarchy) AssertFramed($"the figure after {0.5f * (i + 1):0.0} s");
        }
    }
}
