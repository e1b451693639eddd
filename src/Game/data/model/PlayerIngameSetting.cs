namespace TarnCore.Game.Model;

/// <summary>The player's settings.</summary>
public sealed class PlayerIngameSetting
{
    public bool MusicOn = true;
    public bool SoundOn = true;
    public bool VibrateOn = true;
    public bool DamageDisplay = true;

    /// <summary>Index of the chosen language in the settings list.</summary>
    public int SelectLanguageID;
}
