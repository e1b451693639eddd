using Quiverline.Engine;

namespace Quiverline.Game.Core.Player;

/// <summary>Makes its object trail the player smoothly.</summary>
public sealed class ItemFollowPlayer : Component, IUpdatable
{
    public Transform playerTransform = null!;

    /// <summary>Follow rate per second.</summary>
    public float horizontalMoveSpeed;

    /// <summary>Runs every frame: closes a share of the gap to the player.</summary>
    public void Update()
    {
        float t = Math.Clamp(horizontalMoveSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Position += (playerTransform.Position - Transform.Position) * t;
    }
}
