using System.Numerics;

namespace Quiverline.Game.UI.Home;

/// <summary>The screens' gold effects: icons flying to the gold display, and the not-enough-gold notice.</summary>
public interface IFlyingGold
{
    /// <summary>Starts <paramref name="icons"/> gold icons from <paramref name="from"/> to <paramref name="to"/>, <paramref name="spread"/> apart at the start, and returns at once.</summary>
    void FlyGold(int icons, Vector3 from, Vector3 to, float spread);

    void NotiNotEnoughGold();
}
