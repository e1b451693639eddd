/*
 * Tests the display above the archer in three respects: the popup's animation over time, the draw
 * order and overlap of popup and health, and the way the display faces. xUnit creates the class
 * anew for each test, so each has its own run, advanced one frame before the display is read. The
 * animation is judged by sampling scale, height and alpha at chosen moments, the overlap by
 * reading the UI draw list.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Core.Player;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The archer's health and pick-up popup in the built scene: animated, on top and apart.</summary>
public sealed class OverheadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are declared, so the environment exists before the
    /// run is built.
    /// </summary>
    private readonly TestEnvironment env = new();
    private readonly MainSceneRun run = new();
    private readonly PlayeUI overhead;

    public OverheadTests()
    {
        run.Harness.Frame();
        overhead = run.Player.playerUI!;
    }

    public void Dispose() => env.Dispose();

    [Fact]
    public void The_pickup_popup_pops_rises_and_fades_over_its_second()
    {
        Transform popup = overhead.takeAwardPopup!.Transform;
        float restY = popup.LocalPosition.Y;

        overhead.ShowTakeAwardPopup(Color.Red, "MISS");
        run.Harness.Step(0.1f);
        Assert.True(overhead.takeAwardPopupAni!.IsInState(AwardPopupAnimation.LifestealAnim));
        Assert.True(popup.LocalScale.X > 1f, $"scale {popup.LocalScale.X} at 0.1 s");
        Assert.Equal(1f, overhead.takeAwardPopup.Color.A);

        // Now 0.85 s in: the pop has settled back to normal scale, the popup has risen and its
        // fade is under way but not finished.
        run.Harness.Step(0.75f);
        Assert.Equal(1f, popup.LocalScale.X, 3);
        Assert.True(popup.LocalPosition.Y > restY + 0.4f);
        Assert.InRange(overhead.takeAwardPopup.Color.A, 0.05f, 0.9f);

        // A new popup starts the animation over from its resting place.
        overhead.ShowTakeAwardPopup(Color.Blue, "+1 Swords");
        run.Harness.Frame();
        // It was more than 0.4 above rest a frame ago, so a height this low shows that the restart
        // also reset the position.
        Assert.True(popup.LocalPosition.Y < restY + 0.1f);
    }

    [Fact]
    public void The_popup_never_covers_the_health_and_the_health_draws_last()
    {
        overhead.ShowTakeAwardPopup(Color.Red, "MISS");
        int seen = 0;
        // Fifty frames at 60 a second are about 0.83 s, which ends before the popup's second is
        // over.
        for (int i = 0; i < 50; i++)
        {
            run.Harness.Frame();
            var list = new UiDrawList();
            run.Harness.Runtime.UI.BuildDrawList(list);
            // Indexes in the draw list, where later items cover earlier ones. A health text that
            // is not found stays at -1 and fails the order check.
            int health = -1, popup = -1;
            for (int k = 0; k < list.Count; k++)
            {
                if (list.Items[k].Kind != UiDrawKind.Text) continue;
                if (list.Items[k].Text!.Plain == "MISS") popup = k;
                else if (list.Items[k].Text == overhead.playerHP!.RichText) health = k;
            }
            if (popup < 0) break;
            seen++;
            Assert.True(health > popup, "the health draws over the popup");
            Assert.False(list.Items[popup].Rect.Overlaps(list.Items[health].Rect), $"frame {i}: the popup covers the health");
        }
        Assert.True(seen >= 50, $"the popup showed in only {seen} frames");
    }

    [Fact]
    public void The_display_turns_away_from_the_camera_and_moves_where_it_is_told()
    {
        overhead.UpdatePosition(new Vector3(1f, 2f, 11f));
        overhead.UpdatePos();

        Assert.Equal(new Vector3(1f, 2f, 11f), overhead.Transform.Position);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, overhead.Transform.WorldRotation);
        Vector3 away = Vector3.Normalize(overhead.Transform.Position - Camera.Main!.Transform.Position);
        // Forward is the display's own Z axis in world space; a dot product above 0.999 allows
        // about 2.5 degrees of error.
        Assert.True(Vector3.Dot(forward, away) > 0.999f);
    }
}
