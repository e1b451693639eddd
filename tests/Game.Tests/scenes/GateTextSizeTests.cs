using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;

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
        for (int step = 0; step < 16; step++)
        {
            run.Harness.Step(0.25f);
            var list = new UiDrawList();
            run.Harness.Runtime.UI.BuildDrawList(list);
            foreach (Enviroment section in run.Map.mapList)
            {
                float ahead = section.boosterArr.Length > 0 ? section.boosterArr[0].Transform.Position.Z - MovePlayer.TrackZ : -1f;
                // The gates of the next section up the track, close enough that the player reads them to choose.
                if (ahead < 4f || ahead > 16f) continue;
                foreach (Booster gate in section.boosterArr)
                {
                    if (!gate.GameObject.ActiveInHierarchy) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        UiDrawCommand c = list.Items[i];
                        if (c.Kind != UiDrawKind.Text || c.Text != gate.txtInfo.RichText) continue;
                        Assert.True(c.FontSize >= 16f, $"\"{c.Text.Source}\" {ahead:0.0} ahead drawn at {c.FontSize:0.0} px");
                        checkedOffers++;
                    }
                }
            }
        }
        Assert.True(checkedOffers > 0);
    }
}
