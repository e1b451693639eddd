using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// Pushes a signal into <see cref="Shaper.SoftClip"/> and scales it back, so full scale stays full scale while
/// everything below thickens. An amount of 1 or less leaves the signal untouched.
/// </summary>
public readonly struct Overdrive
{
    private readonly float amount;
    private readonly float makeUp;

    public Overdrive(float amount)
    {
        this.amount = amount;
        makeUp = amount > 1f ? 1f / Shaper.SoftClip(amount) : 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Apply(float x) => amount > 1f ? Shaper.SoftClip(x * amount) * makeUp : x;
}
