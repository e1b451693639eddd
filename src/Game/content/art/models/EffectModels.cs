using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The short effects as sets of shapes that tweens and particles animate: the hit burst, the
/// level-up column and the shield bubble. All unlit; each moving bit is its own named part.
/// </summary>
public static class EffectModels
{
    public const int HitSparkCount = 6;
    public const int LevelUpStarCount = 5;

    /// <summary>"Flash" (a white puff), "Ring" (a flat shock ring) and "Spark0".. spread in a star around the origin.</summary>
    public static GameObject HitEffect(Transform? parent)
    {
        GameObject root = Part("HitEffect", parent);
        Part("Flash", root, V(0, 0, 0)).Ball(Palette.HitFlash, 0.5f, V(0, 0, 0));
        Part("Ring", root, V(0, 0, 0), V(90f, 0, 0)).Tube(Palette.Spark, V(0.8f, 0.02f, 0.8f), V(0, 0, 0));
        for (int i = 0; i < HitSparkCount; i++)
        {
            float a = i * 360f / HitSparkCount;
            GameObject spark = Part("Spark" + i, root, V(0, 0, 0), V(0, 0, a));
            spark.Box(Palette.Spark, V(0.07f, 0.3f, 0.07f), V(0, 0.35f, 0));
        }
        return Finish(root);
    }

    /// <summary>"Ring" on the ground, a rising "Beam", three "Arrow" chevrons and "Star0".. sparkles around.</summary>
    public static GameObject LevelUpEffect(Transform? parent)
    {
        GameObject root = Part("LevelUpEffect", parent);
        Part("Ring", root, V(0, 0.03f, 0)).Tube(Palette.LevelUpRing, V(1.6f, 0.03f, 1.6f), V(0, 0, 0));
        Part("Beam", root, V(0, 0, 0)).Tube(Palette.Aura, V(1.0f, 2.2f, 1.0f), V(0, 1.1f, 0));
        for (int i = 0; i < 3; i++)
        {
            GameObject arrow = Part("Arrow" + i, root, V(0, 0.5f + 0.55f * i, 0));
            arrow.Cone(Palette.LevelUp, V(0.42f, 0.3f, 0.1f), V(0, 0.1f, 0));
            arrow.Box(Palette.LevelUp, V(0.14f, 0.2f, 0.08f), V(0, -0.12f, 0));
        }
        for (int i = 0; i < LevelUpStarCount; i++)
        {
            float a = i * MathF.Tau / LevelUpStarCount;
            Part("Star" + i, root, V(0.75f * MathF.Sin(a), 0.4f + 0.3f * i, 0.75f * MathF.Cos(a)))
                .Box(Palette.Spark, V(0.12f, 0.12f, 0.12f), V(0, 0, 0), V(45f, 0, 45f));
        }
        return Finish(root);
    }

    /// <summary>A see-through "Bubble" around a standing archer (centred 1 unit up) with a bright "Rim".</summary>
    public static GameObject ShieldEffect(Transform? parent)
    {
        GameObject root = Part("ShieldEffect", parent);
        GameObject bubble = Part("Bubble", root, V(0, 1.0f, 0));
        bubble.Ball(Palette.Shield, 2.3f, V(0, 0, 0));
        bubble.Ball(Palette.ShieldRim, V(0.5f, 0.3f, 0.05f), V(-0.45f, 0.55f, -0.9f), V(0, 25f, 0));
        Part("Rim", root, V(0, 0.15f, 0)).Tube(Palette.ShieldRim, V(1.9f, 0.05f, 1.9f), V(0, 0, 0));
        return Finish(root);
    }
}
