using Quiverline.Game.Toolkit;

namespace Quiverline.Game.UI.Home;

/// <summary>The home screen's pooled images (the flying gold) and its notices.</summary>
public sealed class GamePoolUI : Singleton<GamePoolUI>
{
    public ImageUIPool UIIMGPool = null!;
    public UINotiEvent UINotiEvent = null!;

    /// <summary>Runs before the first update: makes the pooled icons up front.</summary>
    protected override void Start()
    {
        UIIMGPool.CreatePool();
        UIIMGPool.PrepareCallbacks();
    }
}
