using System.Diagnostics;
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
        using var env = new TestEnvironment();
        var random = new Random(17);
        string helper = Path.Combine(AppContext.BaseDirectory, "SaveCrashHelper.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process saver = StartSaver(dotnet, helper, env.Folder))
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

    private static Process StartSaver(string dotnet, string helper, string folder)
    {
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(SaveName);
        Process saver = Process.Start(start)!;
        // The first line comes after the first complete save, so there is always a file to load.
        Assert.Equal("saving", saver.StandardOutput.ReadLine());
        return saver;
    }
}
