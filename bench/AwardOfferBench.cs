using BenchmarkDotNet.Attributes;
using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;
using Quiverline.Game.UI.Run;

namespace Quiverline.Bench;

/// <summary>
/// Opening a boss award offer after the run's first (draw three awards, fill the slots and the build
/// summary, show the panel), with the frame that shows it and the close; and that frozen frame alone.
/// </summary>
[MemoryDiagnoser]
public class AwardOfferBench : RunLoadBench
{
    private UIGameplay hud = null!;

    [GlobalSetup]
    public void Setup()
    {
        Warm(() => MainSceneHarness.Load(), warmSeconds: 0.5f);
        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        hud = game.uiManager.UIGamePlay;
        hud.OpenUISelectItem(false);
        hud.allItemSelect[2].Choose();
        game.MapManager.StopMove(true);
        for (int i = 0; i < 300; i++) OpenOffer();
    }

    [Benchmark]
    public void OpenOffer()
    {
        hud.OpenUISelectItem(false);
        harness.Frame();
        hud.UISelectBossAward!.SetActive(false);
    }

    [Benchmark(Baseline = true)]
    public void FrozenFrame() => harness.Frame();
}
