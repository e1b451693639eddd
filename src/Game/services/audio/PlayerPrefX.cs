using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.Storage;

namespace Quiverline.Game.Services.Audio;

/// <summary>Booleans and 64-bit integers in the engine's preferences store, which itself keeps only ints, floats and texts.</summary>
public static class PlayerPrefX
{
    /// <summary>Stores 1 for true and 0 for false.</summary>
    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>True only when the stored integer is exactly 1; any other stored integer reads as false.</summary>
    public static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>Stores the decimal text of <paramref name="value"/>.</summary>
    public static void SetLong(string key, long value) => Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The integer whose decimal text is stored under <paramref name="key"/>, or <paramref name="defaultValue"/>
    /// when the key is absent. A text that is not a 64-bit integer (a damaged file) also reads as the default,
    /// with a warning, rather than failing the caller.
    /// </summary>
    public static long GetLong(string key, long defaultValue)
    {
        string text = Preferences.GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return value;
        Log.Warning($"Preference \"{key}\" holds \"{text}\", which is not a whole number; using {defaultValue}.");
        return defaultValue;
    }
}
