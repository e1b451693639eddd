using System.Globalization;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Services.Popups;

/// <summary>
/// The floating numbers of a run: "-12" over an enemy that takes damage, coloured by the weapon that dealt
/// it and told apart without colour too (a critical arrow's ends in "!", a sword's is smaller, a pet's has a
/// light rim), and "+2" over the archer when lifesteal heals (both whole numbers, so neither reads as noise). Each kind is throttled globally: at most one number
/// of that kind per window, whichever enemy is hit. Numbers come from the engine's pool and return to it by
/// themselves (<see cref="PopupText"/>).
/// </summary>
public sealed class DamagePopupManager : Singleton<DamagePopupManager>, IUpdatable
{
    /// <summary>Colours by entry: 0 blue, 1 red, 2 orange, 3 white (see <see cref="ColorType"/> for which type takes which).</summary>
    public Color[] textColor = [];

    /// <summary>With the colour-blind friendly palette on, numbers take its colours; set with the scene.</summary>
    public PlayerSettings? settings;

    /// <summary>The player data whose damage numbers setting switches the numbers; set with the scene, none for the popups alone.</summary>
    public GameDataManager? playerData;

    public PoolTemplate<PopupText> lifestealPopup = null!;
    public PoolTemplate<PopupText> damagePopup = null!;

    /// <summary>Least game time between two lifesteal numbers.</summary>
    public float timeLimitShopLifestealPopup;

    /// <summary>Game time since the last lifesteal number, up to its limit.</summary>
    public float timeCount;

    /// <summary>Least game time between two damage numbers, shared by every enemy.</summary>
    public float timeLimitShopDamagePopup;

    /// <summary>Game time since the last damage number, up to its limit.</summary>
    public float timeCountShowDamage;

    /// <summary>Seconds of the damage number's fade and jump; its growth takes half as long again.</summary>
    public float TextAnimDur = 0.5f;

    private const float StartScale = 0.5f;
    private const float JumpPower = -0.3f;
    private static readonly Vector3 JumpOffset = new(0.8f, 0.3f, 0f);

    // PERF: numbers repeat a lot (the same weapon deals the same damage), so their texts are kept, not rebuilt.
    private readonly RecentTexts damageTexts = new(8, static value => "-" + value.ToString(CultureInfo.InvariantCulture));
    // A critical hit's number ends in "!", so it is told apart by more than its colour.
    private readonly RecentTexts criticalTexts = new(8, static value => "-" + value.ToString(CultureInfo.InvariantCulture) + "!");
    private readonly RecentTexts lifestealTexts = new(8, static value => "+" + value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Every frame: both windows fill on game time up to their limits, so they stand still at time scale 0.</summary>
    public void Update()
    {
        float dt = Time.DeltaTime;
        if (timeCount < timeLimitShopLifestealPopup) timeCount += dt;
        if (timeCountShowDamage < timeLimitShopDamagePopup) timeCountShowDamage += dt;
    }

    /// <summary>
    /// Shows "-" and the damage truncated to a whole number (a critical hit's with "!" after it) under <paramref name="parent"/> (an enemy's number
    /// anchor): it grows from half size, fades out and hops to the right with a dip. Nothing is shown, and the
    /// window is not restarted, for <see cref="ColorType.None"/>, a damage below 1, or while the window is open.
    /// </summary>
    public void SpawnDamagePopup(Transform parent, float value, ColorType colorType)
    {
        int shown = (int)value;
        if (!DamageNumbersOn || colorType == ColorType.None || shown == 0 || timeCountShowDamage < timeLimitShopDamagePopup) return;

        PopupText popup = Spawn(damagePopup, parent, (colorType == ColorType.White ? criticalTexts : damageTexts).Get(shown));
        WorldLabel label = popup.label;
        // Big text would put the number on the health of the one hit; it is drawn clear above it instead.
        label.StaysAbove = parent.GameObject.GetComponent<DamageNumberAnchor>()?.healthLabel;
        Transform t = popup.Transform;
        t.LocalScale = new Vector3(StartScale);
        label.Color = label.Color.WithAlpha(1f);

        float growFor = TextAnimDur * 1.5f;
        t.TweenLocalScale(1f, growFor).SetEase(Ease.Linear);
        WorldLabelAlpha.Fade(label, 0f, TextAnimDur).SetEase(Ease.InQuint);
        t.JumpLocal(t.LocalPosition + JumpOffset, JumpPower, 1, TextAnimDur).SetEase(Ease.Linear);
        popup.ReturnAfter(growFor);

        int entry = ColorEntry(colorType);
        Color[] colours = Friendly ? FriendlyColours.DamageNumbers : textColor;
        if (entry >= 0 && entry < colours.Length) label.Color = colours[entry];
        // The kinds differ by more than colour: a sword's number is smaller, a pet's has a light rim.
        label.FontSize = colorType == ColorType.Blue ? DamagePopupTemplates.SwordFontSize : DamagePopupTemplates.DamageFontSize;
        label.OutlineColor = colorType == ColorType.Red ? DamagePopupTemplates.PetOutline : Color.Black;
        timeCountShowDamage = 0f;
    }

    /// <summary>
    /// Shows "+" and the healed health truncated to a whole number under <paramref name="parent"/>, like a damage
    /// number; the template animates itself. A heal below 1 shows nothing and leaves the window as it was.
    /// </summary>
    public void SpawnLifestealPopup(Transform parent, float value)
    {
        int shown = (int)value;
        if (!DamageNumbersOn || shown == 0 || timeCount < timeLimitShopLifestealPopup) return;
        PopupText popup = Spawn(lifestealPopup, parent, lifestealTexts.Get(shown));
        popup.label.Color = Friendly ? FriendlyColours.Lifesteal : DamagePopupTemplates.LifestealColor;
        timeCount = 0f;
    }

    private bool Friendly => settings is { } s && s.IsOn(PlayerSettings.ColourBlind);

    /// <summary>The player's damage numbers setting; on when there is no player data (tools, tests of the popups alone).</summary>
    private bool DamageNumbersOn => playerData is null || playerData.GameData.PlayerData.GameSetting.DamageDisplay;

    /// <summary>The entry of <see cref="textColor"/> a colour type takes, or -1 when it takes none (the template's colour stays).</summary>
    public static int ColorEntry(ColorType colorType) => colorType switch
    {
        ColorType.Blue => 0,
        ColorType.Red => 1,
        ColorType.Orange => 2,
        ColorType.White => 3,
        _ => -1,
    };

    private PopupText Spawn(PoolTemplate<PopupText> template, Transform parent, string text)
    {
        PopupText popup = GameObject.Runtime.Pool.Spawn(template, parent);
        popup.label.Text = text;
        return popup;
    }
}
