using System.Numerics;

namespace Quiverline.Engine.Input;

/// <summary>One finger as the host sees it now: a stable id while it stays down, and its position in game-area pixels (origin bottom-left).</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began = 0,

    /// <summary>Still down and moved since the last frame.</summary>
    Moved = 1,

    /// <summary>Still down, not moved.</summary>
    Stationary = 2,

    /// <summary>Lifted; reported for one frame.</summary>
    Ended = 3,

    /// <summary>Released because the application lost focus; reported for one frame.</summary>
    Canceled = 4,
}

/// <summary>A finger as the game sees it during one frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
