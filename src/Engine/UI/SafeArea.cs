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

    internal void Fit(RectF safe, int screenWidth, int screenHeight)
    {
        var screen = new Vector2(screenWidth, screenHeight);
        RectTransform.SetLayout(safe.Min / screen, safe.Max / screen, RectTransform.Pivot, Vector2.Zero, Vector2.Zero);
    }
}
