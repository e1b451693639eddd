using Quiverline.Engine;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Data;

/// <summary>The run's read-only tables and their pickers. The scene sets the table fields from the loaded content.</summary>
public sealed class GameStaticData : Singleton<GameStaticData>
{
    /// <summary>Boosters and first-wave boosters draw from this many leading rows.</summary>
    public const int DrawnChoiceRows = 10;

    public ScoreAddVerticalSpeed ScoreAddVerticalSpeed = new();
    public ArrowFrequencyData ArrowFrequencyData = new();
    public ChooseAwardBoss BossChessData = new();
    public FirstChessData FirstChessData = new();
    public MobChessData MobChessData = new();
    public DataChoices DataChoices = new();
    public ArcherData ArcherData = new();
    public WaveData WaveData = new();
    public bool isForceOpenUpgradeStore;

    /// <summary>Runs when the object is created: registers the service and clears the upgrade-store flag.</summary>
    protected override void Awake()
    {
        base.Awake();
        isForceOpenUpgradeStore = false;
    }

    public DataChoiceElement RandomDataChoices(Rng random) => DataChoices.DataChoice[random.Range(0, DrawnChoiceRows)];

    public FirstChessDataElement RandomDataFirstChoices(Rng random) =>
        FirstChessData.FirstChessDataList[random.Range(0, DrawnChoiceRows)];

    public string PickDragonInfoWithLevel(int level) => BossChessData.Dragon[level - 1].textValue;

    public string PickDogInfoWithLevel(int level) => BossChessData.Dog[level - 1].TextValue;

    /// <summary>Multiplier of row max(frequency − 10, 0); the table holds a row for every frequency a run reaches.</summary>
    public float GetArrowFrequencyMultyplier(int arrowFrequency) =>
        ArrowFrequencyData.ArrowFrequency[Math.Max(arrowFrequency - 10, 0)].multiplier;

    public bool IsForceOpenUpgradeStore() => isForceOpenUpgradeStore;

    public void SetIsForceOpenUpgradeStore(bool value) => isForceOpenUpgradeStore = value;
}
