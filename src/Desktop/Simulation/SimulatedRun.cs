using System.Text;
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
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
    /// written there as the save. <paramref name="saveAfter"/> is the player data as the run left it.
    /// </summary>
    public static RunFigures Play(int run, int seed, byte[]? save, double maxSeconds, bool revive, string folder, SoundBank bank, out string saveAfter)
    {
        PrepareFolder(folder, save);
        DataFolder.UseOnThisThread(folder);
        GameDataManager? data = null;
        try
        {
            var session = new HeadlessSession(seed, SceneIds.Main, autopilot: true, bank, autopilotRevives: revive);
            GameManager game = GameObject.FindObjectOfType<GameManager>()
                ?? throw new InvalidOperationException("The game scene has no run controller.");
            data = GameDataManager.Instance!;
            PlayerData player = data.GameData.PlayerData;
            long goldBefore = player.Resources.Gold;
            var end = new RunEndWatch(game.recordManager);
            game.recordManager = end;
            var watch = new RunWatch();
            game.watch = watch;
            while (!end.Ended && session.Seconds < maxSeconds) session.Frame();

            Record record = end.Finished ?? end.CurrentRecord;
            player = GameDataManager.Instance!.GameData.PlayerData;
            saveAfter = JsonRecords.Serialize(player);
            return new RunFigures(run, seed, game.CurrentWave, game.LoopCount, game.Score, player.Resources.Gold - goldBefore, session.Seconds,
                end.Ended, record.ArrowDamage, record.SwordDamage, record.DogDamage, record.DragonDamage, Build(record),
                BossWaves(game.CurrentWave), string.Join(' ', watch.BeatenWaves), game.ItemManager.arrowType != ArrowType.None,
                end.Ended ? DeathCause.Of(watch.LastHit) : "", end.Ended ? watch.HealthBeforeLastHit : 0, watch.DamageTaken,
                string.Join(' ', player.Upgrade.UpgradeLevel));
        }
        finally
        {
            // The save's worker may still be writing the last wave; the next run empties this folder.
            data?.WaitForPendingSave();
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

    // The waves with a boss from the first up to the one the run reached.
    private static string BossWaves(int reached)
    {
        List<WaveDataElement> waves = GameContent.Tables.WaveData.ArrowWaveData;
        var text = new StringBuilder();
        for (int w = 1; w <= reached && w < waves.Count; w++)
        {
            if (waves[w].bossType == Enviroment.NoBoss) continue;
            if (text.Length > 0) text.Append(' ');
            text.Append(w);
        }
        return text.ToString();
    }
}
