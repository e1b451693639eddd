/*
 * Checks that the offers on the track can be read, in three ways: the font size in the real draw
 * list, the backing plate behind each label, and the contrast of each offer colour. The size test
 * samples a moving run and looks only at gates within reading distance. The other two compare
 * labels and colours with the scene's configuration and need no stepping.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

public sealed class GateTextSizeTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_offers_of_the_gates_coming_up_read_at_16_px_or_more_at_540_x_960(int seed)
    {
        var run = new MainSceneRun(seed: seed, screenWidth: 540, screenHeight: 960);
        var checkedOffers = 0;
        // Sixteen steps of a quarter second cover four seconds of running, so gates come into
        // range at different distances.
        for (int step = 0; step < 16; step++)
        {
            run.Harness.Step(0.25f);
            var list = new UiDrawList();
            run.Harness.Runtime.UI.BuildDrawList(list);
            foreach (Enviroment section in run.Map.mapList)
            {
                // A section without gates gets -1, which the range check below skips; the first
                // gate's distance stands for its whole row.
                float ahead = section.boosterArr.Length > 0 ? section.boosterArr[0].Transform.Position.Z - MovePlayer.TrackZ : -1f;
                // The gates of the next section up the track, close enough that the player reads them to choose.
                if (ahead < 4f || ahead > 16f) continue;
                foreach (Booster gate in section.boosterArr)
                {
                    if (!gate.GameObject.ActiveInHierarchy) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        UiDrawCommand c = list.Items[i];
                        // The draw list holds the text of the whole screen, so a gate's own
                        // command is found by its rich text.
                        if (c.Kind != UiDrawKind.Text || c.Text != gate.txtInfo.RichText) continue;
                        Assert.True(c.FontSize >= 16f, $"\"{c.Text.Source}\" {ahead:0.0} ahead drawn at {c.FontSize:0.0} px");
                        checkedOffers++;
                    }
                }
            }
        }
        // Without this the test would pass even if no gate ever came into range or no text
        // matched.
        Assert.True(checkedOffers > 0);
    }

    [Fact]
    public void Every_offer_on_the_track_has_the_plate_behind_it()
    {
        var run = new MainSceneRun();
        var offers = new List<WorldLabel>();
        foreach (Enviroment section in run.Map.mapList)
        {
            offers.AddRange(section.boosterArr.Select(b => b.txtInfo));
            offers.AddRange(section.chessArr.Select(c => c.rewardText));
            if (section.chessBoss?.label is { } boss) offers.Add(boss);
        }

        // The boss label is added only when present, so this makes sure that at least one was
        // collected and checked below.
        Assert.Contains(offers, o => o.Transform.Parent!.GameObject.GetComponent<ChessBoss>() is not null);
        Assert.All(offers, o => Assert.Equal(MainSceneConfig.LabelBacking, o.BackingColor));
    }

    // The plate is see-through, so the worst case is the white track showing through it.
    [Theory]
    [InlineData("Yellow")]
    [InlineData("Blue")]
    [InlineData("Green")]
    [InlineData("Red")]
    public void An_offer_colour_reads_at_4_5_to_1_on_its_plate_over_a_white_track(string name)
    {
        Color plate = MainSceneConfig.LabelBacking;
        // Blends the plate over white by its own alpha: at an alpha of 0.6 the result is 60% plate
        // and 40% white. The plate's alpha is set to 1 first so that it counts only once.
        Color behind = Color.Lerp(Color.White, plate with { A = 1f }, plate.A);
        Color text = MainSceneSections.OfferColours[OfferColours.IndexOf(name)];

        Assert.True(Color.ContrastRatio(text, behind) >= 4.5f, $"{name}: {Color.ContrastRatio(text, behind):0.00}:1");
    }
}
