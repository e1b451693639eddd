using System.Text;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;
using TarnCore.Game.Model;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// One campaign: runs in a row from a fresh save, the gold spent by <see cref="UpgradeShopping"/>
/// after each, so every run starts from the save the run before it left.
/// </summary>
internal static class Campaign
{
    /// <summary>Plays campaign <paramref name="campaign"/>; its run r plays with seed <c>seed + campaign × runs + r</c>.</summary>
    public static RunFigures[] Play(int campaign, SimulationOptions options, string folder, SoundBank bank, Action runDone)
    {
        var runs = new RunFigures[options.Campaign];
        byte[]? save = null;
        for (int r = 0; r < runs.Length; r++)
        {
            int seed = unchecked(options.Seed + campaign * runs.Length + r);
            runs[r] = SimulatedRun.Play(r, seed, save, options.Minutes * 60.0, options.Revive, folder, bank, out string after);
            PlayerData data = JsonRecords.Deserialize<PlayerData>(after);
            UpgradeShopping.Spend(data, GameContent.Tables.UpgradesData);
            save = Encoding.UTF8.GetBytes(JsonRecords.Serialize(data));
            runDone();
        }
        return runs;
    }

    /// <summary>The number (from 1) of the first run that beat the first final boss, or 0 when none did.</summary>
    public static int FirstFinalBossRun(IReadOnlyList<RunFigures> runs)
    {
        for (int r = 0; r < runs.Count; r++) if (runs[r].BeatFirstFinalBoss) return r + 1;
        return 0;
    }

    /// <summary>Game hours played up to and including run <paramref name="upTo"/> (from 1).</summary>
    public static double HoursUpTo(IReadOnlyList<RunFigures> runs, int upTo)
    {
        double seconds = 0;
        for (int r = 0; r < upTo && r < runs.Count; r++) seconds += runs[r].Seconds;
        return seconds / 3600.0;
    }
}
