using System.Runtime.CompilerServices;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The merged looks uploaded so far, one per distinct set of pieces: the copies of a look in every
/// track section, and in every run scene built later, share one. Each set finds its mesh without a
/// comparison after the first time, and a set whose scene is gone is not kept alive by it.
/// </summary>
public sealed class MergedMeshes : IDisposable
{
    private readonly Dictionary<ShapeSet, MergedMesh> byContent = new();
    private readonly ConditionalWeakTable<ShapeSet, MergedMesh> bySet = new();
    private readonly List<MergedMesh> all = new();

    public MergedMesh For(ShapeSet set)
    {
        if (bySet.TryGetValue(set, out MergedMesh? mesh)) return mesh;
        if (!byContent.TryGetValue(set, out mesh))
        {
            mesh = new MergedMesh(set);
            byContent.Add(set, mesh);
            all.Add(mesh);
        }
        bySet.Add(set, mesh);
        return mesh;
    }

    /// <summary>Orders this frame's copies nearest first, so the depth test rejects what they hide before it is shaded.</summary>
    public void Sort()
    {
        for (int m = 0; m < all.Count; m++)
        {
            IReadOnlyList<InstanceBatch> batches = all[m].Batches;
            for (int b = 0; b < batches.Count; b++) batches[b].Sort(nearestFirst: true);
        }
    }

    public void Draw(RenderStats stats)
    {
        for (int m = 0; m < all.Count; m++)
        {
            IReadOnlyList<InstanceBatch> batches = all[m].Batches;
            for (int b = 0; b < batches.Count; b++) batches[b].Draw(stats);
        }
    }

    public void Clear()
    {
        for (int m = 0; m < all.Count; m++)
        {
            IReadOnlyList<InstanceBatch> batches = all[m].Batches;
            for (int b = 0; b < batches.Count; b++) batches[b].Clear();
        }
    }

    public void Dispose()
    {
        foreach (MergedMesh mesh in all) mesh.Dispose();
        all.Clear();
        byContent.Clear();
        bySet.Clear();
    }
}
