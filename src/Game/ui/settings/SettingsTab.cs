namespace Quiverline.Game.UI.Settings;

/// <summary>The pages of the settings screen, in the order of their tabs.</summary>
public enum SettingsTab
{
    Sound = 0,
    Display = 1,
    Controls = 2,
    Accessibility = 3,
}
