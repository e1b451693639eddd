using TarnCore.Game.Model;

namespace Quiverline.Game.Core.Run;

/// <summary>The record of the current run; answered by the run record component.</summary>
public interface IRunRecord
{
    /// <summary>The record being filled: the enemies add their damage sums to it.</summary>
    Record CurrentRecord { get; }

    /// <summary>Stores the finished run with the player data.</summary>
    void SaveRecord();
}
