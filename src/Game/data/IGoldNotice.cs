namespace Quiverline.Game.Data;

/// <summary>Tells the gold displays that the gold has changed.</summary>
public interface IGoldNotice
{
    /// <summary>Called by whoever changed the gold, after the change.</summary>
    void RaiseGoldUpdate();
}
