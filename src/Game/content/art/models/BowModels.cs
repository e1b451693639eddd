using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The archer's bows, held flat so their curve reads from the camera above: level 0 is the plain
/// wooden bow every run starts with, levels 1 to 5 grow longer and richer in one colour family.
/// A bow lies in its x-z plane with the grip at its origin, the limbs bending towards -z and the
/// "String" part between the tips; a coloured bow's tips and gem wear its family's shape ("Marks").
/// </summary>
public static class BowModels
{
    /// <summary>Levels 0 (plain) to 5.</summary>
    public const int LevelCount = 6;

    public static GameObject Build(Transform? parent, int level, ColourFamily family = ColourFamily.Blue)
    {
        GameObject bow = Create(parent, level, family);
        return Finish(bow);
    }

    /// <summary>The bow without its rest pose, for models that hold it (the archer stores one for all).</summary>
    internal static GameObject Create(Transform? parent, int level, ColourFamily family)
    {
        if ((uint)level >= LevelCount) throw new ArgumentOutOfRangeException(nameof(level), level, "Bow levels are 0 to 5.");
        FamilyMaterials fm = Palette.Family(family);
        bool plain = level == 0;
        float span = 1.0f + 0.09f * level;
        float sag = 0.22f + 0.02f * level;
        float thick = 0.07f + 0.01f * level;
        Material limbs = plain ? Palette.Wood : fm.Base;

        GameObject bow = Part("Bow" + level, parent);
        Vector3[] arc = Arc(span, sag, level >= 2 ? 8 : 6);
        for (int i = 0; i + 1 < arc.Length; i++) bow.Beam(limbs, arc[i], arc[i + 1], thick);

        // Grip wrap, then the details each level adds on top of the last.
        bow.Box(plain ? Palette.LeatherDark : Palette.Leather, V(0.16f, thick * 1.6f, thick * 1.6f), Vector3.Zero);
        Vector3 tipL = arc[0], tipR = arc[^1];
        if (plain)
        {
            bow.Ball(Palette.WoodDark, thick * 1.5f, tipL);
            bow.Ball(Palette.WoodDark, thick * 1.5f, tipR);
        }
        if (level >= 2)
        {
            // A light inner stripe reads as a recurve laminate.
            for (int i = 1; i + 2 < arc.Length; i++)
                bow.Beam(fm.Light, arc[i] + V(0, thick * 0.55f, -0.01f), arc[i + 1] + V(0, thick * 0.55f, -0.01f), thick * 0.45f);
            bow.Box(Palette.Gold, V(0.04f, thick * 1.9f, thick * 1.9f), V(-0.09f, 0, 0));
            bow.Box(Palette.Gold, V(0.04f, thick * 1.9f, thick * 1.9f), V(0.09f, 0, 0));
        }
        if (level >= 3)
        {
            // Tips curl forward.
            Vector3 curl = V(0.07f, 0, 0.1f);
            bow.Beam(fm.Light, tipL, tipL + curl with { X = -curl.X }, thick * 0.9f);
            bow.Beam(fm.Light, tipR, tipR + curl, thick * 0.9f);
        }
        if (level >= 4)
        {
            // Blade fins on the back of each limb.
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 a = arc[side < 0 ? 2 : arc.Length - 3];
                bow.Box(fm.Light, V(0.3f, 0.03f, 0.13f), a + V(side * 0.02f, 0, 0.1f), V(0, side * 25f, 0));
            }
        }
        if (level >= 5)
        {
            // A second, outer arc of light: the wings of the top bow.
            Vector3[] wing = Arc(span * 1.08f, sag * 1.35f, 8);
            for (int i = 0; i + 1 < wing.Length; i++)
            {
                if (i == wing.Length / 2 - 1 || i == wing.Length / 2) continue;
                bow.Beam(fm.Glow, wing[i] + V(0, 0, 0.08f), wing[i + 1] + V(0, 0, 0.08f), thick * 1.1f);
            }
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 tip = side < 0 ? tipL : tipR;
                for (int i = 0; i < 3; i++)
                    bow.Box(fm.Glow, V(0.3f - 0.06f * i, 0.03f, 0.08f), tip + V(side * (0.14f - 0.03f * i), 0, 0.06f * i), V(0, side * (15f + 25f * i), 0));
            }
        }
        if (!plain) AddMarks(bow, level, family, fm, thick, tipL, tipR);

        GameObject str = Part("String", bow, V(0, 0, tipL.Z));
        str.Beam(Palette.String, tipL with { Z = 0 }, tipR with { Z = 0 }, 0.018f);
        return bow;
    }

    /// <summary>
    /// The tips and gems in the shape of each family ("Marks", one child per family by its value, the
    /// one of <paramref name="family"/> shown): the bow changes family by recolouring, so it carries all
    /// three shapes and shows the one of its colour.
    /// </summary>
    private static void AddMarks(GameObject bow, int level, ColourFamily family, FamilyMaterials fm, float thick, Vector3 tipL, Vector3 tipR)
    {
        GameObject marks = Part("Marks", bow, Vector3.Zero);
        var gem = V(0, thick * 1.1f, 0.02f);
        for (int f = 0; f < Palette.Families.Count; f++)
        {
            FamilyShape shape = FamilyShapes.Of((ColourFamily)f);
            GameObject mark = Part("Mark" + (ColourFamily)f, marks, Vector3.Zero);
            FamilyMarks.Add(mark, shape, fm.Light, thick * 2.2f, tipL, FamilyMarks.Left);
            FamilyMarks.Add(mark, shape, fm.Light, thick * 2.2f, tipR, FamilyMarks.Right);
            if (level >= 3)
            {
                FamilyMarks.Add(mark, shape, fm.Glow, level >= 5 ? 0.26f : 0.15f, gem, FamilyMarks.Ahead);
                FamilyMarks.Add(mark, shape, fm.Light, 0.09f, gem, FamilyMarks.Ahead);
            }
            if (level >= 4)
            {
                FamilyMarks.Add(mark, shape, fm.Glow, 0.16f, tipL, FamilyMarks.Left);
                FamilyMarks.Add(mark, shape, fm.Glow, 0.16f, tipR, FamilyMarks.Right);
            }
        }
        ShowOnly(marks.Transform, (int)family);
    }

    /// <summary>Points along the bow's arc from its left tip to its right tip; the grip is at the origin.</summary>
    private static Vector3[] Arc(float span, float sag, int segments)
    {
        float half = span * 0.5f;
        float radius = (half * half + sag * sag) / (2f * sag);
        float angle = MathF.Asin(half / radius);
        var points = new Vector3[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = -angle + 2f * angle * i / segments;
            points[i] = new Vector3(radius * MathF.Sin(t), 0f, radius * MathF.Cos(t) - radius);
        }
        return points;
    }
}
