using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The pause menu: the game frozen, the archer's build as rows of name, icon and value, and resume,
/// restart and home, the last two behind a confirmation. Opens only while the run is in play, so it
/// never stacks on the award offer, the revive offer or the end screen.
/// </summary>
public sealed class UISetting : Component
{
    public UIGameplay uiGameplay = null!;
    public List<ItemElement> itemList = new();
    public List<ItemInfoUI> itemInfoUI = new();
    public Button btnReload = null!;
    public Button btnResume = null!;
    public Button btnHome = null!;
    public GameObject popupReload = null!;
    public GameObject popupReturnHome = null!;
    public Button btnAcceptReload = null!;
    public Button btnAcceptReturnHome = null!;
    public Button btnRejectReload = null!;
    public Button btnRejectReturnHome = null!;

    /// <summary>Where the rows' figures come from; set with the scene.</summary>
    public PlayerInfo playerInfo = null!;
    public SwordManager? swords;
    public DogManager? dogs;
    public DragonManager? dragons;

    // One open or close per frame: a click and a key in the same frame must not cancel each other half-way.
    private int lastChangeFrame = -1;

    private GameManager Run => uiGameplay.uiManager.gameManager;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Runs when the menu is created: binds its seven buttons.</summary>
    protected override void Awake()
    {
        btnResume.OnClick.AddListener(Resume);
        btnReload.OnClick.AddListener(() => popupReload.SetActive(true));
        btnHome.OnClick.AddListener(() => popupReturnHome.SetActive(true));
        btnRejectReload.OnClick.AddListener(() => popupReload.SetActive(false));
        btnRejectReturnHome.OnClick.AddListener(() => popupReturnHome.SetActive(false));
        btnAcceptReload.OnClick.AddListener(Restart);
        btnAcceptReturnHome.OnClick.AddListener(ReturnHome);
    }

    /// <summary>Runs each time the menu is shown: the rows are rewritten from the build as it is now.</summary>
    protected override void OnEnable() => SetItemInfoUIList();

    /// <summary>Freezes the run and shows the menu; nothing while the run is not in play.</summary>
    public void Open()
    {
        GameManager run = Run;
        if (IsOpen || !run.IsPlayGame || run.IsRunOver || !TakeFrame()) return;
        run.PauseGame();
        popupReload.SetActive(false);
        popupReturnHome.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>The map moves again unless the final-boss fight holds it; time runs again.</summary>
    public void Resume()
    {
        if (!IsOpen || !TakeFrame()) return;
        Run.MapManager.ResumeMove(true, !Run.IsAttackingWithBossE1);
        GameObject.SetActive(false);
    }

    /// <summary>The pause key: closes an open confirmation first, then resumes; opens the menu in play.</summary>
    public void Toggle()
    {
        if (!IsOpen) Open();
        else if (popupReload.ActiveSelf) popupReload.SetActive(false);
        else if (popupReturnHome.ActiveSelf) popupReturnHome.SetActive(false);
        else Resume();
    }

    public void SetItemInfoUIList()
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemElement item = itemList[i];
            item.info = PauseRowValue.Of(item.type, playerInfo, swords, dogs, dragons) ?? item.info;
        }
        for (int i = 0; i < itemInfoUI.Count && i < itemList.Count; i++)
        {
            ItemElement item = itemList[i];
            itemInfoUI[i].SetInfo(item.name, item.info, item.icon);
        }
    }

    private bool TakeFrame()
    {
        int frame = Time.FrameCount;
        if (frame == lastChangeFrame) return false;
        lastChangeFrame = frame;
        return true;
    }

    private void Restart()
    {
        GameObject.Runtime.Scenes.LoadScene(SceneIds.MainBuildIndex);
        uiGameplay.uiManager.gameManager.services.Analytics.LogEvent(AnalyticsEvents.StartGameSetting);
    }

    private void ReturnHome() => GameObject.Runtime.Scenes.LoadScene(SceneIds.HomeBuildIndex);
}
