using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Something a UI object draws. One graphic per object; it draws in hierarchy order and, when
/// <see cref="RaycastTarget"/> is on, catches the pointer for the object (events then go to the
/// nearest handler up the hierarchy).
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? node;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour the owning widget lays over <see cref="Color"/> for its state (pressed, disabled).</summary>
    internal Color StateTint = Color.White;

    /// <summary>The colour drawn this frame: own colour, state tint and the canvas groups' alpha.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        Color c = Color * StateTint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Joins its object's drawing and hit testing.</summary>
    protected internal override void OnEnable()
    {
        node = Transform as RectTransform;
        if (node is null)
        {
            Log.Warning($"{this} draws nothing: it needs a UI object (GameObject.CreateUI).");
            return;
        }
        node.Graphic = this;
    }

    /// <summary>Leaves drawing and hit testing.</summary>
    protected internal override void OnDisable()
    {
        if (node is not null && node.Graphic == this) node.Graphic = null;
    }

    /// <summary>Writes this graphic's commands; called by the UI system in drawing order.</summary>
    internal abstract void Draw(UiDrawList list, in UiDrawContext context);

    /// <summary>Whether a screen point (pixels, origin bottom-left) hits this graphic.</summary>
    internal virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Gives an object an invisible raycast target when it has no graphic, so widgets without art still catch the pointer.</summary>
    internal static void EnsureRaycastTarget(GameObject go)
    {
        if (go.GetComponent<Graphic>() is null) go.AddComponent<Image>().Color = Color.Clear;
    }
}

/// <summary>What a graphic needs to draw itself: its placement on screen and the alpha of the groups above it.</summary>
internal readonly struct UiDrawContext
{
    public readonly Matrix4x4 ToScreen;
    public readonly UiGeometry Geometry;
    public readonly float Alpha;
    public readonly float ScreenHeight;

    public UiDrawContext(in Matrix4x4 toScreen, in UiGeometry geometry, float alpha, float screenHeight)
    {
        ToScreen = toScreen;
        Geometry = geometry;
        Alpha = alpha;
        ScreenHeight = screenHeight;
    }
}
