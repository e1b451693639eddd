namespace Quiverline.Engine.Rendering;

/// <summary>Smooth 1D gradient noise in [−1, 1], so shakes wander instead of jumping from frame to frame.</summary>
internal static class CameraShakeNoise
{
    public static float Sample(float x)
    {
        float floor = MathF.Floor(x);
        int i = (int)floor;
        float f = x - floor;
        float a = Gradient(i) * f;
        float b = Gradient(i + 1) * (f - 1f);
        float fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        // Gradients in [−1, 1] give values in [−0.5, 0.5]; double them to use the full range.
        return 2f * (a + fade * (b - a));
    }

    private static float Gradient(int i)
    {
        uint h = (uint)i * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
