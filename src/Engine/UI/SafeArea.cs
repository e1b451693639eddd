using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// Fits its rectangle to the game area's safe area (<see cref="Screen.SafeArea"/>), refitting when
/// it changes. Put it on a child of a canvas that fills the screen; content goes under it.
/// </summary>
public sealed class SafeArea : Component, ISlotted
{
    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Fits now and whenever the screen changes.</summary>
    protected internal override void OnEnable()
    {
        if (Transform is not UI.RectTransform)
        {
            Log.Warning($"{this} does nothing: it needs a UI object (GameObject.CreateUI).");
            return;
        }
        GameObject.Runtime.UI.AddSafeArea(this);
    }

    /// <summary>Stops following the screen; the rectangle keeps its last fit.</summary>
    protected internal override void OnDisable() => GameObject.Runtime.UI.RemoveSafeArea(this);

    /// <param name="bottomReserve">Pixels the canvas keeps clear of at the bottom, if it does; the anchors are fractions of what is left.</param>
    internal void Fit(RectF safe, int screenWidth, int screenHeight, float bottomReserve)
    {
        Transform root = Transform;
        while (root.Parent is not null) root = root.Parent;
        float reserve = root.GameObject.GetComponent<Canvas>() is { KeepsClearOfBottomReserve: true } ? bottomReserve : 0f;
        var origin = new Vector2(0f, reserve);
        var size = new Vector2(screenWidth, MathF.Max(1f, screenHeight - reserve));
        Vector2 min = Vector2.Clamp((safe.Min - origin) / size, Vector2.Zero, Vector2.One);
        Vector2 max = Vector2.Clamp((safe.Max - origin) / size, Vector2.Zero, Vector2.One);
        RectTransform.SetLayout(min, max, RectTransform.Pivot, Vector2.Zero, Vector2.Zero);
    }
}
