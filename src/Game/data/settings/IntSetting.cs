namespace Quiverline.Game.Data;

/// <summary>
/// One whole-number setting in the preferences store: its key, its default and the values it may
/// hold (every whole number from <see cref="Min"/> to <see cref="Max"/>, or only <see cref="Choices"/>).
/// </summary>
public sealed record IntSetting(string Key, int Default, int Min, int Max, int[]? Choices = null)
{
    /// <summary>A setting that holds one of <paramref name="choices"/> only, in the order the screen offers them.</summary>
    public static IntSetting OneOf(string key, int defaultValue, params int[] choices) => new(key, defaultValue, choices.Min(), choices.Max(), choices);

    public static IntSetting Switch(string key, bool defaultOn = false) => new(key, defaultOn ? 1 : 0, 0, 1);

    public bool Allows(int value) => Choices is null ? value >= Min && value <= Max : Array.IndexOf(Choices, value) >= 0;
}
