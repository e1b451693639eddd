using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// One frame of the home screen, its UI draw list included, while gold collect effects keep playing
/// (a burst of 20 icons every second, two overlapping).
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBench
{
    private readonly UiDrawList drawList = new();
    private Harness harness = null!;
    private string folder = "";
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchDataFolder.Use();
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        harness = HomeFrameLoad.Build();
        for (int i = 0; i < 600; i++) HomeFrame();
    }

    [GlobalCleanup]
    public void RemoveFolder() => BenchDataFolder.Remove(folder);

    [Benchmark]
    public void HomeFrame()
    {
        if (frame++ % 60 == 0) HomeFrameLoad.Collect();
        harness.Frame();
        harness.Runtime.UI.BuildDrawList(drawList);
    }
}
