/*
 * Steers the archer to each side of a run at three screen sizes, then projects the edges of its
 * body and of its health label to screen pixels. These must lie between the left screen edge and
 * the left edge of the progress bar. A minimum reach in world units is checked too, so bounds that
 * merely pin the archer to the middle would fail.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>Steered hard to either side, the archer and its health label stay where the player can see them.</summary>
public sealed class SteeringBoundsTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(450, 600)]
    public void The_archer_and_its_health_stay_inside_the_track_and_clear_of_the_progress_bar(int width, int height)
    {
        var run = new MainSceneRun(screenWidth: width, screenHeight: height);
        MovePlayer steering = run.Player.GetComponent<MovePlayer>()!;
        SteeringBounds bounds = run.Player.GetComponent<SteeringBounds>()!;
        Camera camera = Camera.Main!;
        RectF bar = run.Game.uiManager.UIGamePlay.progessImg.RectTransform.WorldRect;
        // The label's half width is in UI units, so the scale factor turns it into pixels. It can
        // then be added to the projected label centre, which is in pixels already.
        float labelHalf = bounds.labelHalfWidth * run.Harness.Runtime.UI.ScaleFactor;

        // Both sides use the same run, so the second pass starts at the limit the first one
        // reached and has to cross the track within its 120 frames.
        foreach (float side in new[] { 1f, -1f })
        {
            for (int i = 0; i < 120; i++)
            {
                steering.Steer(side * 100f, side);
                run.Harness.Frame();
            }
            Vector3 feet = run.Player.Transform.Position;
            float bodyLeft = camera.WorldToScreenPoint(feet - new Vector3(bounds.bodyHalfWidth, 0f, 0f)).X;
            float bodyRight = camera.WorldToScreenPoint(feet + new Vector3(bounds.bodyHalfWidth, 0f, 0f)).X;
            float label = camera.WorldToScreenPoint(feet + new Vector3(0f, bounds.labelHeight, 0f)).X;

            Assert.InRange(bodyLeft, 0f, bar.X);
            Assert.InRange(bodyRight, 0f, bar.X);
            Assert.InRange(label - labelHalf, 0f, bar.X);
            Assert.InRange(label + labelHalf, 0f, bar.X);
            // Both booster gates stay within reach.
            Assert.True(MathF.Abs(feet.X) >= MainSceneConfig.GateX, $"the archer only reaches x {feet.X}");
        }
    }
}
