using System.Numerics;
using EngineColor = Quiverline.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Quiverline.Desktop.Rendering;

/// <summary>Engine values in the shapes raylib wants.</summary>
public static class RaylibConvert
{
    public static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Colour multiplied by its alpha, for the premultiplied blending the UI pass uses.</summary>
    public static RlColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    /// <summary>
    /// System.Numerics matrices act on row vectors (v * M) and raylib's on column vectors; raylib-cs
    /// passes the memory through unchanged, so every matrix is transposed on the way.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
