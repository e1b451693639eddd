namespace Quiverline.Game.Data;

/// <summary>The gold notice of a scene built without one: there is no gold display to tell.</summary>
public sealed class NoGoldNotice : IGoldNotice
{
    public void RaiseGoldUpdate() { }
}
