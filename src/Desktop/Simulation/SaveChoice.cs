using System.Text;
using Quiverline.Desktop.Hosting;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Desktop.Simulation;

/// <summary>A save the runs start from, by name; no bytes for a fresh start.</summary>
internal sealed record SaveChoice(string Name, byte[]? Bytes)
{
    public static readonly SaveChoice Fresh = new(SimulationOptions.FreshSave, null);

    /// <summary>The saves the options ask for, each read and checked here, so a bad one stops before any run starts.</summary>
    public static IReadOnlyList<SaveChoice> Of(SimulationOptions options)
    {
        if (options.Compare.Count > 0)
            return [.. options.Compare.Select(path => path == SimulationOptions.FreshSave ? Fresh : Read(path))];
        SaveChoice start = options.SavePath is null ? Fresh : Read(options.SavePath);
        return options.EachUpgrade ? [start, .. OneMoreLevelOfEach(start)] : [start];
    }

    private static SaveChoice Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path, StorageLimits.MaxDocumentBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            throw new UsageException($"simulate: the save \"{path}\" cannot be read ({e.Message}).", showUsage: false);
        }
        _ = Parse(bytes, path);
        return new SaveChoice(Path.GetFileName(path), bytes);
    }

    private static PlayerData Parse(byte[] bytes, string name)
    {
        try
        {
            return JsonRecords.Deserialize<PlayerData>(Encoding.UTF8.GetString(bytes));
        }
        catch (JsonRecordException e)
        {
            throw new UsageException($"simulate: the save \"{name}\" is not a save the game can read ({e.Message}).", showUsage: false);
        }
    }

    // The start with one more level of one upgrade, for each upgrade not at its top.
    private static IEnumerable<SaveChoice> OneMoreLevelOfEach(SaveChoice start)
    {
        UpgradesData table = GameContent.Tables.UpgradesData;
        foreach (UpgradeDataElement row in table.UpgradeDataList)
        {
            PlayerData data = start.Bytes is null ? new PlayerData() : Parse(start.Bytes, start.Name);
            PlayerDataRepair.Complete(data, table);
            if (data.Upgrade.UpgradeLevel[row.ID] >= row.MaxLevel) continue;
            data.Upgrade.UpgradeLevel[row.ID]++;
            yield return new SaveChoice($"+ {row.UpgradeName}", Encoding.UTF8.GetBytes(JsonRecords.Serialize(data)));
        }
    }
}
