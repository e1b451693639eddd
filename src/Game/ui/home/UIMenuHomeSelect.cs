using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using TarnCore;

namespace Quiverline.Game.UI.Home;

/// <summary>One button of the home menu: raises its icon while selected and shows its tab's view.</summary>
public sealed class UIMenuHomeSelect : Component
{
    public const float SelectedIconScale = 1.2f;
    public const float SelectedIconY = 30f;
    public const float AnimationSeconds = 0.2f;

    public ETabSelectType TabType;

    /// <summary>Set with the scene; nothing reads it.</summary>
    public int TabID;

    public UIMenuHomeControl _UIMain = null!;
    public GameObject? _tabView;
    public Button _BT = null!;
    public RectTransform _btRectT = null!;
    public RectTransform _iconBT = null!;
    public GameObject? _dot;

    /// <summary>Runs before the first update: the button selects this tab.</summary>
    protected override void Start() => _BT.OnClick.AddListener(OnSelect);

    public void OnSelect()
    {
        TarnTween.TransfScaleBase(_iconBT, new Vector3(SelectedIconScale), AnimationSeconds);
        TarnTween.MoveRectTweenAnchorPosY(_iconBT, SelectedIconY, AnimationSeconds);
        _UIMain.OnTabSelect(this);
        ActiveTabView(true);
    }

    public void OnDeselct()
    {
        TarnTween.TransfScaleBase(_iconBT, Vector3.One, AnimationSeconds);
        TarnTween.MoveRectTweenAnchorPosY(_iconBT, 0f, AnimationSeconds);
        ActiveTabView(false);
    }

    public void ActiveTabView(bool active) => _tabView?.SetActive(active);

    public void ShowDot(bool active) => _dot?.SetActive(active);
}
