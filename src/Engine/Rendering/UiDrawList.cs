using System.Numerics;

namespace Quiverline.Engine.Rendering;

public enum UiDrawKind
{
    /// <summary>A filled rectangle (rounded by <see cref="UiDrawCommand.CornerRadius"/>), or the sprite when one is set.</summary>
    Image = 0,

    /// <summary>Text in the rectangle with its alignment.</summary>
    Text = 1,

    /// <summary>A filled rectangle with a clear hole (<see cref="UiDrawCommand.Hole"/>), for the tutorial mask.</summary>
    Cutout = 2,

    /// <summary>Starts clipping later commands to the rectangle (scroll lists); the rectangle is already cut to any enclosing clip.</summary>
    PushClip = 3,

    /// <summary>Ends the latest <see cref="PushClip"/>, restoring the enclosing clip (or none).</summary>
    PopClip = 4,
}

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public enum FillMethod
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Radial360 = 3,
}

/// <summary>
/// One thing the host draws over the 3D view. Rectangles are in pixels of the game area with the
/// origin at the top left and y down, already scaled from canvas units.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public RectF Rect;
    public Color Color;
    public Sprite? Sprite;
    public float CornerRadius;

    /// <summary>Rotation in degrees, clockwise on screen, about <see cref="Pivot"/> (0 to 1 in the rectangle, y down).</summary>
    public float Rotation;
    public Vector2 Pivot;

    public FillMethod Fill;
    public float FillAmount;

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 starts at the top, clockwise.</summary>
    public int FillOrigin;

    /// <summary>Runs without a colour use <see cref="Color"/>; runs with one keep it, alpha multiplied by <see cref="Color"/>'s alpha.</summary>
    public RichText? Text;
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;
    public float OutlineWidth;
    public Color OutlineColor;

    public RectF Hole;
}

/// <summary>Commands of one frame, in drawing order. Reused every frame, so building it allocates nothing once warm.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] items = new UiDrawCommand[512];

    public int Count { get; private set; }

    public ReadOnlySpan<UiDrawCommand> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref UiDrawCommand c = ref items[Count++];
        c = default;
        c.Kind = kind;
        c.Color = Color.White;
        c.Pivot = new Vector2(0.5f, 0.5f);
        return ref c;
    }
}
