using System.Numerics;

namespace Quiverline.Desktop.Ui;

/// <summary>A rectangle of the glyph sheet in texture coordinates (v down from the top).</summary>
public readonly record struct SheetArea(float U0, float V0, float U1, float V1)
{
    /// <summary>The point <paramref name="x"/>, <paramref name="y"/> of the way across and down (0 to 1).</summary>
    public Vector2 At(float x, float y) => new(U0 + (U1 - U0) * x, V0 + (V1 - V0) * y);
}
