namespace Quiverline.Game.Services.Popups;

/// <summary>
/// The colour of a damage number, by the kind of weapon that dealt it. Values are fixed; the colour entry
/// each takes in <see cref="DamagePopupManager.textColor"/> is not its value (Orange takes entry 2, Red entry 1).
/// </summary>
public enum ColorType
{
    /// <summary>No number is shown (the archer's body contact).</summary>
    None = 0,
    Blue = 1,
    Orange = 2,
    Red = 3,
    White = 4,
}
