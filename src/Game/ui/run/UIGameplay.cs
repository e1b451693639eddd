using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Run;

/// <summary>The run's heads-up display: the progress bar with the archer's marker, the gold, and the award offer.</summary>
public sealed partial class UIGameplay : Component
{
    /// <summary>The award panel, shown and hidden as a whole; absent in a scene without offers.</summary>
    public GameObject? UISelectBossAward;

    public UIManager uiManager = null!;

    /// <summary>The pet merge popup; absent in a scene without it.</summary>
    public UIMergePet? uiMergePet;

    /// <summary>The build summary under the offer.</summary>
    public BuildGroupItemUIController itemBuildController = null!;

    /// <summary>Filled vertically by the run's progress.</summary>
    public Image progessImg = null!;

    /// <summary>The marker that rides up the progress bar.</summary>
    public RectTransform iconMe = null!;

    /// <summary>The player's gold, shown when the run starts.</summary>
    public Label? goldTxt;

    /// <summary>The player data, the gold displays' notice and the broker; set with the scene.</summary>
    public ScreenServices services = null!;

    /// <summary>Runs before the first frame: an empty bar and the gold held.</summary>
    protected override void Start()
    {
        UpdateUIProgess(0f);
        ShowGold();
    }

    /// <summary>Shows the gold held; called at the start and whenever the offer spends or earns gold.</summary>
    public void ShowGold()
    {
        if (goldTxt is not null) goldTxt.Text = GoldText(services.Data.GameData.GetPlayerGold());
    }

    /// <summary>The gold counter's text: the whole amount in plain digits, never shortened.</summary>
    public static string GoldText(int gold) => gold.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Called by the run controller at every new wave with the waves passed over the loop's waves.</summary>
    public void UpdateUIProgess(float progess)
    {
        progessImg.FillAmount = progess;
        iconMe.AnchoredPosition = new Vector2(0f, progess * progessImg.RectTransform.Rect.Height);
    }
}
