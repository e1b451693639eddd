using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle is laid out in canvas units at the reference resolution
/// (1080 x 1920, portrait), scaled uniformly so the height matches the game area; a wider area
/// gets a wider canvas. Canvases draw in <see cref="SortOrder"/> (higher on top), then in hierarchy
/// order within a canvas (later siblings on top). Put it on a root object made with <see cref="GameObject.CreateUI"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private int sortOrder;
    private bool registered;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (registered) GameObject.Runtime.UI.OnCanvasOrderChanged();
        }
    }

    /// <summary>Draws after the world labels and anchored UI (popups over health bars); hit testing still follows <see cref="SortOrder"/>.</summary>
    public bool DrawOverWorldItems { get; set; }

    /// <summary>
    /// Lays the tree out above the UI system's <see cref="UISystem.BottomReserve"/> (a banner's strip), so
    /// nothing of it lies under what is drawn there. On by default; off for a canvas that covers the whole
    /// area on purpose (the banner's own, a splash screen).
    /// </summary>
    public bool KeepsClearOfBottomReserve { get; set; } = true;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal long Order => Sequence;

    /// <summary>Registers with the UI system and fits the game area; a canvas that is not on a root UI object is ignored with a warning.</summary>
    protected internal override void OnEnable()
    {
        if (Transform is not UI.RectTransform || Transform.Parent is not null)
        {
            Log.Warning($"{this} is ignored: a canvas belongs on a root object made with GameObject.CreateUI.");
            return;
        }
        registered = true;
        UISystem ui = GameObject.Runtime.UI;
        ui.AddCanvas(this);
        Fit(ui.ScreenWidth, ui.ScreenHeight, ui.ScaleFactor, ui.BottomReserve);
    }

    /// <summary>Leaves the UI system's draw and hit-test order.</summary>
    protected internal override void OnDisable()
    {
        if (!registered) return;
        registered = false;
        GameObject.Runtime.UI.RemoveCanvas(this);
    }

    /// <summary>
    /// Lays the root out over the game area (above <paramref name="bottomReserve"/> pixels when it keeps clear
    /// of them): origin at its bottom left, one unit is <paramref name="scale"/> pixels.
    /// </summary>
    internal void Fit(int screenWidth, int screenHeight, float scale, float bottomReserve)
    {
        ScaleFactor = scale;
        float reserve = KeepsClearOfBottomReserve ? Math.Clamp(bottomReserve, 0f, screenHeight) : 0f;
        RectTransform rt = RectTransform;
        rt.LocalScale = new Vector3(scale, scale, 1f);
        rt.LocalRotation = Quaternion.Identity;
        rt.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, reserve), new Vector2(screenWidth / scale, (screenHeight - reserve) / scale));
    }
}
