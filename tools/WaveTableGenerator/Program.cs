using Quiverline.Game.Content;
using Quiverline.Game.Data;
using Quiverline.Tools.WaveTableGenerator;

// Writes the curve tables into assets/tables from the named formulas.
// Run from the repository root: dotnet run --project tools/WaveTableGenerator [-- <tables folder>]
string folder = args.Length > 0 ? args[0] : Path.Combine("assets", "tables");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"No tables folder at {Path.GetFullPath(folder)}; run from the repository root or pass the folder.");
    return 1;
}

WaveData waves = WaveFormulas.Table();
// The frequency table is sized by what the hand-written offer tables let a run gather.
int highest = RunReach.MaxArrowFrequency(waves,
    TableReader.Read<DataChoices>(Path.Combine(folder, GameTables.FileOf<DataChoices>())),
    TableReader.Read<FirstChessData>(Path.Combine(folder, GameTables.FileOf<FirstChessData>())),
    TableReader.Read<MobChessData>(Path.Combine(folder, GameTables.FileOf<MobChessData>())),
    TableReader.Read<ChooseAwardBoss>(Path.Combine(folder, GameTables.FileOf<ChooseAwardBoss>())),
    TableReader.Read<UpgradesData>(Path.Combine(folder, GameTables.FileOf<UpgradesData>())));

TableFileWriter.Write(folder, waves);
TableFileWriter.Write(folder, SpeedAndFrequencyFormulas.SpeedTable());
TableFileWriter.Write(folder, SpeedAndFrequencyFormulas.FrequencyTable(highest));
GameTables.Load(folder);
Console.WriteLine("all tables pass the content checks");
return 0;
