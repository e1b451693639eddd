/*
 * Tests the showcase parts singly and then together in the built scene. The drag, track and gate
 * tests build components with hand-set values, feed them input, frames or a direct call, and
 * compare exact positions or reports. The scene tests register ShowcaseScene.Build, load it and
 * step several seconds, which covers scrolling, gates, steering and camera as they work together.
 * Each test has its own TestEnvironment, whose log lines the gate test reads.
 */
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Input;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Showcase;

namespace Quiverline.Game.Tests.Showcase;

public sealed class ShowcaseTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(1080f, 0f, 1.5f)]   // the full width moves by the drag factor
    [InlineData(540f, 0f, 0.75f)]
    [InlineData(1080f, 1f, 2f)]     // unless the clamp stops it
    [InlineData(-1080f, 0f, -1.5f)]
    public void A_drag_moves_the_character_by_its_share_of_the_screen_width(float dragPixels, float startX, float expectedX)
    {
        var h = new Harness(screenWidth: 1080, screenHeight: 1920);
        CreativePlayerControl control = null!;
        h.Build(() =>
        {
            var player = new GameObject("Player");
            player.Transform.Position = new Vector3(startX, 0f, 5f);
            control = player.AddComponent<CreativePlayerControl>(c =>
            {
                c._SmoothMove = 1.5f;
                c._ClampHorizontal = new Vector2(-2f, 2f);
            });
        });
        // A rightward drag starts at the left edge and a leftward one at the right edge, so a full
        // 1080 pixels fits on the screen.
        var from = new Vector2(dragPixels > 0 ? 0f : 1080f, 500f);
        h.Runtime.Input.SetPointer(from, true, true);
        // The press gets a frame of its own at the start point, before the pointer moves.
        h.Frame();
        // The drag is spread over four frames. For 1080 pixels each frame moves a quarter of the
        // width, 0.25 * 1.5 = 0.375 units, which makes 1.5 in all; from x = 1 that would reach
        // 2.5, and the clamp holds it at 2.
        for (int i = 1; i <= 4; i++)
        {
            h.Runtime.Input.SetPointer(from + new Vector2(dragPixels * i / 4f, 0f), true, true);
            h.Frame();
        }

        Assert.Equal(new Vector3(expectedX, 0f, 5f), control.Transform.Position);
    }

    [Fact]
    public void A_piece_that_passes_the_end_goes_one_length_behind_the_last_and_becomes_last()
    {
        var h = new Harness(frameTime: 0.25f);
        MoveMapCreative scroller = null!;
        h.Build(() =>
        {
            scroller = new GameObject("Track").AddComponent<MoveMapCreative>(m =>
            {
                m._MoveSpeed = 10f;
                m._DistancePerElement = 20f;
            });
            for (int i = 0; i < 3; i++)
            {
                var piece = GameObject.Create("Piece" + i, scroller.Transform);
                // The pieces start at -16, 4 and 24, one piece length apart.
                piece.Transform.LocalPosition = new Vector3(0f, 0f, i * 20f - 16f);
                scroller._MapElement.Add(piece.AddComponent<CreativeMapElement>(e => e.MoveMap = scroller));
            }
        });

        // Two frames of 0.25 seconds at speed 10 move a piece 2.5 each, so piece 0 goes from -16
        // to -18.5 and then to -21.
        h.Step(0.5f);

        // Piece 0 crossed -20 on the second frame; piece 2 moves after it in the same frame and ends
        // at 19, so piece 0 lands at 39, a piece length behind it, with no gap.
        Assert.Equal(["Piece1", "Piece2", "Piece0"], scroller._mapArr.Select(p => p.GameObject.Name));
        // _MapElement keeps the order in which the pieces were added, while _mapArr follows their
        // order along the track, so the piece at 39 is first here and last above.
        Assert.Equal(new[] { 39f, -1f, 19f }, scroller._MapElement.Select(p => p.Transform.LocalPosition.Z));
    }

    [Theory]
    [InlineData(0f, "Left")]
    [InlineData(-1.5f, "Left")]
    [InlineData(0.01f, "Right")]
    public void A_gate_reports_the_side_it_was_passed_on(float x, string side)
    {
        var h = new Harness();
        CreativeGateChoice gate = null!;
        h.Build(() => gate = new GameObject("Gate").AddComponent<CreativeGateChoice>());
        string? reported = null;
        gate.SideReported += s => reported = s;

        // The centre line belongs to the left: x = 0 reports Left, and 0.01 is already Right.
        gate.OnPlayerEnterCollider(x);

        Assert.Equal(side, reported);
        Assert.Contains((LogLevel.Info, side), env.LogLines);
    }

    [Fact]
    public void The_scene_scrolls_and_its_gates_see_the_archer_pass()
    {
        var h = new Harness();
        h.Runtime.Scenes.Register(SceneIds.Showcase, ShowcaseScene.Build);
        h.Runtime.Scenes.LoadImmediately(0);
        var reports = new List<string>();
        // The gates exist only once the scene is loaded, and listening starts before the first
        // step so that early reports are caught.
        foreach (CreativeGateChoice gate in FindAll<CreativeGateChoice>(h.Runtime)) gate.SideReported += reports.Add;

        // Six seconds cover 48 units, which passes the gates at 20 and 40. The one at the archer's
        // feet may or may not report, hence 2 to 3.
        h.Step(6f);

        // 8 units a second past gates 20 apart, the first at the archer's feet.
        Assert.InRange(reports.Count, 2, 3);
        // No input steers the archer, so it stays on the centre line, which a gate reports as
        // Left.
        Assert.All(reports, r => Assert.Equal("Left", r));
    }

    [Theory]
    [InlineData(540, 960, Key.RightArrow)]
    [InlineData(540, 960, Key.LeftArrow)]
    [InlineData(1080, 1920, Key.RightArrow)]
    [InlineData(1600, 900, Key.LeftArrow)]
    public void Holding_a_steering_key_for_three_seconds_keeps_the_archer_on_screen(int width, int height, Key key)
    {
        var h = new Harness(screenWidth: width, screenHeight: height);
        h.Runtime.Scenes.Register(SceneIds.Showcase, ShowcaseScene.Build);
        h.Runtime.Scenes.LoadImmediately(0);
        h.Frame();
        Transform archer = GameObject.Find("Player")!.Transform;

        h.Runtime.Input.SetKey(key, true);
        h.Step(3f);

        Camera camera = Camera.Main!;
        // The feet and the shoulders, half a unit to the side the archer went.
        float side = key == Key.RightArrow ? 0.5f : -0.5f;
        foreach (Vector3 point in (Vector3[])[archer.Position, archer.Position + new Vector3(side, 1.5f, 0f)])
            Assert.InRange(camera.WorldToViewportPoint(point).X, 0f, 1f);
        // An archer that never moved would be on screen too, so this makes sure that the key did
        // steer it.
        Assert.NotEqual(0f, archer.Position.X);
    }

    /// <summary>
    /// Searches down from the root objects of each loaded scene, so components on nested objects
    /// are found as well.
    /// </summary>
    private static List<T> FindAll<T>(Runtime runtime) where T : Component
    {
        var found = new List<T>();
        foreach (Scene scene in runtime.Scenes.LoadedScenes)
        {
            foreach (GameObject root in scene.RootObjects) root.GetComponentsInChildren(found);
        }
        return found;
    }
}
