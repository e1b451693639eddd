using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.UI.Run;

/// <summary>The hub of the run screens that the run controller talks to.</summary>
public sealed class UIManager : Component
{
    public GameManager gameManager = null!;
    public UIGameplay UIGamePlay = null!;

    /// <summary>The end-of-run screen; it refreshes itself when switched on. Absent until that screen exists.</summary>
    public GameObject? UIEndGame;

    public Label? scoretxt;

    /// <summary>The revive screen object; its countdown is found on it when it is first needed.</summary>
    public GameObject? uiRevive;

    private IReviveCountdown? reviveCountdown;

    /// <summary>Runs when the object is created: finds the revive screen's countdown once.</summary>
    protected override void Awake()
    {
        reviveCountdown = uiRevive?.GetComponent<IReviveCountdown>();
    }

    public void UpdateScoreTxt(string value)
    {
        if (scoretxt is not null) scoretxt.Text = value;
    }

    public void OpenUIRevive() => uiRevive?.SetActive(true);

    /// <summary>Starts the revive screen's countdown, if the scene has one.</summary>
    public void StartReviveCountdown() => reviveCountdown?.CountToEndGame();

    public void OpenUIEndGame() => UIEndGame?.SetActive(true);
}
