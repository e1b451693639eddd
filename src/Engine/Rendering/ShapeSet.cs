using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// The pieces a <see cref="MergedShapes"/> took from its object's renderers, with the sphere around
/// them all. Two sets with the same pieces are equal, so the host uploads one mesh for every copy of
/// a look (each track section carries the same four) and draws the copies together.
/// </summary>
public sealed class ShapeSet : IEquatable<ShapeSet>
{
    private readonly MergedPiece[] pieces;
    private readonly int hash;

    public ShapeSet(MergedPiece[] pieces)
    {
        this.pieces = pieces;
        var h = new HashCode();
        foreach (MergedPiece piece in pieces) h.Add(piece);
        hash = h.ToHashCode();
        (Centre, Radius) = Bounds(pieces);
    }

    public ReadOnlySpan<MergedPiece> Pieces => pieces;

    /// <summary>Centre of the sphere around every piece, in the merging object's space.</summary>
    public Vector3 Centre { get; }

    public float Radius { get; }

    private static (Vector3 Centre, float Radius) Bounds(MergedPiece[] pieces)
    {
        if (pieces.Length == 0) return (Vector3.Zero, 0f);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MergedPiece piece in pieces)
        {
            Vector3 at = piece.Pose.Translation;
            float r = piece.Radius;
            min = Vector3.Min(min, at - new Vector3(r));
            max = Vector3.Max(max, at + new Vector3(r));
        }
        Vector3 centre = (min + max) * 0.5f;
        float radius = 0f;
        foreach (MergedPiece piece in pieces) radius = MathF.Max(radius, Vector3.Distance(centre, piece.Pose.Translation) + piece.Radius);
        return (centre, radius);
    }

    public bool Equals(ShapeSet? other) =>
        other is not null && (ReferenceEquals(this, other) || (hash == other.hash && pieces.AsSpan().SequenceEqual(other.pieces)));

    public override bool Equals(object? obj) => Equals(obj as ShapeSet);

    public override int GetHashCode() => hash;
}
