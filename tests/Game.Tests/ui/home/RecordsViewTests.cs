/*
 * Checks how stored run records appear on the records tab: rows, marks, durations, dates, damage
 * bars and item builds. Run makes a record with only the values a test cares about, and Open puts
 * the records in the save, builds the home scene and selects the tab. The tests then read the
 * UIRecord view and its rows, which are a fixed set that is shown or hidden rather than created on
 * demand.
 */
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Run;
using TarnCore.Game.Model;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class RecordsViewTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Damage left out is 0 and a missing build becomes an empty list, so a record never carries a
    /// null build.
    /// </summary>
    private static Record Run(int score, float duration, float arrow = 0f, float sword = 0f, float dog = 0f, float dragon = 0f, ItemElementBuild[]? build = null) =>
        new() { Score = score, Time = "24/12/2026", Duration = duration, ArrowDamage = arrow, SwordDamage = sword, DogDamage = dog, DragonDamage = dragon, ItemSelectedList = build ?? [] };

    /// <summary>
    /// The records go into the save before the scene loads, and the tab is then opened as a player
    /// would, with time for its animation.
    /// </summary>
    private static (HomeSceneRun Run, UIRecord View) Open(params Record[] records)
    {
        var run = new HomeSceneRun(d => d.GameData.PlayerData.RecordList.AddRange(records));
        run.Harness.Step(0.2f);
        run.Select(ETabSelectType.LEADERBOARD);
        return (run, run.Tab(ETabSelectType.LEADERBOARD)._tabView!.GetComponent<UIRecord>()!);
    }

    [Fact]
    public void Three_records_fill_three_rows_best_first_the_others_hide_and_only_the_best_stands_out()
    {
        var (_, view) = Open(Run(900, 10f), Run(500, 10f), Run(100, 10f));

        // The view has ten rows whatever the save holds, so three records leave seven hidden.
        Assert.Equal(10, view.recordList.Count);
        Assert.All(view.recordList.Take(3), r => Assert.True(r.GameObject.ActiveSelf));
        Assert.All(view.recordList.Skip(3), r => Assert.False(r.GameObject.ActiveSelf));
        Assert.Equal(["1", "2", "3"], view.recordList.Take(3).Select(r => r.Rank.Text));
        Assert.Equal("900", view.recordList[0].Score.Text);
        Assert.True(view.recordList[0].bestMark!.ActiveSelf);
        Assert.False(view.recordList[1].bestMark!.ActiveSelf);
        Assert.False(view.emptyNote!.ActiveSelf);
    }

    [Fact]
    public void With_no_record_the_view_says_so()
    {
        var (_, view) = Open();
        Assert.All(view.recordList, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.True(view.emptyNote!.ActiveSelf);
    }

    /// <summary>
    /// 125.7 seconds is 2 minutes and 5.7 seconds, and the fraction is cut rather than rounded up
    /// to 06. An hour stays in minutes, as 60m00s.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "Duration: 02m05s")]
    [InlineData(3600f, "Duration: 60m00s")]
    public void The_duration_shows_whole_minutes_and_seconds_in_two_digits(float seconds, string shown)
    {
        var (_, view) = Open(Run(1, seconds));
        Assert.Equal(shown, view.recordList[0].Duration.Text.Value);
    }

    /// <summary>
    /// Stored dates have the day first. English swaps day and month, German changes the separators,
    /// French keeps the stored form, and text that is no date passes through untouched.
    /// </summary>
    [Theory]
    [InlineData("24/12/2026", "en", "12/24/2026")]
    [InlineData("24/12/2026", "de", "24.12.2026")]
    [InlineData("03/01/2027", "fr", "03/01/2027")]
    [InlineData("yesterday", "en", "yesterday")]
    public void The_date_follows_the_language_and_an_unreadable_one_shows_as_stored(string stored, string language, string shown)
    {
        Record record = Run(1, 1f);
        record.Time = stored;
        var (_, view) = Open(record);
        // The language changes after the row was filled, so the label has to follow the change
        // without the tab being opened again.
        Localization.Select(language);

        Assert.Equal(shown, view.recordList[0].DateTime.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Damage_shows_short_numbers_and_the_bar_splits_by_source()
    {
        var (_, view) = Open(Run(1, 1f, arrow: 1_234_567.8f, sword: 400_000f, dog: 0f, dragon: 200_000f));
        RecordUIElement row = view.recordList[0];

        Assert.Equal("Arrow: <color=#ff9c9c>1.23M</color>", row.ArrowDamage.Text.Value);
        Assert.Equal("Dog: <color=#ff9c9c>0</color>", row.DogDamage.Text.Value);
        float total = 1_234_567.8f + 400_000f + 200_000f;
        // The arrow's part is 1,234,567.8 of 1,834,567.8, about 67% of the bar's width; the sword
        // gets about 22% and the dragon about 11%.
        Assert.Equal(row.barWidth * 1_234_567.8f / total, row.damageBar[0].SizeDelta.X, 1);
        Assert.False(row.damageBar[2].GameObject.ActiveSelf);
        // The parts lie end to end in the order arrow, sword, dog, dragon. The dog did no damage
        // and takes no width, so the dragon starts where the sword ends.
        Assert.Equal(row.damageBar[0].SizeDelta.X + row.damageBar[1].SizeDelta.X, row.damageBar[3].AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_bow_without_colour_keeps_its_own_icon_a_coloured_one_takes_its_colour_and_a_short_build_hides_the_rest()
    {
        // The red sword is a build type of its own but is shown in the slot for SWORD, so the
        // lookup below uses the plain type.
        ItemElementBuild[] plain = [new() { type = ItemBuildType.BOW, info = 2 }, new() { type = ItemBuildType.SWORDRED, info = 3 }];
        var (_, view) = Open(Run(1, 1f, build: plain));
        RecordUIElement row = view.recordList[0];
        ItemBuildElementUI bow = row.itemBuildElementUIs.Single(v => v.ItemBuildType == ItemBuildType.BOW);
        ItemBuildElementUI sword = row.itemBuildElementUIs.Single(v => v.ItemBuildType == ItemBuildType.SWORD);

        Assert.Same(Icons.BuildEntry((int)ItemBuildType.BOW), bow.icon.Sprite);
        Assert.Equal("2", bow.infotxt.Text);
        // The slot's colour comes from the stored type: SWORDRED picks entry 1 of the sword icons,
        // while the plain bow keeps the icon of its own build entry.
        Assert.Same(row.swordIcon[1], sword.icon.Sprite);
        Assert.All(row.itemBuildElementUIs.Where(v => v != bow && v != sword), v => Assert.False(v.GameObject.ActiveSelf));
    }
}
