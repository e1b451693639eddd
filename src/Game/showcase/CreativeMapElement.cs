using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.Showcase;

/// <summary>One piece of the showcase's track, moved by its scroller.</summary>
public sealed class CreativeMapElement : Component
{
    /// <summary>The scroller this piece belongs to; set with the scene.</summary>
    public MoveMapCreative MoveMap = null!;

    /// <summary>Moves the piece towards the character; once it is a whole piece length behind the start, the scroller recycles it.</summary>
    public void MoveSelf(float speed)
    {
        Transform.LocalPosition += new Vector3(0f, 0f, -1f) * speed * Time.DeltaTime;
        if (Transform.LocalPosition.Z <= -MoveMap._DistancePerElement) MoveMap.RearrangeMap(this);
    }
}
