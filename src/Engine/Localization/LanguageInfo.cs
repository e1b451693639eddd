namespace Quiverline.Engine.Localization;

/// <summary>A language the game has texts for: its code (the file name, e.g. "fr") and its name in that language.</summary>
public sealed record LanguageInfo(string Code, string Name);
