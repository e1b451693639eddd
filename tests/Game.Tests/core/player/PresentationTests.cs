/*
 * Tests two visuals that follow the player's state: worn equipment pieces and the overhead award
 * popup. Both tests use the run fixture, add their own objects to its runtime, and move time
 * forward by frames or steps. Object setup has to come before the frame that starts the new
 * components.
 */
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Player;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class PresentationTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Permanent_upgrades_show_their_pieces_from_the_start_and_awards_add_theirs_once()
    {
        GameObject[] pieces = [];
        PlayerEquipmentManager equipment = null!;
        run.Harness.Build(() =>
        {
            pieces = Enumerable.Range(0, 6).Select(i => new GameObject("Piece" + i)).ToArray();
            foreach (GameObject piece in pieces) piece.SetActive(false);
            equipment = new GameObject("Equipment").AddComponent<PlayerEquipmentManager>(e =>
            {
                e.EquipmentArr = pieces;
                e.progress = run.Game.services.Progress;
            });
        });
        // Set before the first frame, because the pieces shown on that frame reflect these levels;
        // here they switch on pieces 1 and 3.
        run.Upgrades[6] = 2;
        run.Upgrades[0] = 1;

        run.Frame();
        Assert.Equal([false, true, false, true, false, false], pieces.Select(p => p.ActiveSelf));

        equipment.CheckEnableLifeStealEquipment();
        // The repeated call must change nothing: piece 2 stays on and the others keep their state.
        equipment.CheckEnableLifeStealEquipment();
        Assert.Equal([false, true, true, true, false, false], pieces.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void A_popup_stays_a_second_of_game_time_and_a_newer_one_is_not_cut_short()
    {
        var label = run.Harness.Runtime.MakeCurrentAnd(() => new GameObject("Popup").AddComponent<WorldLabel>());
        PlayeUI overhead = run.Player.playerUI!;
        overhead.takeAwardPopup = label;
        run.Frame();

        overhead.ShowTakeAwardPopup(Color.Red, "MISS");
        run.Harness.Step(0.7f);
        overhead.ShowTakeAwardPopup(Color.Blue, "+1 Swords");
        run.Harness.Step(0.7f);
        // At 1.4 seconds the first popup's second is over, but the newer one is 0.7 seconds old
        // and must still show.
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("+1 Swords", label.Text);

        run.Game.PauseGame();
        run.Harness.Step(2f);
        Assert.True(label.GameObject.ActiveSelf);

        Time.TimeScale = 1f;
        // The two paused seconds did not count, so this step takes the popup's age from 0.7 to 1.2
        // seconds and hides it.
        run.Harness.Step(0.5f);
        Assert.False(label.GameObject.ActiveSelf);
    }
}

internal static class RuntimeExtensions
{
    public static T MakeCurrentAnd<T>(this Runtime runtime, Func<T> make)
    {
        runtime.MakeCurrent();
        return make();
    }
}
