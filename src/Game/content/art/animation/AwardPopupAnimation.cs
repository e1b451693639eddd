using Quiverline.Engine.Animation;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// The archer's pick-up popup: "LifestealAnim" plays once each time the popup shows (a short rise,
/// a pop in size and a fade at the end), held at its end until the popup hides.
/// </summary>
public static class AwardPopupAnimation
{
    public const string LifestealAnim = "LifestealAnim";

    /// <summary>As long as the popup stays (one second of game time).</summary>
    public const float Length = 1f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("AwardPopup");
        c.AddState(LifestealAnim, Length, loop: false);
        return c;
    }
}
