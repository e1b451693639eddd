using Quiverline.Engine;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Home;

/// <summary>The gold and diamond display; the gold follows every gold-changed notification.</summary>
public sealed class UICurrencyControl : Component
{
    public UICurrencyTypeShow UIGoldInfo = new() { CRType = CurrencyType.GOLD };
    public UICurrencyTypeShow UIDiamondInfo = new() { CRType = CurrencyType.DIAMIOND };
    public SOGameData _gameData = null!;

    /// <summary>The gold-changed notification the display follows; set with the scene, absent in a scene without one.</summary>
    public EventActionManager? events;

    private Action? onGold;
    private int shownGold = int.MinValue;

    /// <summary>Runs before the first update: listens to gold changes and shows the gold once.</summary>
    protected override void Start()
    {
        onGold = UpdateGoldInfo;
        if (events is not null) events.OnGoldUpdate += onGold;
        UpdateGoldInfo();
    }

    /// <summary>Runs when the object is destroyed: stops listening.</summary>
    protected override void OnDestroy()
    {
        if (onGold is not null && events is not null) events.OnGoldUpdate -= onGold;
    }

    public void UpdateGoldInfo()
    {
        int gold = _gameData.GetPlayerGold();
        // The text is only rebuilt when the amount changed.
        if (UIGoldInfo.TxtValue is null || gold == shownGold) return;
        shownGold = gold;
        UIGoldInfo.TxtValue.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
