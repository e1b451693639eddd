using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// Draws the opaque shapes under its object as one mesh: scenery that never moves against its
/// object (a track section's ground, a tree beside it) costs one draw for all its pieces, and one for
/// every copy of the same set. Pieces under a merged set of their own belong to that one: a set
/// smaller on screen gets its own detail and is culled on its own. The pieces are taken when it wakes, with the colour, glow and pose they have then;
/// their renderers stay on their objects but are no longer drawn one by one. See-through pieces, and
/// pieces switched off at that moment, are left to draw on their own (see-through ones must be sorted
/// and blended with the rest of the world). The whole set is culled and given its detail as one.
/// </summary>
public sealed class MergedShapes : Component, ISlotted
{
    private static readonly ShapeSet Empty = new([]);

    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>
    /// A part below left out, to draw piece by piece: shapes there are culled and given their detail
    /// one by one, which pays for scenery spread far and wide whose round pieces far away would
    /// otherwise take the detail of the nearest.
    /// </summary>
    public Transform? LeaveOut { get; set; }

    /// <summary>The merged pieces, in this object's space.</summary>
    public ShapeSet Shapes { get; private set; } = Empty;

    protected internal override void Awake()
    {
        var pieces = new List<MergedPiece>(64);
        Take(GameObject, Matrix4x4.Identity, pieces);
        Shapes = new ShapeSet(pieces.ToArray());
    }

    // Every opaque, switched-on renderer of the object and its active children, except those left
    // out and those under another merged set, which draws them itself. Poses are built from the local ones down from this
    // object, so copies of a model placed anywhere come out exactly equal and share one mesh.
    private void Take(GameObject part, in Matrix4x4 toHere, List<MergedPiece> pieces)
    {
        if (!part.ActiveInHierarchy || part.Transform == LeaveOut || (part != GameObject && part.GetComponent<MergedShapes>() is not null)) return;
        IReadOnlyList<Component> components = part.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ShapeRenderer renderer || renderer.IsDestroyed) continue;
            Color color = renderer.EffectiveColor;
            if (!renderer.Enabled || color.A < 1f || renderer.MergedInto is not null) continue;
            Material? surface = renderer.Material;
            Matrix4x4 pose = renderer.LocalOffset * toHere;
            pieces.Add(new MergedPiece(renderer.Shape, pose, color, surface?.Emission ?? Color.Black, surface?.Unlit ?? false));
            renderer.MergedInto = this;
            GameObject.Runtime.Rendering.Remove(renderer);
        }
        for (int i = 0; i < part.Transform.ChildCount; i++)
        {
            Transform child = part.Transform.GetChild(i);
            Take(child.GameObject, child.LocalMatrix * toHere, pieces);
        }
    }

    protected internal override void OnEnable() => GameObject.Runtime.Rendering.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Rendering.Remove(this);
}
