using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Content.Art.Materials;

/// <summary>
/// Every material the models use, made once for the whole game: pooled copies share them, and a
/// per-copy fade goes through <see cref="ShapeRenderer.Tint"/>. One material per colour role keeps
/// the look consistent (bright, saturated, flat-shaded) and lets the host batch by material.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Positions must follow the numeric values of ColourFamily, because Family and Set index with
    /// the cast enum: Red is 2, so its set has to be third. A new family needs an enum value, an
    /// entry here and an arm in FamilyTones.Of.
    /// </summary>
    private static readonly FamilyMaterials[] families =
        [new(ColourFamily.Blue), new(ColourFamily.Violet), new(ColourFamily.Red)];

    /// <summary>
    /// Plain is not in this list; FamilyMaterials.SameRole tests it separately after looping over
    /// the families.
    /// </summary>
    public static IReadOnlyList<FamilyMaterials> Families => families;

    /// <summary>
    /// A value outside the enum's range fails with an index error, as there is no fallback to
    /// Plain; callers that may have no family use Set with null.
    /// </summary>
    public static FamilyMaterials Family(ColourFamily family) => families[(int)family];

    /// <summary>The colour-blind friendly palette is in use: icons of a family are handed out in it too.</summary>
    public static bool IsFriendly { get; private set; }

    /// <summary>The families in the default palette or the colour-blind friendly one (the "colour_blind" setting), for every model at once.</summary>
    public static void UseFriendlyColours(bool friendly)
    {
        IsFriendly = friendly;
        for (int f = 0; f < families.Length; f++) families[f].Use(FamilyTones.Of((ColourFamily)f, friendly));
    }

    /// <summary>
    /// The hit puff at full strength or, for reduced motion (the "reduced_motion" setting), a faint one, so
    /// a stream of hits no longer blinks white; for every live and pooled puff at once.
    /// </summary>
    public static void UseSoftFlashes(bool soft) => HitFlash.Color = HitFlash.Color.WithAlpha(soft ? SoftFlashAlpha : FlashAlpha);

    private const float FlashAlpha = 0.8f;
    private const float SoftFlashAlpha = 0.2f;

    /// <summary>The steel set weapons wear before a colour family is chosen; recolours like a family.</summary>
    public static readonly FamilyMaterials Plain = new("Plain", FamilyTones.Plain);

    /// <summary>The family's set, or <see cref="Plain"/> for none.</summary>
    public static FamilyMaterials Set(ColourFamily? family) => family is ColourFamily f ? families[(int)f] : Plain;

    // People and clothes.
    public static readonly Material Skin = Lit("Skin", "#F6C9A0");
    public static readonly Material Hair = Lit("Hair", "#7A4A26");
    public static readonly Material Tunic = Lit("Tunic", "#3FAE49");
    public static readonly Material TunicDark = Lit("TunicDark", "#2A7A36");
    public static readonly Material Leather = Lit("Leather", "#9A5B2E");
    public static readonly Material LeatherDark = Lit("LeatherDark", "#5E3519");
    public static readonly Material Cloth = Lit("Cloth", "#F3EEDC");
    public static readonly Material Eye = Lit("Eye", "#1D1B2A");
    public static readonly Material EyeWhite = Lit("EyeWhite", "#FFFFFF");
    public static readonly Material Cape = Lit("Cape", "#FF4F6D");
    public static readonly Material CapeTrim = Lit("CapeTrim", "#FFD34E");
    /// <summary>
    /// The last number is the share of the colour given off as emission, here a fifth, so the red
    /// stays visible where little light falls.
    /// </summary>
    public static readonly Material Crimson = Glowing("Crimson", "#C0143C", 0.2f);
    public static readonly Material Heart = Glowing("Heart", "#FF3D5A", 0.25f);

    // Crafted things.
    public static readonly Material Wood = Lit("Wood", "#B97A44");
    public static readonly Material WoodDark = Lit("WoodDark", "#7C4A22");
    /// <summary>
    /// Neutral steel, not part of the Plain set: a part that wears this keeps its colour in a
    /// recolour, while one that wears Plain.Base changes.
    /// </summary>
    public static readonly Material Steel = Lit("Steel", "#C9D3DE");
    public static readonly Material SteelDark = Lit("SteelDark", "#6B7787");
    public static readonly Material Gold = Glowing("Gold", "#FFC928", 0.12f);
    public static readonly Material GoldDark = Lit("GoldDark", "#C98A12");
    public static readonly Material String = Lit("String", "#FFF6DA");
    /// <summary>
    /// The same white as EyeWhite and Cloud but a separate object, so one of them can be changed
    /// without touching the others.
    /// </summary>
    public static readonly Material Feather = Lit("Feather", "#FFFFFF");

    // Creatures.
    public static readonly Material GoblinSkin = Lit("GoblinSkin", "#7BC043");
    public static readonly Material OrcSkin = Lit("OrcSkin", "#5E8C3A");
    public static readonly Material Bone = Lit("Bone", "#F1EBD6");
    public static readonly Material Rag = Lit("Rag", "#D9A066");
    public static readonly Material OrcCloth = Lit("OrcCloth", "#C0583F");
    public static readonly Material BoneShade = Lit("BoneShade", "#BFB59A");
    public static readonly Material BruteSkin = Lit("BruteSkin", "#B46FD0");
    public static readonly Material Horn = Lit("Horn", "#FFF1C9");
    public static readonly Material DarkArmour = Lit("DarkArmour", "#3A3550");
    /// <summary>
    /// Unlit with the default alpha of 1, so it is opaque and keeps its full red in dark scenes.
    /// </summary>
    public static readonly Material EvilEye = Unlit("EvilEye", "#FF3B3B");
    public static readonly Material FurBrown = Lit("FurBrown", "#B07A45");
    public static readonly Material FurGrey = Lit("FurGrey", "#9AA3AE");
    public static readonly Material FurWhite = Lit("FurWhite", "#F4F6FA");
    public static readonly Material FurGold = Lit("FurGold", "#F2B33D");
    public static readonly Material FurShadow = Lit("FurShadow", "#3B2F4A");
    public static readonly Material Nose = Lit("Nose", "#2B2230");
    public static readonly Material Tongue = Lit("Tongue", "#FF7A9A");
    public static readonly Material ScaleGreen = Lit("ScaleGreen", "#5CCB5F");
    public static readonly Material ScaleBlue = Lit("ScaleBlue", "#4CA6F0");
    public static readonly Material ScaleRed = Lit("ScaleRed", "#E8503A");
    public static readonly Material ScalePurple = Lit("ScalePurple", "#9B59E6");
    /// <summary>
    /// The other scale colours are plain lit ones; this one adds 0.15 of its own colour as
    /// emission.
    /// </summary>
    public static readonly Material ScaleGold = Glowing("ScaleGold", "#FFCE3A", 0.15f);
    public static readonly Material ScaleShadow = Lit("ScaleShadow", "#3D2E5C");
    public static readonly Material Belly = Lit("Belly", "#FFE3A3");
    public static readonly Material Wing = Lit("Wing", "#FF9F6B");

    // Ground and scenery.
    public static readonly Material Grass = Lit("Grass", "#7ED957");
    public static readonly Material GrassDark = Lit("GrassDark", "#4FAE3B");
    public static readonly Material Dirt = Lit("Dirt", "#A9744A");
    public static readonly Material Leaf = Lit("Leaf", "#3FBF5A");
    public static readonly Material LeafDark = Lit("LeafDark", "#2B8F45");
    public static readonly Material Trunk = Lit("Trunk", "#8A5A35");
    public static readonly Material Flower = Lit("Flower", "#FF6FA8");
    public static readonly Material Sand = Lit("Sand", "#F4D58D");
    public static readonly Material SandDark = Lit("SandDark", "#D9AE62");
    public static readonly Material Cactus = Lit("Cactus", "#4DB862");
    public static readonly Material Rock = Lit("Rock", "#B9A48A");
    public static readonly Material Stone = Lit("Stone", "#8C8FA3");
    public static readonly Material StoneDark = Lit("StoneDark", "#5C5F75");
    public static readonly Material Cloud = Lit("Cloud", "#FFFFFF");
    public static readonly Material CloudShade = Lit("CloudShade", "#D8E8FF");
    public static readonly Material SkyTile = Lit("SkyTile", "#8FBDEB");
    /// <summary>
    /// The strongest emission among the Glowing materials, 0.6 against 0.25 or less for the rest.
    /// </summary>
    public static readonly Material Crystal = Glowing("Crystal", "#7FE7FF", 0.6f);

    // Light, fire and effects: unlit so they read bright in any scene light.
    public static readonly Material Flame = Unlit("Flame", "#FFB02E");
    public static readonly Material FlameCore = Unlit("FlameCore", "#FFF3A1");
    public static readonly Material FlameOuter = Unlit("FlameOuter", "#FF5A1F", 0.7f);
    public static readonly Material DarkFlame = Unlit("DarkFlame", "#9B3BFF", 0.75f);
    public static readonly Material DarkFlameCore = Unlit("DarkFlameCore", "#F3D1FF");
    public static readonly Material Spark = Unlit("Spark", "#FFF7C2");
    public static readonly Material HitFlash = Unlit("HitFlash", "#FFFFFF", FlashAlpha);
    public static readonly Material LevelUp = Unlit("LevelUp", "#FFE15A", 0.8f);
    public static readonly Material LevelUpRing = Unlit("LevelUpRing", "#7CFFB2", 0.6f);
    public static readonly Material Shield = Unlit("Shield", "#7FD8FF", 0.3f);
    public static readonly Material ShieldRim = Unlit("ShieldRim", "#D8F6FF", 0.7f);
    public static readonly Material GatePanel = Unlit("GatePanel", "#5FC9FF", 0.45f);
    public static readonly Material Shadow = Unlit("Shadow", "#000000", 0.25f);
    public static readonly Material Aura = Unlit("Aura", "#FFE98A", 0.22f);
    public static readonly Material DarkAura = Unlit("DarkAura", "#B46BFF", 0.22f);

    // Hostile shots: a hot magenta that no weapon of the archer wears, so a boss bullet never hides
    // among the arrows (blue, violet, red) or the pets' orange fire, on any of the four tracks.
    public static readonly Material HostileCore = Unlit("HostileCore", "#FFE3F4");
    public static readonly Material HostileFlame = Unlit("HostileFlame", "#FF2BB0");
    /// <summary>
    /// Shares its hex text with HostileFlame and differs only in alpha, so change both together to
    /// keep the shot in one hue.
    /// </summary>
    public static readonly Material HostileGlow = Unlit("HostileGlow", "#FF2BB0", 0.3f);

    /// <summary>
    /// Sets no emission, so the look depends on the scene's light.
    /// </summary>
    private static Material Lit(string name, string hex) => new(name, FamilyTones.Hex(hex));

    private static Material Glowing(string name, string hex, float glow)
    {
        Color c = FamilyTones.Hex(hex);
        // Emission is the base colour scaled by glow: Gold with 0.12 gives off 12 percent of its
        // own colour on top of the scene light that it still takes.
        return new Material(name, c) { Emission = c * glow };
    }

    private static Material Unlit(string name, string hex, float alpha = 1f)
    {
        Color c = FamilyTones.Hex(hex);
        // Alpha goes into the base colour only, and emission takes the colour as parsed.
        // FlameOuter therefore has a base alpha of 0.7 but the full #FF5A1F as emission, the same
        // pattern as the Glow role in FamilyMaterials.
        return new Material(name, c.WithAlpha(alpha)) { Emission = c, Unlit = true };
    }
}
