using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// Arrows, centred on their origin and flying along +z. Level 0 is the plain wooden arrow of a run
/// before its first arrow award; levels 1 to 5 wear a colour family and grow a bigger head, then a
/// glowing trail (from 3), barbs (from 4) and a second trail (5).
/// </summary>
public static class ArrowModels
{
    public const int LevelCount = 6;

    public static GameObject Build(Transform? parent, int level, ColourFamily family = ColourFamily.Blue)
    {
        if ((uint)level >= LevelCount) throw new ArgumentOutOfRangeException(nameof(level), level, "Arrow levels are 0 to 5.");
        FamilyMaterials fm = Palette.Family(family);
        bool plain = level == 0;
        float length = 0.9f + 0.06f * level;
        float half = length * 0.5f;
        float headSize = 0.14f + 0.025f * level;

        GameObject arrow = Part(plain ? "Arrow" : $"Arrow{family}{level}", parent);
        arrow.Beam(plain ? Palette.Wood : fm.Base, V(0, 0, -half), V(0, 0, half - headSize * 0.8f), 0.05f + 0.004f * level);
        arrow.Cone(plain ? Palette.Steel : fm.Light, V(headSize, headSize * 1.5f, headSize * 0.5f), V(0, 0, half - headSize * 0.6f), V(90f, 0, 0));
        Material fletch = plain ? Palette.Feather : fm.Light;
        arrow.Box(fletch, V(0.2f + 0.02f * level, 0.015f, 0.22f), V(0, 0, -half + 0.12f));
        arrow.Box(fletch, V(0.015f, 0.2f + 0.02f * level, 0.22f), V(0, 0, -half + 0.12f));
        if (level >= 2) arrow.Box(Palette.Gold, V(0.08f, 0.08f, 0.05f), V(0, 0, half - headSize * 1.3f));
        if (level >= 3) arrow.Cone(fm.Glow, V(0.16f, length * 0.9f, 0.16f), V(0, 0, -half - length * 0.25f), V(-90f, 0, 0));
        if (level >= 4)
        {
            arrow.Cone(fm.Light, V(0.07f, 0.2f, 0.05f), V(-0.08f, 0, half - headSize * 0.9f), V(90f, -30f, 0));
            arrow.Cone(fm.Light, V(0.07f, 0.2f, 0.05f), V(0.08f, 0, half - headSize * 0.9f), V(90f, 30f, 0));
        }
        if (level >= 5) arrow.Ball(fm.Glow, V(headSize * 1.6f, headSize * 1.6f, headSize * 2.4f), V(0, 0, half - headSize * 0.6f));
        return Finish(arrow);
    }
}
