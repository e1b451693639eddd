using System.Globalization;

namespace Quiverline.Engine.Localization;

/// <summary>
/// The texts of every language, by table and entry key, and the selected language. Texts missing in
/// the selected language come from English; texts missing everywhere show their key (logged once).
/// </summary>
public sealed class LocalizationSystem
{
    public const string EnglishCode = "en";

    private readonly List<LocaleFile> locales = new();
    private readonly List<LanguageInfo> languages = new();
    private readonly HashSet<(string Table, string Key)> reportedMissing = new();
    private LocaleFile? selected;
    private LocaleFile? fallback;

    internal LocalizationSystem(Runtime runtime)
    {
    }

    /// <summary>English first, then the others by name.</summary>
    public IReadOnlyList<LanguageInfo> Languages => languages;

    public string SelectedCode { get; private set; } = EnglishCode;

    /// <summary>How the selected language writes numbers: invariant, with its own decimal mark.</summary>
    public NumberFormatInfo NumberFormat => selected?.Info.NumberFormat ?? NumberFormatInfo.InvariantInfo;

    // PERF: labels subscribe whenever they are shown; a multicast delegate would reallocate its list on every one.
    private readonly UI.ListenerList<Action> languageListeners = new();

    /// <summary>Raised after the selected language changes or the texts are loaded again.</summary>
    public event Action? LanguageChanged
    {
        add
        {
            if (value is not null) languageListeners.Add(value);
        }
        remove
        {
            if (value is not null) languageListeners.Remove(value);
        }
    }

    /// <summary>Counts changes of language and texts, so bindings know when their cached text is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Reads every <c>*.json</c> language file of <paramref name="folder"/>, replacing the texts held so far.
    /// The selected language stays if the folder has it; otherwise English is selected.
    /// </summary>
    /// <exception cref="LocalizationException">The folder is missing or empty, a file is malformed, or two files share a code.</exception>
    public void LoadFolder(string folder)
    {
        string full = Path.GetFullPath(folder);
        if (!Directory.Exists(full)) throw new LocalizationException($"The language folder \"{full}\" does not exist.");
        string[] files = Directory.GetFiles(full, "*.json");
        if (files.Length == 0) throw new LocalizationException($"The language folder \"{full}\" holds no language files (*.json).");
        Array.Sort(files, StringComparer.Ordinal);

        var loaded = new List<LocaleFile>(files.Length);
        foreach (string file in files)
        {
            LocaleFile locale = LocaleFile.Read(file);
            LocaleFile? twin = loaded.Find(l => string.Equals(l.Info.Code, locale.Info.Code, StringComparison.OrdinalIgnoreCase));
            if (twin is not null) throw new LocalizationException($"The language files \"{twin.Path}\" and \"{file}\" both have the code \"{locale.Info.Code}\".");
            loaded.Add(locale);
        }
        // Invariant globalisation leaves no culture-aware collation, so names sort by their letters.
        loaded.Sort(static (a, b) =>
        {
            bool aEnglish = IsEnglish(a.Info.Code), bEnglish = IsEnglish(b.Info.Code);
            if (aEnglish != bEnglish) return aEnglish ? -1 : 1;
            int byName = StringComparer.OrdinalIgnoreCase.Compare(a.Info.Name, b.Info.Name);
            return byName != 0 ? byName : StringComparer.Ordinal.Compare(a.Info.Code, b.Info.Code);
        });

        locales.Clear();
        locales.AddRange(loaded);
        languages.Clear();
        foreach (LocaleFile locale in locales) languages.Add(locale.Info);
        fallback = locales.Find(l => IsEnglish(l.Info.Code)) ?? locales[0];
        selected = Find(SelectedCode) ?? fallback;
        SelectedCode = selected.Info.Code;
        reportedMissing.Clear();
        Version++;
        RaiseLanguageChanged();
    }

    /// <summary>Selects a language by code; an unknown code selects English.</summary>
    public void Select(string code)
    {
        LocaleFile? found = Find(code);
        if (found is null && locales.Count > 0) Log.Warning($"There are no texts for the language \"{code}\"; using English.");
        found ??= fallback;
        string newCode = found?.Info.Code ?? EnglishCode;
        if (found == selected && newCode == SelectedCode) return;
        selected = found;
        SelectedCode = newCode;
        Version++;
        RaiseLanguageChanged();
    }

    /// <summary>The text of an entry in the selected language, else in English, else the key itself.</summary>
    public string Get(string table, string key)
    {
        if (selected is not null && selected.TryGet(table, key, out string text)) return text;
        if (fallback is not null && fallback.TryGet(table, key, out text)) return text;
        if (reportedMissing.Add((table, key))) Log.Warning($"No language has a text for entry \"{key}\" of table \"{table}\".");
        return key;
    }

    /// <summary>The text of an entry with "{0}" replaced by <paramref name="arg0"/>.</summary>
    public string Format(string table, string key, object arg0) => Substitute(Get(table, key), "0", arg0);

    /// <summary>
    /// Replaces "{name}" with the value. Numbers are written invariantly but for the selected language's
    /// decimal mark: the game runs with invariant globalisation, so no culture's data is at hand.
    /// </summary>
    internal string Substitute(string text, string name, object? value)
    {
        string written = value switch
        {
            null => "",
            IFormattable formattable => formattable.ToString(null, NumberFormat),
            _ => value.ToString() ?? "",
        };
        return text.Replace("{" + name + "}", written, StringComparison.Ordinal);
    }

    private LocaleFile? Find(string code) =>
        locales.Find(l => string.Equals(l.Info.Code, code, StringComparison.OrdinalIgnoreCase));

    private static bool IsEnglish(string code) => string.Equals(code, EnglishCode, StringComparison.OrdinalIgnoreCase);

    private void RaiseLanguageChanged()
    {
        ReadOnlySpan<Action> listeners = languageListeners.BeginInvoke(out Action[]? rented);
        try
        {
            foreach (Action listener in listeners) listener();
        }
        finally
        {
            languageListeners.EndInvoke(rented);
        }
    }
}
