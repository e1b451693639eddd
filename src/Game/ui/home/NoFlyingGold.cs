using System.Numerics;

namespace Quiverline.Game.UI.Home;

/// <summary>The gold effects of a scene built without the flying gold: the gold is paid, nothing is shown.</summary>
public sealed class NoFlyingGold : IFlyingGold
{
    public void FlyGold(int icons, Vector3 from, Vector3 to, float spread) { }
    public void NotiNotEnoughGold() { }
}
