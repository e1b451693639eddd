/*
 * Checks that the home scene tells the player when the save could not be read, and stays quiet
 * when it could. A storage fault is injected before the scene starts, and the notice is then read
 * from the labels under its game object.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.UI;

namespace Quiverline.Game.Tests.Data;

public sealed class SaveBlockedNoticeTests : IDisposable
{
    private readonly TestEnvironment env = new();

    /// <summary>
    /// The fault hook is static, so it is cleared here even when a test fails midway; otherwise it
    /// would reach later tests.
    /// </summary>
    public void Dispose()
    {
        StorageFaults.Inject = null;
        env.Dispose();
    }

    /// <summary>
    /// Gives an empty array when the notice object does not exist, and skips labels without text.
    /// </summary>
    private static string[] NoticeTexts()
    {
        var labels = new List<Label>();
        GameObject.Find("SaveBlockedNotice")?.GetComponentsInChildren(labels);
        return labels.Where(l => l.Text.Length > 0).Select(l => l.Text).ToArray();
    }

    [Fact]
    public void The_player_is_told_once_that_progress_cannot_be_saved_and_why()
    {
        File.WriteAllText(env.PathOf("company.game"), "{}");
        StorageFaults.Inject = (step, _) =>
        {
            if (step == StorageStep.Read) throw new IOException("Input/output error.");
        };
        var run = new UI.Home.HomeSceneRun();
        StorageFaults.Inject = null;
        run.Harness.Step(0.1f);

        string text = Assert.Single(NoticeTexts());
        Assert.Contains("cannot be saved this session", text);
        // The exception's closing full stop is dropped when the reason is put in brackets.
        Assert.Contains("(Input/output error)", text);

        // Loading the scene again must not bring the notice back, and the step outlasts its
        // display time by a second.
        run.Harness.Runtime.Scenes.LoadImmediately(SceneIds.HomeBuildIndex);
        run.Harness.Step(SaveBlockedNotice.ShownSeconds + 1f);
        Assert.Empty(NoticeTexts());
    }

    [Fact]
    public void A_save_that_reads_well_shows_no_notice()
    {
        var run = new UI.Home.HomeSceneRun();
        run.Harness.Step(0.1f);
        Assert.Empty(NoticeTexts());
    }
}
