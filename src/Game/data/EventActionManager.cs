using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Data;

/// <summary>Carries the gold-changed notification to the currency displays.</summary>
public sealed class EventActionManager : Singleton<EventActionManager>, IGoldNotice
{
    /// <summary>Raised by whoever changed the gold, after the change.</summary>
    public Action? OnGoldUpdate;

    /// <summary>Kept for the currency displays; nothing raises it.</summary>
    public Action? OnDiamondUpdate;

    public void RaiseGoldUpdate() => OnGoldUpdate?.Invoke();
}
