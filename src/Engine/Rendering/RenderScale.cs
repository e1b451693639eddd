namespace Quiverline.Engine.Rendering;

/// <summary>
/// The share of the game area's width and height the 3D world is drawn at; the UI and text are
/// always drawn at full size over it. Either fixed (by the player's setting) or chosen from the
/// measured work of each frame: lowered a step while frames take longer than <see cref="BudgetMs"/>,
/// raised again while they leave plenty to spare, never below <see cref="Min"/>. A machine that
/// draws fast enough never leaves full sharpness.
/// </summary>
public sealed class RenderScale
{
    public const float Min = 0.7f;
    public const float Max = 1f;
    public const float Step = 0.05f;

    /// <summary>Work per frame the scale aims under: about half of a 60 Hz frame, leaving room for spikes.</summary>
    public const double BudgetMs = 8.0;

    /// <summary>Frames are only made sharper again when they take well under the budget, so the scale does not swing.</summary>
    public const double RaiseBelowMs = BudgetMs * 0.6;

    /// <summary>Frames averaged for each decision: one slow frame is not a trend.</summary>
    public const int FramesPerDecision = 20;

    private readonly bool isFixed;
    private double sum;
    private int frames;

    private RenderScale(float value, bool isFixed)
    {
        Value = value;
        this.isFixed = isFixed;
    }

    /// <summary>Full sharpness to begin with, then whatever the frames allow.</summary>
    public static RenderScale Automatic() => new(Max, isFixed: false);

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="value"/> is outside <see cref="Min"/> to <see cref="Max"/>.</exception>
    public static RenderScale Fixed(float value)
    {
        if (!IsAllowed(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"A render scale runs from {Min} to {Max}.");
        return new RenderScale(value, isFixed: true);
    }

    public static bool IsAllowed(float value) => value >= Min && value <= Max;

    public float Value { get; private set; }

    public bool IsFixed => isFixed;

    /// <summary>Notes the work one frame took; returns true when the scale changed.</summary>
    public bool Observe(double workMs)
    {
        if (isFixed) return false;
        sum += workMs;
        if (++frames < FramesPerDecision) return false;
        double mean = sum / frames;
        sum = 0;
        frames = 0;
        float next = mean > BudgetMs ? Value - Step : mean < RaiseBelowMs ? Value + Step : Value;
        // Whole steps only, so the world's render texture takes a handful of sizes at most.
        next = Math.Clamp(MathF.Round(next / Step) * Step, Min, Max);
        if (next == Value) return false;
        Value = next;
        return true;
    }
}
