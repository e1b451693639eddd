using System.Globalization;
using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Services.Ads;
using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>
/// The record of the current run: counts its play time in game time, collects the damage sums the
/// weapons add, reports each new wave the run reaches once (and saves it) and hands the finished
/// record to the player data.
/// </summary>
public sealed class RecordManager : Component, IUpdatable, IRunRecord
{
    public const string DateFormat = "dd/MM/yyyy";

    /// <summary>Waves past this one are neither reported nor written to the save.</summary>
    public const int LastReportedWave = 100;

    public GameManager GameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>The build summary whose entries become the record's build; absent in a scene without it.</summary>
    public IRunBuild? buildSummary;

    public Record record = new();

    /// <summary>The last wave reported as reached.</summary>
    public int currentWave;

    /// <summary>Set once the run's record is in the player data: a run is stored once, however often it is asked.</summary>
    private bool stored;

    // PERF: one wave name per wave, built when the wave is first reached, not per frame.
    private readonly string[] waveEventNames = new string[LastReportedWave + 1];

    public Record CurrentRecord => record;

    /// <summary>Runs when the object is created: follows the waves the run reaches.</summary>
    protected override void Awake() => GameManager.WaveReached += RecordCrossWave;

    protected override void OnDestroy() => GameManager.WaveReached -= RecordCrossWave;

    /// <summary>Runs before the first frame: the run starts with an empty record at the run's game speed.</summary>
    protected override void Start()
    {
        record = new Record { GameSpeed = GameManager.gameSpeed };
        currentWave = 0;
        stored = false;
    }

    /// <summary>Runs every frame: play time (frozen with the game) and the analytics checkpoint.</summary>
    public void Update()
    {
        // The stored record is a snapshot; time on the end screen is not play time.
        if (!stored) record.Duration += Time.DeltaTime;
        services.Analytics.CheckPoint();
    }

    public void AddArrowDamage(float value) => record.ArrowDamage += value;
    public void AddSwordDamage(float value) => record.SwordDamage += value;
    public void AddDogDamage(float value) => record.DogDamage += value;
    public void AddDragonDamage(float value) => record.DragonDamage += value;
    public void AddImpactDamage(float value) => record.ImpactDamage += value;

    /// <summary>Sets the record's build directly.</summary>
    public void SaveItemSelected(ItemElementBuild[] itemList) => record.ItemSelectedList = itemList;

    /// <summary>
    /// Stores the run among the ten best with its score, today's date and the build; the caller saves the
    /// file. A copy is stored, so nothing that happens after the end changes the stored run.
    /// </summary>
    public void SaveRecord()
    {
        if (stored) return;
        stored = true;
        record.Score = GameManager.Score;
        record.Time = DateTime.Now.ToString(DateFormat, CultureInfo.InvariantCulture);
        if (buildSummary is not null) record.ItemSelectedList = buildSummary.GetBuild();
        services.Progress.SaveRecord(Snapshot(record));
    }

    /// <summary>Stores the run as it stands once more, even when it is stored already (a developer's shortcut).</summary>
    public void SaveRecordAgain()
    {
        stored = false;
        SaveRecord();
    }

    /// <summary>Reports a wave the run reaches for the first time, up to wave 100, and hands it to the save.</summary>
    private void RecordCrossWave(int wave)
    {
        if (wave > LastReportedWave || wave <= currentWave) return;
        services.Analytics.LogEvent(WaveEventName(wave));
        services.Progress.ReachWave(wave);
        currentWave = wave;
    }

    private string WaveEventName(int wave) =>
        waveEventNames[wave] ??= AnalyticsEvents.Format(AnalyticsEvents.CrossWave, wave);

    private static Record Snapshot(Record live)
    {
        var build = new ItemElementBuild[live.ItemSelectedList.Length];
        for (int i = 0; i < build.Length; i++)
        {
            ItemElementBuild entry = live.ItemSelectedList[i];
            build[i] = new ItemElementBuild { type = entry.type, info = entry.info, icon = entry.icon };
        }
        return new Record
        {
            Score = live.Score,
            Time = live.Time,
            Duration = live.Duration,
            ItemSelectedList = build,
            ArrowDamage = live.ArrowDamage,
            SwordDamage = live.SwordDamage,
            ImpactDamage = live.ImpactDamage,
            DogDamage = live.DogDamage,
            DragonDamage = live.DragonDamage,
            GameSpeed = live.GameSpeed,
        };
    }
}
