namespace Quiverline.Engine.Rendering;

/// <summary>
/// The share of the game area's width and height the 3D world is drawn at; the UI and text are
/// always drawn at full size over it. Either fixed (by the player's setting) or chosen from the
/// measured frames: while the drawing takes longer than <see cref="BudgetMs"/> a step smaller is
/// tried, and kept only when it makes whole frames at least <see cref="RequiredSaving"/> shorter than
/// the scale above it; a lowered scale is tried a step larger now and then and given up once it no
/// longer pays. Blur that buys no time (a machine bound elsewhere than the world's pixels) is never kept,
/// and a machine that draws fast enough never leaves full sharpness.
/// </summary>
public sealed class RenderScale
{
    public const float Min = 0.7f;
    public const float Max = 1f;
    public const float Step = 0.05f;

    /// <summary>How far a trial moves the scale: two steps take a fifth of the pixels away, enough to show in the frame when the pixels are what costs.</summary>
    public const float TrialStep = 2 * Step;

    /// <summary>Drawing work per frame the scale aims under: about half of a 60 Hz frame, leaving room for spikes.</summary>
    public const double BudgetMs = 8.0;

    /// <summary>Frames are only made sharper outright when drawing takes well under the budget, so the scale does not swing.</summary>
    public const double RaiseBelowMs = BudgetMs * 0.6;

    /// <summary>The share of the frame a smaller scale must save to be kept.</summary>
    public const double RequiredSaving = 0.10;

    /// <summary>Frames averaged for each decision: one slow frame is not a trend.</summary>
    public const int FramesPerDecision = 20;

    /// <summary>Frames left out after a change: the first frames at a new size still show the old one (the picture lags a frame) and make the new texture.</summary>
    public const int SettleFrames = 3;

    /// <summary>Decisions between two trials (a step down after one that did not pay, a step up from a lowered scale): about five seconds at 60 Hz.</summary>
    public const int DecisionsBetweenTrials = 15;

    private enum Trial { None, Lower, Higher }

    private readonly bool isFixed;
    private double workSum;
    private double frameSum;
    private int frames;
    private int settling;
    private Trial trial;
    private double frameBeforeTrial;
    private float valueBeforeTrial;
    private int decisionsUntilLowerTrial;
    private int decisionsUntilProbe;

    private RenderScale(float value, bool isFixed)
    {
        Value = value;
        this.isFixed = isFixed;
        // The first frames measure the start, not the drawing.
        settling = SettleFrames;
    }

    /// <summary>Full sharpness to begin with, then whatever pays.</summary>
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

    /// <summary>
    /// Notes one frame: <paramref name="workMs"/> the time its drawing took, <paramref name="frameMs"/>
    /// the whole frame (from the start of one frame's drawing to the next). Returns true when the scale changed.
    /// </summary>
    public bool Observe(double workMs, double frameMs)
    {
        if (isFixed) return false;
        if (settling > 0)
        {
            settling--;
            return false;
        }
        workSum += workMs;
        frameSum += frameMs;
        if (++frames < FramesPerDecision) return false;
        double work = workSum / frames, frame = frameSum / frames;
        workSum = frameSum = 0;
        frames = 0;
        return Decide(work, frame);
    }

    private bool Decide(double work, double frame)
    {
        if (decisionsUntilLowerTrial > 0) decisionsUntilLowerTrial--;
        if (decisionsUntilProbe > 0) decisionsUntilProbe--;
        switch (trial)
        {
            case Trial.Lower:
                trial = Trial.None;
                decisionsUntilProbe = DecisionsBetweenTrials;
                if (Pays(frame, frameBefore: frameBeforeTrial)) return false;
                decisionsUntilLowerTrial = DecisionsBetweenTrials;
                return MoveTo(valueBeforeTrial, Trial.None, frame);
            case Trial.Higher:
                trial = Trial.None;
                decisionsUntilProbe = DecisionsBetweenTrials;
                if (Pays(frameBeforeTrial, frameBefore: frame)) return MoveTo(valueBeforeTrial, Trial.None, frame);
                decisionsUntilLowerTrial = DecisionsBetweenTrials;
                return false;
        }
        if (work > BudgetMs && Value > Min && decisionsUntilLowerTrial == 0) return MoveTo(Value - TrialStep, Trial.Lower, frame);
        if (Value >= Max) return false;
        if (work < RaiseBelowMs) return MoveTo(Value + Step, Trial.None, frame);
        return decisionsUntilProbe == 0 && MoveTo(Value + TrialStep, Trial.Higher, frame);
    }

    // A smaller scale pays when its frames are at least the required share shorter than the larger one's.
    private static bool Pays(double frameSmaller, double frameBefore) => frameSmaller <= frameBefore * (1.0 - RequiredSaving);

    private bool MoveTo(float value, Trial next, double frameNow)
    {
        // Whole steps only, so the world's render texture takes a handful of sizes at most.
        value = Math.Clamp(MathF.Round(value / Step) * Step, Min, Max);
        trial = next;
        frameBeforeTrial = frameNow;
        valueBeforeTrial = Value;
        settling = SettleFrames;
        if (value == Value) return false;
        Value = value;
        return true;
    }
}
