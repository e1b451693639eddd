/*
 * Checks the lookups on the static game tables: arrow frequency, random booster rows, pet texts
 * and the upgrade store flag. Each test fills small tables of its own through Create, with values
 * that reveal which row was read, and then queries the component. The tables have to be filled in
 * the setup callback, before the component starts.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;

namespace Quiverline.Game.Tests.Data;

public class GameStaticDataTests
{
    /// <summary>
    /// The harness comes first because the game object needs a running engine. The store flag is
    /// set to true here so that a later false can only come from the component clearing it at
    /// start.
    /// </summary>
    private static GameStaticData Create(Action<GameStaticData>? setup = null)
    {
        _ = new Harness(seed: 5);
        return new GameObject("GameStaticData").AddComponent<GameStaticData>(s =>
        {
            s.isForceOpenUpgradeStore = true;
            setup?.Invoke(s);
        });
    }

    /// <summary>
    /// The row is the frequency minus 10, never below 0: 13 reads row 3, while 7 would give -3 and
    /// is clamped to row 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(10, 0)]
    [InlineData(13, 3)]
    public void Frequency_multiplier_reads_the_row_above_ten_and_clamps_below(int frequency, int row)
    {
        GameStaticData data = Create(s =>
        {
            // The multiplier is 100 plus the row number, so the result names the row it came from.
            for (int k = 0; k < 5; k++) s.ArrowFrequencyData.ArrowFrequency.Add(new ArrowFrequencyDataElement { score = k, multiplier = 100 + k });
        });

        Assert.Equal(100 + row, data.GetArrowFrequencyMultyplier(frequency));
    }

    [Fact]
    public void Booster_pickers_draw_every_one_of_the_first_ten_rows_and_never_a_later_one()
    {
        GameStaticData data = Create(s =>
        {
            // Thirty rows leave twenty that must never be drawn, so a picker using the whole table
            // would be noticed.
            for (int i = 0; i < 30; i++)
            {
                s.DataChoices.DataChoice.Add(new DataChoiceElement { ID = i });
                s.FirstChessData.FirstChessDataList.Add(new FirstChessDataElement { ID = i });
            }
        });
        var boosters = new HashSet<int>();
        var firstBoosters = new HashSet<int>();
        var random = new Quiverline.Engine.Rng(1);

        // The fixed seed makes the draws repeatable, and a thousand of them leave ample room for
        // each of the ten rows to come up in both sets.
        for (int draw = 0; draw < 1000; draw++)
        {
            boosters.Add(data.RandomDataChoices(random).ID);
            firstBoosters.Add(data.RandomDataFirstChoices(random).ID);
        }

        Assert.Equal(Enumerable.Range(0, 10), boosters.Order());
        Assert.Equal(Enumerable.Range(0, 10), firstBoosters.Order());
    }

    [Fact]
    public void Pet_texts_come_from_the_row_of_the_level_before_and_the_store_flag_starts_cleared()
    {
        GameStaticData data = Create(s =>
        {
            s.BossChessData.Dog.Add(new DogUpgradeDataElement { TextValue = "dog 1" });
            s.BossChessData.Dog.Add(new DogUpgradeDataElement { TextValue = "dog 2" });
            s.BossChessData.Dragon.Add(new DragonUpgradeDataElement { textValue = "dragon 1" });
        });

        // Levels count from 1 and rows from 0, so level 2 reads the second row. Level 0 has no
        // row.
        Assert.Equal("dog 2", data.PickDogInfoWithLevel(2));
        Assert.Equal("dragon 1", data.PickDragonInfoWithLevel(1));
        Assert.False(data.IsForceOpenUpgradeStore());
        data.SetIsForceOpenUpgradeStore(true);
        Assert.True(data.IsForceOpenUpgradeStore());
    }
}
