using Quiverline.Game.Core.Run;
using TarnCore.Game.Model;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// Stands between the run and its record keeper: passes everything on, and notes the moment the
/// finished run is stored, which is the end of the run. Keeps a record of its own when the scene has
/// no keeper, so the damage sums are counted either way.
/// </summary>
internal sealed class RunEndWatch(IRunRecord? inner) : IRunRecord
{
    private readonly Record own = new();

    public Record CurrentRecord => inner?.CurrentRecord ?? own;

    /// <summary>The record as it stood when the run ended (or as it stands now).</summary>
    public Record? Finished { get; private set; }

    public bool Ended => Finished is not null;

    public void SaveRecord()
    {
        Finished ??= CurrentRecord;
        inner?.SaveRecord();
    }
}
