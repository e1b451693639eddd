using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// Pins a small UI subtree (a health bar) to a 3D point: the root this sits on is drawn with its
/// pivot at the projected position of <see cref="Target"/> (or, without one, of the 3D object the
/// root hangs under) plus <see cref="WorldOffset"/>, at the canvases' scale, with the world labels.
/// The root's own anchored position shifts it in canvas units. Hidden while the point is behind
/// the camera or the target is switched off. Anchored subtrees are drawn only, never hit tested.
/// To hang the root under a 3D object use <c>GameObject.CreateUI(name, parent)</c> or
/// <c>SetParent(parent, worldPositionStays: false)</c>: keeping a canvas "world" pose under a 3D
/// parent means nothing.
/// </summary>
public sealed class WorldAnchor : Component, ISlotted
{
    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    public Transform? Target { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>Joins the world items the UI system draws; needs a UI object.</summary>
    protected internal override void OnEnable()
    {
        if (Transform is not UI.RectTransform)
        {
            Log.Warning($"{this} draws nothing: it needs a UI object (GameObject.CreateUI).");
            return;
        }
        GameObject.Runtime.UI.AddWorldAnchor(this);
    }

    /// <summary>Stops being drawn.</summary>
    protected internal override void OnDisable() => GameObject.Runtime.UI.RemoveWorldAnchor(this);

    internal bool TryGetAnchorPoint(out Vector3 world)
    {
        Transform? source = Target ?? Transform.Parent;
        if (source is null || source.GameObject.IsDestroyed || !source.GameObject.ActiveInHierarchy)
        {
            world = default;
            return false;
        }
        world = source.Position + WorldOffset;
        return true;
    }

    /// <summary>Maps the subtree's world space to screen pixels: undo the 3D parent, scale like a canvas, move to the projected point.</summary>
    internal Matrix4x4 ScreenMatrix(Vector2 projected, float canvasScale)
    {
        Matrix4x4 undoParent = Transform.Parent is { } parent ? parent.WorldToLocalMatrix : Matrix4x4.Identity;
        return undoParent * Matrix4x4.CreateScale(canvasScale, canvasScale, 1f) * Matrix4x4.CreateTranslation(projected.X, projected.Y, 0f);
    }
}
