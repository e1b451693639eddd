using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>Marks the final boss chest (tag "ChessBossE1").</summary>
public sealed class ChessBossE1 : Component;
