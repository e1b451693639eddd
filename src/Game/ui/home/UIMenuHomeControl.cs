using Quiverline.Engine;
using Quiverline.Engine.UI;
using TarnCore;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// The home menu: keeps one tab selected, slides the select layer under it, shows the tabs' dots and,
/// when the home screen opens, starts on its start tab (the home tab unless asked otherwise) (after starting the guided tutorial when the player
/// has achievement gold waiting and no second health level yet).
/// </summary>
public sealed partial class UIMenuHomeControl : Component
{
    public Image _selectLayer = null!;
    public List<UIMenuHomeSelect> _mainTabList = new();
    public UIHome _uiHome = null!;

    /// <summary>The player data, the audio service and the guide's hand; set with the scene.</summary>
    public ScreenServices services = null!;
    public UIMenuHomeSelect? _currentTab;

    /// <summary>The tab the screen opens on; the end screen's upgrade button asks for the upgrades.</summary>
    public ETabSelectType StartTab = ETabSelectType.HOME;

    /// <summary>Runs before the first update: starts the home screen and the lobby music.</summary>
    protected override void Start()
    {
        StartRoutine(IEStartGame());
        services.Audio.PlayMusicBackGroundLobby();
    }

    public void OnTabSelect(UIMenuHomeSelect selectTab)
    {
        if (_currentTab == selectTab) return;
        if (_currentTab is not null)
        {
            _currentTab.OnDeselct();
            _currentTab = null;
        }
        _currentTab = selectTab;
        TarnTween.MoveRectTweenAnchorPos(_selectLayer.RectTransform, selectTab._btRectT.AnchoredPosition, UIMenuHomeSelect.AnimationSeconds);
    }

    /// <summary>Back (Escape, the pad's B): from any other tab to the home tab.</summary>
    public void GoBack()
    {
        UIMenuHomeSelect? home = FindTab(ETabSelectType.HOME);
        if (home is not null && _currentTab != home) home.OnSelect();
    }

    public void ShowDotOnTab(ETabSelectType tabType, bool active) => FindTab(tabType)?.ShowDot(active);

    public IEnumerator<object?> IEStartGame()
    {
        yield return null;
        if (TutorialDue(out Stack<int>? waiting)) StartRoutine(CheckShowTutForceUpdataHealth(waiting));
        FindTab(StartTab)?.OnSelect();
    }

    /// <summary>The first tab button of <paramref name="tabType"/>, or none.</summary>
    public UIMenuHomeSelect? FindTab(ETabSelectType tabType)
    {
        for (int i = 0; i < _mainTabList.Count; i++)
        {
            if (_mainTabList[i].TabType == tabType) return _mainTabList[i];
        }
        return null;
    }
}
