using System.Numerics;
using Quiverline.Engine.Input;

namespace Quiverline.Engine.UI;

/// <summary>
/// Moves a focus between the widgets of the scope in use with the keyboard (arrows, Tab and
/// Shift+Tab, Enter, Escape) and a gamepad (d-pad or left stick, bottom button, right button). The
/// focus is drawn only once a key or pad has moved or pressed it; a pointer press hides the mark
/// again. With nothing focused yet, a first move only shows the mark, and a first Enter presses the
/// scope's <see cref="NavigationScope.FirstSelected"/> (its default widget) when it has one. Widgets under the dim of a <see cref="CutoutOverlay"/> are out of reach, as they are for the
/// pointer; the one in its hole is not. Runs in the UI system's input pass after the pointer.
/// </summary>
public sealed class UINavigation
{
    private readonly List<NavigationScope> scopes = new(4);
    private readonly List<Selectable> candidates = new(64);

    // The scroll list each candidate sits in (null for none) and whether it shows within that list's viewport.
    private readonly List<(ScrollList? List, bool Shown)> placement = new(64);

    // A guided step's dim lets the pointer through its hole only; keys and pads may not reach past it either.
    private readonly List<CutoutOverlay> overlays = new(2);

    // A scope that came into use while keys were in use gets its first widget focused once its widgets are in place.
    private bool focusNewScope;

    /// <summary>The focused widget, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The focus mark is drawn (the player is using keys or a pad).</summary>
    public bool ShowFocus { get; private set; }

    /// <summary>The scope in use: the one switched on last.</summary>
    public NavigationScope? Scope => scopes.Count > 0 ? scopes[^1] : null;

    internal void Push(NavigationScope scope)
    {
        scopes.Remove(scope);
        int at = scopes.Count;
        while (!scope.Modal && at > 0 && scopes[at - 1].Modal) at--;
        if (at < scopes.Count)
        {
            scopes.Insert(at, scope);
            return;
        }
        if (Scope is { } below) below.LastFocused = Focused;
        scopes.Add(scope);
        Focused = null;
        focusNewScope = ShowFocus;
    }

    /// <summary>A scope leaves; when it was in use, the focus goes back to where it was in the scope below.</summary>
    internal void Remove(NavigationScope scope)
    {
        bool wasTop = Scope == scope;
        scopes.Remove(scope);
        if (!wasTop) return;
        Focused = Scope?.LastFocused;
        focusNewScope = false;
    }

    /// <summary>Moves the focus to <paramref name="widget"/> and leaves the mark as it is: shown while keys are in use, hidden otherwise.</summary>
    public void MoveFocus(Selectable widget)
    {
        Focused = widget;
        Reveal();
    }

    /// <summary>Focuses a widget as if the player had moved to it (and shows the mark).</summary>
    public void Focus(Selectable? widget)
    {
        Focused = widget;
        ShowFocus = widget is not null;
        Reveal();
    }

    internal void Process(InputState input)
    {
        if (input.PointerDown) ShowFocus = false;
        NavigationScope? scope = Scope;
        if (scope is null || !scope.IsActiveAndEnabled) return;
        if (focusNewScope)
        {
            focusNewScope = false;
            Collect(scope);
            if (candidates.Count > 0) Focus(scope.FirstSelected is { } preferred && candidates.Contains(preferred) ? preferred : candidates[0]);
        }

        if (Pressed(input, Key.Escape, GamepadButton.East))
        {
            scope.OnCancel.Invoke();
            return;
        }
        Vector2 direction = Direction(input);
        bool tab = input.GetKeyDown(Key.Tab);
        bool submit = Pressed(input, Key.Enter, GamepadButton.South);
        if (direction == Vector2.Zero && !tab && !submit) return;

        Collect(scope);
        if (candidates.Count == 0) return;
        bool focusValid = Focused is not null && candidates.Contains(Focused);
        if (!focusValid)
        {
            // The first key only shows where the focus is; it does not move yet. Enter presses the scope's
            // default widget at once (play on the home screen), as a player expects of a default button.
            Selectable? preferred = scope.FirstSelected is { } first && candidates.Contains(first) ? first : null;
            Focus(preferred ?? candidates[0]);
            if (submit && preferred is ISubmitHandler press) press.OnSubmit();
            return;
        }
        if (!ShowFocus && !submit)
        {
            ShowFocus = true;
            return;
        }
        ShowFocus = true;
        if (submit)
        {
            (Focused as ISubmitHandler)?.OnSubmit();
            return;
        }
        if (tab)
        {
            int at = candidates.IndexOf(Focused!);
            int step = input.GetKey(Key.Shift) ? -1 : 1;
            Focused = candidates[(at + step + candidates.Count) % candidates.Count];
        }
        else
        {
            Focused = Nearest(Focused!, direction) ?? Focused;
        }
        Reveal();
    }

