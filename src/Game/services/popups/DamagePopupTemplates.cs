using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.Popups;

/// <summary>The two number templates: bold outlined world labels that return to the pool by themselves.</summary>
public static class DamagePopupTemplates
{
    public const float DamageFontSize = 58f;

    /// <summary>A sword's number, smaller than an arrow's: swords hit often, and size tells them apart without colour.</summary>
    public const float SwordFontSize = 44f;

    /// <summary>The light rim of a pet's number (a dog's or a dragon's), where every other number has a black one.</summary>
    public static readonly Color PetOutline = new(1f, 0.96f, 0.86f);
    public const float LifestealFontSize = 50f;
    public const float OutlineWidth = 4f;

    /// <summary>The label priority of popups over the archer: above the track's labels, kept apart from each other.</summary>
    public const int PopupPriority = 1;

    /// <summary>Seconds a lifesteal number climbs and fades.</summary>
    public const float LifestealSeconds = 0.8f;

    public static readonly Color LifestealColor = new(0.35f, 1f, 0.45f);

    /// <summary>The damage number; the manager colours and animates each showing and sets how long it stays.</summary>
    public static PoolTemplate<PopupText> Damage() => new("DamagePopup", static () =>
    {
        GameObject go = NumberObject("DamagePopup", DamageFontSize, Color.White, out WorldLabel label);
        return go.AddComponent<PopupText>(p => p.label = label);
    });

    /// <summary>The lifesteal number: green, it rises and fades by itself.</summary>
    public static PoolTemplate<PopupText> Lifesteal() => new("LifestealPopup", static () =>
    {
        GameObject go = NumberObject("LifestealPopup", LifestealFontSize, LifestealColor, out WorldLabel label);
        label.Priority = PopupPriority;
        go.AddComponent<RisingPopup>(r =>
        {
            r.label = label;
            r.duration = LifestealSeconds;
        });
        return go.AddComponent<PopupText>(p =>
        {
            p.label = label;
            p.lifetime = LifestealSeconds;
        });
    });

    private static GameObject NumberObject(string name, float fontSize, Color color, out WorldLabel label)
    {
        var go = new GameObject(name);
        label = go.AddComponent<WorldLabel>();
        label.FontSize = fontSize;
        label.Color = color;
        label.OutlineWidth = OutlineWidth;
        label.OutlineColor = Color.Black;
        return go;
    }
}
