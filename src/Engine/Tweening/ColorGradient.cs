namespace Quiverline.Engine.Tweening;

/// <summary>One colour of a <see cref="ColorGradient"/> at a time from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>Colours at times from 0 to 1, blended linearly between keys and held past the outer ones.</summary>
public sealed class ColorGradient
{
    private readonly GradientKey[] keys;

    public ColorGradient(params GradientKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(keys));
        this.keys = (GradientKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<GradientKey> Keys => keys;

    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            GradientKey next = keys[i];
            if (time > next.Time) continue;
            GradientKey previous = keys[i - 1];
            float span = next.Time - previous.Time;
            return span <= 0f ? next.Color : Color.LerpUnclamped(previous.Color, next.Color, (time - previous.Time) / span);
        }
        return keys[^1].Color;
    }
}
