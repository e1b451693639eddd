using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Autopilot;

/// <summary>
/// The autopilot's hand on a screen before the run (the consent popup's accept, the home screen's
/// play): once a press on the button would reach it (no splash, popup or advertisement over it) and
/// has for a moment, in real time, it presses it, so a session started on the loading or home screen
/// plays runs too.
/// </summary>
public sealed class AutopilotPress : Component, IUpdatable
{
    public const float Wait = 1f;

    public Button button = null!;

    private float reachableFor;

    public static AutopilotPress Attach(Button button) => button.GameObject.AddComponent<AutopilotPress>(a => a.button = button);

    /// <summary>Every frame: counts how long the button has been within reach, then presses it.</summary>
    public void Update()
    {
        if (!Reachable())
        {
            reachableFor = 0f;
            return;
        }
        reachableFor += Time.UnscaledDeltaTime;
        if (reachableFor < Wait) return;
        reachableFor = 0f;
        button.Click();
    }

    // What a finger on the button's centre would hit: the button itself, or something drawn over it.
    private bool Reachable() =>
        button.IsInteractable()
        && GameObject.Runtime.UI.Raycast(button.RectTransform.WorldRect.Center) is { } hit
        && hit.Transform.IsChildOf(button.Transform);
}
