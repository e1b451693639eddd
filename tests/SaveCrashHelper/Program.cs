using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using TarnCore;
using TarnCore.Game.Model;

// Saves a player data tree with ten records over and over, so a test can kill it mid-write.
// Usage: SaveCrashHelper <data folder> <save name> [Write|Flush|Rename]
// With a step, the second save stops just before that step (the temporary file already made),
// prints "at <step>" and waits to be killed there.
DataFolder.Use(args[0]);
var data = new PlayerData();
for (int i = 0; i < 10; i++)
{
    data.RecordList.Add(new Record
    {
        Score = 1000 - i,
        Time = "05/03/2024",
        Duration = 120.5f + i,
        ItemSelectedList = [new ItemElementBuild { type = ItemBuildType.BOWRED, info = i }],
        ArrowDamage = 12345.5f,
    });
}
StorageStep? stopAt = args.Length > 2 ? Enum.Parse<StorageStep>(args[2]) : null;
for (int gold = 0; ; gold++)
{
    if (gold == 1 && stopAt is { } step)
    {
        StorageFaults.Inject = (at, _) =>
        {
            if (at != step) return;
            Console.WriteLine($"at {step}");
            Thread.Sleep(Timeout.Infinite);
        };
    }
    data.Resources.Gold = gold;
    TarnDataUtilies.SaveData(data, args[1]);
    if (gold == 0) Console.WriteLine("saving");
}
