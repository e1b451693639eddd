using Quiverline.Game.Data;

namespace Quiverline.Game.Content;

/// <summary>Every game table, read from its file (named after the table) and checked together.</summary>
public sealed class GameTables
{
    public WaveData WaveData { get; private init; } = new();
    public ScoreAddVerticalSpeed ScoreAddVerticalSpeed { get; private init; } = new();
    public ArrowFrequencyData ArrowFrequencyData { get; private init; } = new();
    public ChooseAwardBoss ChooseAwardBoss { get; private init; } = new();
    public DataChoices DataChoices { get; private init; } = new();
    public FirstChessData FirstChessData { get; private init; } = new();
    public MobChessData MobChessData { get; private init; } = new();
    public UpgradesData UpgradesData { get; private init; } = new();
    public AchievementData AchievementData { get; private init; } = new();

    /// <summary>Mirrors the Arrow list of <see cref="ChooseAwardBoss"/>.</summary>
    public ArcherData ArcherData { get; private init; } = new();

    /// <summary>Reads and checks every table in <paramref name="folder"/>; throws <see cref="ContentException"/> on the first fault.</summary>
    public static GameTables Load(string folder)
    {
        ChooseAwardBoss awards = Read<ChooseAwardBoss>(folder);
        var tables = new GameTables
        {
            WaveData = Read<WaveData>(folder),
            ScoreAddVerticalSpeed = Read<ScoreAddVerticalSpeed>(folder),
            ArrowFrequencyData = Read<ArrowFrequencyData>(folder),
            ChooseAwardBoss = awards,
            DataChoices = Read<DataChoices>(folder),
            FirstChessData = Read<FirstChessData>(folder),
            MobChessData = Read<MobChessData>(folder),
            UpgradesData = Read<UpgradesData>(folder),
            AchievementData = Read<AchievementData>(folder),
            ArcherData = new ArcherData { DataList = awards.Arrow },
        };
        TableValidator.Validate(tables);
        return tables;
    }

    /// <summary>Points the run's table service at these tables; done by the scene that holds it.</summary>
    public void FillStaticData(GameStaticData target)
    {
        target.WaveData = WaveData;
        target.ScoreAddVerticalSpeed = ScoreAddVerticalSpeed;
        target.ArrowFrequencyData = ArrowFrequencyData;
        target.BossChessData = ChooseAwardBoss;
        target.DataChoices = DataChoices;
        target.FirstChessData = FirstChessData;
        target.MobChessData = MobChessData;
        target.ArcherData = ArcherData;
    }

    public static string FileOf<T>() => typeof(T).Name + ".json";

    private static T Read<T>(string folder) where T : new() => TableReader.Read<T>(Path.Combine(folder, FileOf<T>()));
}
