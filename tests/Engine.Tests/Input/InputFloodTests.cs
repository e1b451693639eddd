/*
 * Checks which edges are reported when many changes arrive between two frames, or when a scene is
 * loaded while a key is down. What the host feeds takes effect at the next Harness frame, where a
 * flood collapses into a single press, and the release is shown one frame later. Keys are checked
 * directly and the pointer through the clicks of a UI button.
 */
using System.Numerics;
using Quiverline.Engine.Input;
using Quiverline.Engine.Testing;
using Quiverline.Engine.Tests.UI;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.Input;

/// <summary>Input the host may feed in bad shapes: floods within one frame, and keys held while the scene changes.</summary>
public class InputFloodTests
{
    [Fact]
    public void A_thousand_presses_and_releases_in_one_frame_give_one_press_and_one_release_without_fault()
    {
        var h = new Harness();
        InputState input = h.Runtime.Input;
        // Even steps press and odd ones release, so the flood ends released at i = 999.
        for (int i = 0; i < 1000; i++) input.SetKey(Key.Digit1, i % 2 == 0);

        h.Frame();
        Assert.True(input.GetKeyDown(Key.Digit1));
        h.Frame();
        Assert.True(input.GetKeyUp(Key.Digit1));
        h.Frame();
        Assert.False(input.GetKeyDown(Key.Digit1) || input.GetKeyUp(Key.Digit1) || input.GetKey(Key.Digit1));
    }

    [Fact]
    public void A_flood_of_pointer_presses_in_one_frame_clicks_a_button_once()
    {
        var scene = new UiScene(540, 960);
        var clicks = new List<string>();
        UiScene.AddButton("Play", scene.Canvas.Transform, new Vector2(540, 960), new Vector2(400, 200), clicks);
        var at = new Vector2(270, 480);
        for (int i = 0; i < 1000; i++) scene.Runtime.Input.SetPointer(at, i % 2 == 0, inside: true);

        // The press and its postponed release take a frame each; the third would reveal a second
        // click.
        for (int i = 0; i < 3; i++) scene.H.Frame();

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_key_held_across_a_scene_change_stays_held_and_presses_nothing_new()
    {
        var h = new Harness();
        h.Runtime.Scenes.Register("Next", _ => { });
        InputState input = h.Runtime.Input;
        input.SetKey(Key.Enter, true);
        h.Frame();
        Assert.True(input.GetKeyDown(Key.Enter));

        h.Runtime.Scenes.LoadImmediately(h.Runtime.Scenes.IndexOf("Next"));
        h.Frame();

        // Nothing was fed since the load, so the held state has to come from InputState itself,
        // without a second down edge.
        Assert.True(input.GetKey(Key.Enter));
        Assert.False(input.GetKeyDown(Key.Enter));
        input.SetKey(Key.Enter, false);
        h.Frame();
        Assert.True(input.GetKeyUp(Key.Enter));
    }
}
