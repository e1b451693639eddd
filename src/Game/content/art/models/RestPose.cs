using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>The local pose a part had when its model was built.</summary>
public readonly record struct PartPose(Transform Part, Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>
/// Sits on the root of every built model and remembers the rest pose of each part below it, so a
/// rig can pose parts relative to their rest (rest * swing) and put a recycled copy back as built.
/// </summary>
public sealed class RestPose : Component
{
    private readonly List<PartPose> parts = new(32);

    /// <summary>Every part below the root, depth first, in build order.</summary>
    public IReadOnlyList<PartPose> Parts => parts;

    /// <summary>Records the current local pose of every descendant; the builders call it once at the end.</summary>
    public void Capture()
    {
        parts.Clear();
        Record(Transform);
    }

    /// <summary>The rest pose of the first part with this name; rigs look it up once when they start.</summary>
    public bool TryGet(string name, out PartPose pose)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Part.Name != name) continue;
            pose = parts[i];
            return true;
        }
        pose = default;
        return false;
    }

    /// <summary>Puts every part back to its rest pose (pooled copies after an animation).</summary>
    public void Restore()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            PartPose p = parts[i];
            p.Part.SetLocalPositionAndRotation(p.Position, p.Rotation);
            p.Part.LocalScale = p.Scale;
        }
    }

    private void Record(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            parts.Add(new PartPose(child, child.LocalPosition, child.LocalRotation, child.LocalScale));
            Record(child);
        }
    }
}
