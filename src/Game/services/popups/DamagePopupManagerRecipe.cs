using Quiverline.Engine;
using Quiverline.Game.Data;

namespace Quiverline.Game.Services.Popups;

/// <summary>Builds the number service as the game scene sets it up: its windows, its colours and the two templates.</summary>
public static class DamagePopupManagerRecipe
{
    public const string ObjectName = "DamagePopupManager";

    /// <summary>Seconds between two damage numbers: a few a second reads as feedback without hiding the enemies.</summary>
    public const float DamageWindow = 0.15f;

    /// <summary>Seconds between two lifesteal numbers; heals come with every hit, one number is enough per half second.</summary>
    public const float LifestealWindow = 0.5f;

    /// <summary>Entries 0 blue, 1 red, 2 orange, 3 white: the weapon families' colours, bright enough over any section.</summary>
    public static Color[] TextColors() =>
    [
        new Color(0.35f, 0.7f, 1f),
        new Color(1f, 0.3f, 0.3f),
        new Color(1f, 0.62f, 0.15f),
        Color.White,
    ];

    /// <summary>The service, dying with its scene (the game scene brings it); without <paramref name="playerData"/> every number shows.</summary>
    public static DamagePopupManager Create(Runtime runtime, GameDataManager? playerData = null) =>
        new GameObject(ObjectName).AddComponent<DamagePopupManager>(m =>
        {
            m.IsDestroy = true;
            m.textColor = TextColors();
            m.settings = new PlayerSettings(runtime.Preferences);
            m.playerData = playerData;
            m.damagePopup = DamagePopupTemplates.Damage();
            m.lifestealPopup = DamagePopupTemplates.Lifesteal();
            m.timeLimitShopDamagePopup = DamageWindow;
            m.timeLimitShopLifestealPopup = LifestealWindow;
        });
}
