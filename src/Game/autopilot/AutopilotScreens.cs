using Quiverline.Engine;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Autopilot;

/// <summary>
/// The autopilot's hand on the screens that stop a run: it declines the revive offer (or, when told to,
/// takes it as if the advertisement had been watched) and, on the end
/// screen, plays again, so one session plays run after run. It waits a moment on each, in real time, so
/// the screens can be seen.
/// </summary>
public sealed class AutopilotScreens : Component, IUpdatable
{
    public const float ReviveWait = 1f;
    public const float EndWait = 2.5f;

    public UIRevive revive = null!;
    public UIEndGame endGame = null!;
    public bool takesRevive;

    private float shownFor;

    /// <summary>Takes over the run's stopping screens; a lost focus no longer pauses the run, since nobody would resume it.</summary>
    public static AutopilotScreens Attach(UIManager screens, bool takesRevive = false)
    {
        if (screens.GameObject.GetComponent<PauseInput>() is { } pause) pause.followFocus = false;
        return screens.GameObject.AddComponent<AutopilotScreens>(a =>
        {
            a.revive = screens.uiRevive!.GetComponent<UIRevive>()!;
            a.endGame = screens.UIEndGame!.GetComponent<UIEndGame>()!;
            a.takesRevive = takesRevive;
        });
    }

    /// <summary>Every frame: counts how long a stopping screen has been up, then presses its button.</summary>
    public void Update()
    {
        bool reviveShown = revive.GameObject.ActiveInHierarchy;
        bool endShown = endGame.GameObject.ActiveInHierarchy;
        if (!reviveShown && !endShown)
        {
            shownFor = 0f;
            return;
        }
        shownFor += Time.UnscaledDeltaTime;
        if (reviveShown && shownFor >= ReviveWait)
        {
            shownFor = 0f;
            if (takesRevive) revive.TakeRevive();
            else revive.buttonClose.Click();
        }
        else if (endShown && !reviveShown && shownFor >= EndWait)
        {
            shownFor = 0f;
            endGame.restartBtn.Click();
        }
    }
}
