using System.Numerics;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.UI.Home;

/// <summary>The home screen's pooled images (the flying gold) and its notices.</summary>
public sealed class GamePoolUI : Singleton<GamePoolUI>, IFlyingGold
{
    public ImageUIPool UIIMGPool = null!;
    public UINotiEvent UINotiEvent = null!;

    /// <summary>Runs before the first update: makes the pooled icons up front.</summary>
    protected override void Start()
    {
        UIIMGPool.CreatePool();
        UIIMGPool.PrepareCallbacks();
    }

    public void FlyGold(int icons, Vector3 from, Vector3 to, float spread) => UIIMGPool.CollectReousces((int)ImagePoolType.GOLD, icons, from, to, spread);

    public void NotiNotEnoughGold() => UINotiEvent.NotiNotEnoughGold();
}
