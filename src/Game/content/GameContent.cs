using Quiverline.Engine.Localization;

namespace Quiverline.Game.Content;

/// <summary>Where the game's data files live and the tables read from them, loaded once at start.</summary>
public static class GameContent
{
    private static string? root;
    private static GameTables? tables;

    /// <summary>The assets folder; next to the executable unless set (tests point it at their fixtures).</summary>
    public static string Root
    {
        get => root ?? Path.Combine(AppContext.BaseDirectory, "assets");
        set
        {
            root = value;
            tables = null;
        }
    }

    /// <summary>
    /// Throws <see cref="ContentException"/> naming the first of the assets folder and its tables,
    /// locale and config folders that is missing, so a package unpacked without them says so in one
    /// line before anything else is read.
    /// </summary>
    public static void RequireFolders()
    {
        foreach (string folder in new[] { Root, TablesFolder, LocaleFolder, ConfigFolder })
        {
            if (!Directory.Exists(folder)) throw new ContentException(Path.GetFileName(folder), $"the game's data folder is missing (looked for {folder}); unpack the whole package again");
        }
    }

    public static string TablesFolder => Path.Combine(Root, "tables");

    public static string LocaleFolder => Path.Combine(Root, "locale");

    public static string ConfigFolder => Path.Combine(Root, "config");

    /// <summary>The game tables, read and checked on first use; a fault throws <see cref="ContentException"/>.</summary>
    public static GameTables Tables => tables ??= GameTables.Load(TablesFolder);

    /// <summary>Reads every language file into the localisation; a fault throws <see cref="LocalizationException"/>.</summary>
    public static void LoadTexts(LocalizationSystem localization) => localization.LoadFolder(LocaleFolder);
}
