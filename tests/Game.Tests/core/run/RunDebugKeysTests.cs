/*
 * Checks that pressing Space adds dogs, opens the merge popup and stores a run record when debug
 * keys are enabled, and does none of this otherwise. The screens rig supplies the game, the input
 * and the saved data.
 */
using Quiverline.Engine.Input;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.UI.Run;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class RunDebugKeysTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Space_runs_the_developer_shortcuts_only_with_debug_keys(bool debugKeys, int recordsAfter)
    {
        using var rig = new RunScreensRig(debugKeys: debugKeys);
        DogManager dogs = rig.Game.playerInfo.GetComponentInChildren<DogManager>(true)!;
        dogs.SpawnDog(2, 1, true);
        // Counted after the two dogs are added, so any later rise comes from the key press.
        int before = dogs.DogCount();
        UIMergePet merge = rig.Game.uiManager.UIGamePlay.uiMergePet!;

        rig.Press(Key.Space);

        // Comparing with the flag covers both cases: more dogs with it, no more without.
        Assert.Equal(debugKeys, dogs.DogCount() > before);
        Assert.Equal(debugKeys, merge.popup.ActiveSelf);
        Assert.Equal(recordsAfter, GameDataManager.Instance!.GameData.PlayerData.RecordList.Count);
    }

    [Fact]
    public void With_debug_keys_each_Space_stores_the_run_once_more()
    {
        using var rig = new RunScreensRig(debugKeys: true);
        rig.Press(Key.Space);
        rig.Press(Key.Space);

        Assert.Equal(2, GameDataManager.Instance!.GameData.PlayerData.RecordList.Count);
    }
}
