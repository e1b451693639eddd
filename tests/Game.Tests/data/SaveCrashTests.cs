/*
 * Proves that a save survives the death of the process writing it. StartSaver launches a helper
 * process that saves into the test's folder, and the tests kill it and load what is left. One test
 * kills at scattered moments, the other stops the helper at a named storage step first. Both
 * depend on StartSaver waiting for the helper's first line.
 */
using System.Diagnostics;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using TarnCore;
using TarnCore.Game.Model;

namespace Quiverline.Game.Tests.Data;

public class SaveCrashTests
{
    private const string SaveName = "company.game";
    private const int Kills = 50;

    [Fact]
    public void A_process_killed_while_saving_always_leaves_a_save_that_loads()
    {
        // One folder serves all the kills, so each new saver starts on what the previous one left
        // behind.
        using var env = new TestEnvironment();
        // The fixed seed repeats the same delays of 1 to 39 ms, though where each kill lands still
        // depends on the machine.
        var random = new Random(17);

        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process saver = StartSaver(env.Folder))
            {
                // Let it write a few hundred times, then cut it off wherever it is.
                Thread.Sleep(random.Next(1, 40));
                saver.Kill(entireProcessTree: true);
                saver.WaitForExit();
            }

            var loaded = new PlayerData();
            Assert.True(TarnDataUtilies.LoadData(SaveName, ref loaded), $"kill {kill}: the save was missing or unreadable");
            Assert.Equal(10, loaded.RecordList.Count);
            Assert.Empty(Directory.GetFiles(env.Folder, SaveName + ".unreadable-*"));
        }
    }

    [Theory]
    [InlineData(StorageStep.Write)]
    [InlineData(StorageStep.Flush)]
    [InlineData(StorageStep.Rename)]
    public void A_kill_between_making_the_temporary_file_and_renaming_it_keeps_the_last_save_and_the_next_start_clears_the_left_over(StorageStep step)
    {
        using var env = new TestEnvironment();
        using (Process saver = StartSaver(env.Folder, step))
        {
            // Blocks until the helper reports that it has reached the step, so the kill lands
            // there and not earlier.
            Assert.Equal($"at {step}", saver.StandardOutput.ReadLine());
            saver.Kill(entireProcessTree: true);
            saver.WaitForExit();
        }

        var loaded = new PlayerData();
        Assert.True(TarnDataUtilies.LoadData(SaveName, ref loaded));
        Assert.Equal((0, 10), (loaded.Resources.Gold, loaded.RecordList.Count));
        Assert.Single(Directory.GetFiles(env.Folder, $".{SaveName}.*.tmp"));

        // Resolving the folder does the clearing: the single temporary file was still there after
        // the load above.
        DataFolder.Resolve(env.Folder);

        Assert.Equal([SaveName], Directory.GetFiles(env.Folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The caller owns the process and must kill and dispose it. Without stopAt the helper gets two
    /// arguments after its own path and keeps saving; with it, the step's name is the third.
    /// </summary>
    private static Process StartSaver(string folder, StorageStep? stopAt = null)
    {
        string helper = Path.Combine(AppContext.BaseDirectory, "SaveCrashHelper.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(SaveName);
        if (stopAt is { } step) start.ArgumentList.Add(step.ToString());
        Process saver = Process.Start(start)!;
        // The first line comes after the first complete save, so there is always a file to load.
        Assert.Equal("saving", saver.StandardOutput.ReadLine());
        return saver;
    }
}
