namespace Quiverline.Engine.Localization;

/// <summary>
/// A text bound to an entry of a table, with named arguments replacing "{name}" in it. The entry key
/// may change at run time. <see cref="Value"/> is cached until the table, key, an argument or the
/// language changes; <see cref="Changed"/> tells listeners (a label) the new text.
/// </summary>
public sealed class LocalizedString
{
    private readonly List<(string Name, object? Value)> arguments = new(1);
    private string table;
    private string key;
    private LocalizationSystem? system;
    private string cached = "";
    private int cachedVersion = -1;
    private bool stale = true;
    private Action<string>? changed;
    private string? lastRaised;
    private Action? onLanguageChanged;

    public LocalizedString() : this("", "")
    {
    }

    public LocalizedString(string table, string key)
    {
        this.table = table;
        this.key = key;
    }

    public string Table
    {
        get => table;
        set
        {
            if (table == value) return;
            table = value ?? "";
            Invalidate();
        }
    }

    public string Key
    {
        get => key;
        set
        {
            if (key == value) return;
            key = value ?? "";
            Invalidate();
        }
    }

    /// <summary>The resolved text; empty while the table or key is unset.</summary>
    public string Value
    {
        get
        {
            LocalizationSystem texts = System;
            if (stale || cachedVersion != texts.Version)
            {
                cached = Resolve(texts);
                cachedVersion = texts.Version;
                stale = false;
            }
            return cached;
        }
    }

    /// <summary>
    /// Raised with the new text when it changes (table, key, argument or language). The binding listens to
    /// the language only while it has listeners, so unsubscribe (when the label is switched off) to let it go.
    /// </summary>
    public event Action<string>? Changed
    {
        add
        {
            if (changed is null)
            {
                // PERF: one handler for the binding's life, so showing a label again allocates nothing.
                System.LanguageChanged += onLanguageChanged ??= OnLanguageChanged;
                lastRaised = Value;
            }
            changed += value;
        }
        remove
        {
            changed -= value;
            if (changed is null && system is not null) system.LanguageChanged -= onLanguageChanged;
        }
    }

    // Bound to the runtime on first use, so a binding can be made as a field before any runtime exists.
    private LocalizationSystem System => system ??= Runtime.Current.Localization;

    /// <summary>Sets the argument that replaces "{<paramref name="name"/>}" (for example "0").</summary>
    public void SetArgument(string name, object? value)
    {
        for (int i = 0; i < arguments.Count; i++)
        {
            if (arguments[i].Name != name) continue;
            if (Equals(arguments[i].Value, value)) return;
            arguments[i] = (name, value);
            Invalidate();
            return;
        }
        arguments.Add((name, value));
        Invalidate();
    }

    public override string ToString() => Value;

    private string Resolve(LocalizationSystem texts)
    {
        if (table.Length == 0 || key.Length == 0) return "";
        string text = texts.Get(table, key);
        foreach ((string name, object? value) in arguments) text = texts.Substitute(text, name, value);
        return text;
    }

    private void Invalidate()
    {
        stale = true;
        RaiseIfChanged();
    }

    private void OnLanguageChanged() => RaiseIfChanged();

    private void RaiseIfChanged()
    {
        if (changed is null) return;
        string now = Value;
        if (now == lastRaised) return;
        lastRaised = now;
        changed(now);
    }
}
