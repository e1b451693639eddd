namespace Quiverline.Engine.UI;

/// <summary>
/// Marks a screen or popup whose widgets the keyboard and a gamepad can reach. The scope switched on
/// last is the one in use (a popup over a screen); Escape or the pad's right button raise its
/// <see cref="OnCancel"/> (go back, close).
/// </summary>
public sealed class NavigationScope : Component
{
    /// <summary>Raised by Escape or the pad's right button while this scope is in use.</summary>
    public UIEvent OnCancel { get; } = new();

    /// <summary>
    /// Stays in use while it is on, above scopes switched on after it (a consent popup over the screen
    /// that loads behind it); they come into use when it goes.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>
    /// The scope's default widget: focused first when this scope comes into use (otherwise its first
    /// widget is), and pressed by an Enter (or the pad's bottom button) while nothing is focused yet.
    /// </summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>Where the focus was when a scope above took over; it comes back there.</summary>
    internal Selectable? LastFocused { get; set; }

    /// <summary>Joins the navigation, on top of the scopes before it.</summary>
    protected internal override void OnEnable() => GameObject.Runtime.UI.Navigation.Push(this);

    /// <summary>Leaves the navigation; the scope below comes back into use.</summary>
    protected internal override void OnDisable() => GameObject.Runtime.UI.Navigation.Remove(this);
}
