using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// Arrows, centred on their origin and flying along +z. Level 0 is the plain wooden arrow of a run
/// before its first arrow award; levels 1 to 5 wear a colour family and grow a bigger head, then a
/// glowing trail (from 3), barbs (from 4) and a second trail (5). A coloured arrow's head and
/// fletching also wear its family's shape (round, diamond, spike), so the families differ by more than colour.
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
        Vector3 head = V(0, 0, half - headSize * 0.6f);
        if (plain) arrow.Cone(Palette.Steel, V(headSize, headSize * 1.5f, headSize * 0.5f), head, V(90f, 0, 0));
        else Head(arrow, FamilyShapes.Of(family), fm.Light, headSize, head);
        Fletching(arrow, plain ? null : FamilyShapes.Of(family), plain ? Palette.Feather : fm.Light, 0.2f + 0.02f * level, V(0, 0, -half + 0.12f));
        if (level >= 2) arrow.Box(Palette.Gold, V(0.08f, 0.08f, 0.05f), V(0, 0, half - headSize * 1.3f));
        if (level >= 3) arrow.Cone(fm.Glow, V(0.16f, length * 0.9f, 0.16f), V(0, 0, -half - length * 0.25f), V(-90f, 0, 0));
        if (level >= 4)
        {
            arrow.Cone(fm.Light, V(0.07f, 0.2f, 0.05f), V(-0.08f, 0, half - headSize * 0.9f), V(90f, -30f, 0));
            arrow.Cone(fm.Light, V(0.07f, 0.2f, 0.05f), V(0.08f, 0, half - headSize * 0.9f), V(90f, 30f, 0));
        }
        if (level >= 5) arrow.Ball(fm.Glow, V(headSize * 1.6f, headSize * 1.6f, headSize * 2.4f), head);
        return Finish(arrow);
    }

    // The head in the family's shape, flat so it reads from above: a pointed head behind a round bead,
    // a diamond, or a wide barbed spike.
    private static void Head(GameObject arrow, FamilyShape shape, Material m, float size, Vector3 at)
    {
        switch (shape)
        {
            case FamilyShape.Round:
                arrow.Cone(m, V(size, size * 1.5f, size * 0.5f), at, V(90f, 0, 0));
                arrow.Ball(m, size * 0.9f, at - V(0, 0, size * 0.55f));
                break;
            case FamilyShape.Diamond:
                arrow.Box(m, V(size * 1.05f, size * 0.35f, size * 1.05f), at, V(0, 45f, 0));
                break;
            default:
                arrow.Cone(m, V(size * 1.7f, size * 1.4f, size * 0.35f), at, V(90f, 0, 0));
                arrow.Cone(m, V(size * 0.5f, size * 0.7f, size * 0.3f), at - V(size * 0.7f, 0, size * 0.55f), V(-90f, 0, 0));
                arrow.Cone(m, V(size * 0.5f, size * 0.7f, size * 0.3f), at - V(-size * 0.7f, 0, size * 0.55f), V(-90f, 0, 0));
                break;
        }
    }

    // Cross vanes (plain and round), a ring (diamond) or swept-back vanes in a chevron (spike).
    private static void Fletching(GameObject arrow, FamilyShape? shape, Material m, float span, Vector3 at)
    {
        switch (shape)
        {
            case FamilyShape.Diamond:
                arrow.Tube(m, V(span * 0.85f, 0.14f, span * 0.85f), at, V(90f, 0, 0));
                break;
            case FamilyShape.Spike:
                arrow.Box(m, V(0.015f, span * 0.5f, 0.26f), at + V(-span * 0.22f, 0, 0), V(0, -30f, 0));
                arrow.Box(m, V(0.015f, span * 0.5f, 0.26f), at + V(span * 0.22f, 0, 0), V(0, 30f, 0));
                arrow.Box(m, V(span * 0.9f, 0.015f, 0.1f), at - V(0, 0, 0.08f));
                break;
            default:
                arrow.Box(m, V(span, 0.015f, 0.22f), at);
                arrow.Box(m, V(0.015f, span, 0.22f), at);
                break;
        }
    }
}
