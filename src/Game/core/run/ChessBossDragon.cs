using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>Marks the dragon boss chest (tag "ChessDragon").</summary>
public sealed class ChessBossDragon : Component;
