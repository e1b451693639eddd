using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// A developer's shortcuts in a run, on only with --debug-keys: Space doubles the dogs, plays a dragon merge
/// popup (star 4 into star 5) and stores the run's record again. A player's Space only takes an offer's slot.
/// </summary>
public sealed class RunDebugKeys : Component, IUpdatable
{
    /// <summary>The design's debug merge: dragons of star 4 into star 5, captions counted from entry 10.</summary>
    public const int DragonFromStar = 4, DragonToStar = 5, MergeCaptionsFrom = 10;

    public DogManager dogs = null!;
    public IPetMergePopup mergePopup = null!;
    public RecordManager record = null!;

    /// <summary>Every frame: a Space press runs all three shortcuts.</summary>
    public void Update()
    {
        if (!Input.GetKeyDown(Key.Space)) return;
        dogs.X2Dog();
        mergePopup.MergeAnim(DragonFromStar, DragonToStar, true, "", "", MergeCaptionsFrom);
        record.SaveRecordAgain();
    }
}
