using Quiverline.Engine.Animation;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// The flying sword's two idle loops, one of which each sword picks when it starts: a slow sway
/// ("SwordIdle1") and a spin about the blade ("SwordIdle2"). No parameters and no events.
/// </summary>
public static class FlyingSwordAnimation
{
    public const string SwordIdle1 = "SwordIdle1";
    public const string SwordIdle2 = "SwordIdle2";

    public const float SwayLength = 2f;
    public const float SpinLength = 1.6f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("FlyingSword");
        c.AddState(SwordIdle1, SwayLength);
        c.AddState(SwordIdle2, SpinLength);
        return c;
    }
}
