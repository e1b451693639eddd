namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// The smooth shapes rigs are posed with, all of a time t in [0, 1] of a cycle. Waves with a whole
/// number of cycles and key tracks that start and end at 0 give loops that join without a jump.
/// </summary>
internal static class Curves
{
    /// <summary>sin over <paramref name="cycles"/> whole turns: 0 at both ends, peaks of ±1.</summary>
    public static float Wave(float t, float cycles = 1f) => MathF.Sin(MathF.Tau * cycles * t);

    /// <summary>A rise and fall from 0 to 1 and back, <paramref name="cycles"/> times: sin².</summary>
    public static float Hump(float t, float cycles = 1f)
    {
        float s = MathF.Sin(MathF.PI * cycles * t);
        return s * s;
    }

    /// <summary>Smoothstep of <paramref name="x"/> clamped to [0, 1]: starts and stops gently.</summary>
    public static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    public static float EaseIn(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x;
    }

    /// <summary>
    /// A key track: eased from value to value between the key times (ascending, the first at 0
    /// and the last at 1), so a track beginning and ending with 0 returns to rest.
    /// </summary>
    public static float Keys(float t, ReadOnlySpan<float> times, ReadOnlySpan<float> values)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            float u = span > 0f ? (t - times[i - 1]) / span : 1f;
            return values[i - 1] + (values[i] - values[i - 1]) * Ease(u);
        }
        return values[^1];
    }
}
