using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>A family's shape as a small solid: a ball, a diamond (a box turned on edge, as seen from above) or a spike.</summary>
internal static class FamilyMarks
{
    /// <summary>
    /// A mark about <paramref name="size"/> across at <paramref name="at"/>; a spike points along the
    /// part's +y turned by <paramref name="spikeEuler"/> (a ball and a diamond look the same any way).
    /// </summary>
    public static void Add(GameObject part, FamilyShape shape, Material m, float size, Vector3 at, Vector3 spikeEuler)
    {
        switch (shape)
        {
            case FamilyShape.Round:
                part.Ball(m, size, at);
                break;
            case FamilyShape.Diamond:
                part.Box(m, V(size * 0.72f, size * 0.6f, size * 0.72f), at, V(0, 45f, 0));
                break;
            default:
                part.Cone(m, V(size * 0.8f, size * 1.7f, size * 0.8f), at, spikeEuler);
                break;
        }
    }

    /// <summary>Turns a spike's +y to point along -x, +x or +z.</summary>
    public static readonly Vector3 Left = V(0, 0, 90f), Right = V(0, 0, -90f), Ahead = V(90f, 0, 0);
}
