using System.Text;
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using TarnCore.Game.Model;

namespace Quiverline.Desktop.Simulation;

/// <summary>One autopilot run of the game scene, headless, from a given save to its end of run or a game-time limit.</summary>
internal static class SimulatedRun
{
    /// <summary>
    /// Plays run <paramref name="run"/> on the calling thread, in <paramref name="folder"/>, which becomes
    /// this thread's data folder and is emptied first; <paramref name="save"/> (null: a fresh start) is
    /// written there as the save.
    /// </summary>
    public static RunFigures Play(int run, int seed, byte[]? save, double maxSeconds, string folder, SoundBank bank)
    {
        PrepareFolder(folder, save);
        DataFolder.UseOnThisThread(folder);
        try
        {
            var session = new HeadlessSession(seed, SceneIds.Main, autopilot: true, bank);
            GameManager game = GameObject.FindObjectOfType<GameManager>()
                ?? throw new InvalidOperationException("The game scene has no run controller.");
            PlayerResources resources = GameDataManager.Instance!.GameData.PlayerData.Resources;
            long goldBefore = resources.Gold;
            var watch = new RunEndWatch(game.recordManager);
            game.recordManager = watch;
            while (!watch.Ended && session.Seconds < maxSeconds) session.Frame();

            Record record = watch.Finished ?? watch.CurrentRecord;
            long goldAfter = GameDataManager.Instance!.GameData.PlayerData.Resources.Gold;
            return new RunFigures(run, seed, game.CurrentWave, game.LoopCount, game.Score, goldAfter - goldBefore, session.Seconds,
                watch.Ended, record.ArrowDamage, record.SwordDamage, record.DogDamage, record.DragonDamage, Build(record));
        }
        finally
        {
            DataFolder.UseOnThisThread(null);
        }
    }

    private static void PrepareFolder(string folder, byte[]? save)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        if (save is not null) File.WriteAllBytes(Path.Combine(folder, GameDataManager.DefaultSaveName), save);
    }

    private static string Build(Record record)
    {
        var text = new StringBuilder();
        foreach (ItemElementBuild line in record.ItemSelectedList)
        {
            if (line.info <= 0) continue;
            if (text.Length > 0) text.Append(' ');
            text.Append(line.type).Append(':').Append(line.info);
        }
        return text.ToString();
    }
}
