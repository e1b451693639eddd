namespace Quiverline.Engine.UI;

/// <summary>
/// Base of the widgets the player presses (buttons, toggles, dropdowns): the interactable flag,
/// a colour tint on the target graphic for normal, highlighted (the mouse over it, or the keyboard
/// focus on it), pressed and disabled, and a small press-scale
/// feedback drawn while the press is held over it (the transform's own scale is left alone, so
/// tweens on it keep working).
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the tint goes on; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.88f, 0.92f, 1f);

    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.74f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale drawn while pressed; 1 turns the feedback off.</summary>
    public float PressScale { get; set; } = 0.95f;

    /// <summary>Whether a press would act now: enabled, interactable and not inside a non-interactable canvas group.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Finds the default target graphic once the object's components are in place.</summary>
    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>Joins the UI system's drawing pass, which keeps the tint in line with the state.</summary>
    protected internal override void OnEnable()
    {
        if (Transform is RectTransform rt) rt.Selectable = this;
    }

    /// <summary>Leaves the drawing pass and takes its tint off the target graphic.</summary>
    protected internal override void OnDisable()
    {
        if (Transform is RectTransform rt && rt.Selectable == this) rt.Selectable = null;
        if (TargetGraphic is not null) TargetGraphic.StateTint = Color.White;
    }

    /// <summary>Picks up a graphic added after the widget, before the first frame it runs.</summary>
    protected internal override void Start() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>Called by the drawing pass just before this object's graphics draw.</summary>
    internal void ApplyVisualState(bool groupsAllowInteraction, bool pressed, bool highlighted)
    {
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !Interactable || !groupsAllowInteraction ? DisabledColor
            : pressed ? PressedColor
            : highlighted ? HighlightedColor
            : NormalColor;
    }
}