    // A focused row of a scroll list is scrolled into view.
    private void Reveal()
    {
        if (Focused is not null && Focused.GetComponentInParent<ScrollList>() is { } list) list.ScrollIntoView(Focused.RectTransform);
    }

    private static bool Pressed(InputState input, Key key, GamepadButton button) => input.GetKeyDown(key) || input.GetButtonDown(button);

    private static Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(Key.UpArrow) || input.GetButtonDown(GamepadButton.DPadUp) || input.GetButtonDown(GamepadButton.LeftStickUp)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.DownArrow) || input.GetButtonDown(GamepadButton.DPadDown) || input.GetButtonDown(GamepadButton.LeftStickDown)) return -Vector2.UnitY;
        if (input.GetKeyDown(Key.LeftArrow) || input.GetButtonDown(GamepadButton.DPadLeft) || input.GetButtonDown(GamepadButton.LeftStickLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.RightArrow) || input.GetButtonDown(GamepadButton.DPadRight) || input.GetButtonDown(GamepadButton.LeftStickRight)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>The widget whose centre lies nearest ahead in <paramref name="direction"/>; sideways distance counts double.</summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        Vector2 origin = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        ScrollList? fromList = placement[candidates.IndexOf(from)].List;
        for (int i = 0; i < candidates.Count; i++)
        {
            Selectable c = candidates[i];
            if (c == from) continue;
            // Rows scrolled out of sight are reached by moving along their own list, not from outside it.
            (ScrollList? list, bool shown) = placement[i];
            if (!shown && list != fromList) continue;
            Vector2 d = Centre(c) - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            float side = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + 2f * side;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private static Vector2 Centre(Selectable s)
    {
        RectF r = s.RectTransform.WorldRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    // PERF: walked only on a navigation key, into a list kept between presses.
    private void Collect(NavigationScope scope)
    {
        candidates.Clear();
        placement.Clear();
        overlays.Clear();
        scope.GameObject.Runtime.Scenes.CollectComponents(overlays);
        overlays.RemoveAll(static o => !o.IsActiveAndEnabled);
        Walk(scope.Transform, null);
    }

    private bool BlockedByOverlay(RectTransform widget)
    {
        if (overlays.Count == 0) return false;
        RectF r = widget.WorldRect;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        foreach (CutoutOverlay overlay in overlays)
        {
            // The overlay's own buttons (a guide's "skip") stay reachable.
            if (!widget.IsChildOf(overlay.Transform) && overlay.Raycast(centre)) return true;
        }
        return false;
    }

    private void Walk(Transform node, ScrollList? list)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        if (node.GameObject.GetComponent<ScrollList>() is { } inner) list = inner;
        if (node is RectTransform rt && rt.Selectable is { } s && s.IsInteractable() && s is ISubmitHandler && !BlockedByOverlay(rt))
        {
            candidates.Add(s);
            placement.Add((list, list is null || list.RectTransform.WorldRect.Overlaps(rt.WorldRect)));
        }
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), list);
    }
}
