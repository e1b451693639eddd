using Quiverline.Engine.Storage;
using TarnCore;
using TarnCore.Game.Model;

// Saves a player data tree with ten records over and over, so a test can kill it mid-write.
// Usage: SaveCrashHelper <data folder> <save name>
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
for (int gold = 0; ; gold++)
{
    data.Resources.Gold = gold;
    TarnDataUtilies.SaveData(data, args[1]);
    if (gold == 0) Console.WriteLine("saving");
}
