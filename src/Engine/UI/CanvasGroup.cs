namespace Quiverline.Engine.UI;

/// <summary>
/// Controls a whole UI subtree: <see cref="Alpha"/> multiplies the colours of every graphic below
/// (groups nest by multiplying), <see cref="Interactable"/> off makes the widgets below ignore
/// presses while still catching them, <see cref="BlocksRaycasts"/> off lets the pointer pass through.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts applying to the subtree.</summary>
    protected internal override void OnEnable()
    {
        if (Transform is RectTransform rt) rt.Group = this;
    }

    /// <summary>Stops applying to the subtree.</summary>
    protected internal override void OnDisable()
    {
        if (Transform is RectTransform rt && rt.Group == this) rt.Group = null;
    }

    /// <summary>Whether widgets under <paramref name="start"/> may be used, as far as the groups above them allow.</summary>
    internal static bool AllowsInteraction(Transform start)
    {
        for (Transform? t = start; t is not null; t = t.Parent)
        {
            if (t is RectTransform { Group: { } group } && !group.Interactable) return false;
        }
        return true;
    }
}
