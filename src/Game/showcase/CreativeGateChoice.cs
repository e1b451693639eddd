using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Showcase;

/// <summary>A gate across the showcase's track: when the character runs through, it reports the side it passed on.</summary>
public sealed class CreativeGateChoice : Component, ITriggerEnterHandler
{
    public const string RightSide = "Right";
    public const string LeftSide = "Left";

    /// <summary>Raised with the side ("Right" or "Left") each time the character passes; the scene shows it on screen.</summary>
    public event Action<string>? SideReported;

    /// <summary>When another collider enters the gate's trigger.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == KeyGame.PLAYER_TAG) OnPlayerEnterCollider(other.Transform.Position.X);
    }

    /// <summary>Right of the track's middle is "Right"; the middle itself and left of it are "Left".</summary>
    public void OnPlayerEnterCollider(float x)
    {
        string side = x > 0f ? RightSide : LeftSide;
        Log.Info(side);
        SideReported?.Invoke(side);
    }
}
