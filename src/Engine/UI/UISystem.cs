using System.Numerics;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Canvases, pointer events and the UI draw list of one runtime. The runtime calls
/// <see cref="ProcessInput"/> after the fixed steps and before the updates; the host calls
/// <see cref="BuildDrawList"/> after the late updates. Canvases follow the game area's size (checked
/// once per pass; layouts only change when it does).
/// </summary>
public sealed class UISystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new(8);
    private readonly SlotList<SafeArea> safeAreas = new(4);
    private readonly SlotList<WorldLabel> worldLabels = new(128);
    private readonly SlotList<WorldAnchor> worldAnchors = new(64);
    private readonly List<OnScreenJoystick> joysticks = new(2);
    private readonly PointerDispatcher pointer;
    private readonly UiDrawBuilder drawBuilder = new();
    private bool canvasesSorted = true;
    private int screenWidth, screenHeight;
    private RectF safeArea;
    private float bottomReserve;
    private ITextMeasurer textMeasurer = EstimatedTextMeasurer.Instance;

    private static readonly IComparer<Canvas> BySortOrder = Comparer<Canvas>.Create(
        (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order));

    internal UISystem(Runtime runtime)
    {
        this.runtime = runtime;
        pointer = new PointerDispatcher(runtime);
    }

    /// <summary>Keyboard and gamepad focus among the widgets of the scope in use.</summary>
    public UINavigation Navigation { get; } = new();

    /// <summary>Measures text for label fitting; the host registers one for its font. Null restores the headless estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? EstimatedTextMeasurer.Instance;
    }

    /// <summary>
    /// Every label and world label is drawn at its size times this (the player's text size, 1 to 1.5).
    /// A label that fits its text to its rectangle fits it between its own limits times this.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A text scale is above 0.");
            textScale = value;
        }
    }

    private float textScale = 1f;

    /// <summary>
    /// Pixels at the bottom of the game area that canvases keep clear of (<see cref="Canvas.KeepsClearOfBottomReserve"/>),
    /// for an advertisement banner; 0 (the default) gives them the whole area.
    /// </summary>
    public float BottomReserve
    {
        get => bottomReserve;
        set
        {
            if (value == bottomReserve) return;
            bottomReserve = value;
            for (int i = 0; i < canvases.Count; i++) canvases[i].Fit(screenWidth, screenHeight, ScaleFactor, bottomReserve);
            for (int i = 0; i < safeAreas.Count; i++) safeAreas[i].Fit(safeArea, screenWidth, screenHeight, bottomReserve);
        }
    }

    /// <summary>Screen pixels per canvas unit: the game area's height over 1920.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>
    /// Screen pixels from the left (x) and their width within which world labels of a priority above 0 are
    /// kept, clear of HUD bars at the sides; a width of 0 (the default) keeps them on the whole screen.
    /// </summary>
    public (float X, float Width) LabelSpan { get; set; }

    /// <summary>How far (canvas units) a press must move before it becomes a drag and stops being a click.</summary>
    public float DragThreshold { get; set; } = 15f;

    /// <summary>True when the pointer is over a raycast target of a canvas.</summary>
    public bool IsPointerOverUI => pointer.Hovered is not null;

    /// <summary>The object whose raycast target is under the pointer this frame.</summary>
    public GameObject? HoveredObject => pointer.Hovered?.GameObject;

    /// <summary>The object the held press went down on, until it comes up.</summary>
    public GameObject? PressedObject => pointer.Pressed;

    internal int ScreenWidth => screenWidth;

    internal int ScreenHeight => screenHeight;

    internal List<Canvas> CanvasesInDrawOrder
    {
        get
        {
            if (!canvasesSorted)
            {
                canvases.Sort(BySortOrder);
                canvasesSorted = true;
            }
            return canvases;
        }
    }

    internal SlotList<WorldLabel> WorldLabels => worldLabels;

    internal SlotList<WorldAnchor> WorldAnchors => worldAnchors;

    /// <summary>Screen pixels (origin bottom-left) to canvas units (origin bottom-left) for the current runtime.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => screen / Runtime.Current.UI.CurrentScale();

    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas * Runtime.Current.UI.CurrentScale();

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        RefreshScreen();
        return UiRaycaster.Raycast(CanvasesInDrawOrder, screenPoint);
    }

    /// <summary>Runs after the fixed steps, before the updates: hit tests the pointer and delivers this frame's pointer events.</summary>
    internal void ProcessInput()
    {
        RefreshScreen();
        InputState input = runtime.Input;
        bool present = input.PointerInside || input.PointerHeld || input.PointerUp;
        Graphic? hovered = present ? UiRaycaster.Raycast(CanvasesInDrawOrder, input.PointerPosition) : null;
        pointer.Process(input, hovered, DragThreshold * ScaleFactor, runtime.Clock.UnscaledDeltaTime);
        Navigation.Process(input);
    }

    /// <summary>Clears <paramref name="list"/> and writes every visible element in drawing order; called by the host after the late updates.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        RefreshScreen();
        drawBuilder.Build(list, this, pointer, Navigation, runtime.Rendering.MainCamera);
    }

    /// <summary>Fills <paramref name="into"/> with every widget shown, in drawing order (for layout dumps and checks; allocates).</summary>
    public void ReadLayout(List<UiWidgetInfo> into)
    {
        RefreshScreen();
        Color background = runtime.Rendering.MainCamera?.BackgroundColor ?? Color.Black;
        UiLayoutReader.Read(into, CanvasesInDrawOrder, screenHeight, background);
    }

    internal void AddCanvas(Canvas canvas)
    {
        RefreshScreen();
        canvases.Add(canvas);
        canvasesSorted = false;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void OnCanvasOrderChanged() => canvasesSorted = false;

    internal void AddSafeArea(SafeArea area)
    {
        RefreshScreen();
        safeAreas.Add(area);
        area.Fit(safeArea, screenWidth, screenHeight, bottomReserve);
    }

    internal void RemoveSafeArea(SafeArea area) => safeAreas.Remove(area);

    internal void AddWorldLabel(WorldLabel label) => worldLabels.Add(label);

    internal void RemoveWorldLabel(WorldLabel label) => worldLabels.Remove(label);

    internal void AddWorldAnchor(WorldAnchor anchor) => worldAnchors.Add(anchor);

    internal void RemoveWorldAnchor(WorldAnchor anchor) => worldAnchors.Remove(anchor);

    internal void AddJoystick(OnScreenJoystick joystick) => joysticks.Add(joystick);

    internal void RemoveJoystick(OnScreenJoystick joystick) => joysticks.Remove(joystick);

    internal OnScreenJoystick? FindJoystick(string name)
    {
        for (int i = 0; i < joysticks.Count; i++)
        {
            if (joysticks[i].GameObject.Name == name) return joysticks[i];
        }
        return null;
    }

    private float CurrentScale()
    {
        RefreshScreen();
        return ScaleFactor;
    }

    /// <summary>Refits canvases and safe areas when the game area changed since the last pass.</summary>
    private void RefreshScreen()
    {
        ApplicationState app = runtime.Application;
        if (app.ScreenWidth == screenWidth && app.ScreenHeight == screenHeight && app.SafeArea == safeArea) return;
        screenWidth = app.ScreenWidth;
        screenHeight = app.ScreenHeight;
        safeArea = app.SafeArea;
        ScaleFactor = screenHeight / Canvas.ReferenceHeight;
        for (int i = 0; i < canvases.Count; i++) canvases[i].Fit(screenWidth, screenHeight, ScaleFactor, bottomReserve);
        for (int i = 0; i < safeAreas.Count; i++) safeAreas[i].Fit(safeArea, screenWidth, screenHeight, bottomReserve);
    }
}
