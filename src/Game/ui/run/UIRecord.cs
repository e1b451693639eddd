using Quiverline.Engine;
using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Run;

/// <summary>The records view: the best stored runs, best first, refilled each time the view is shown.</summary>
public sealed class UIRecord : Component
{
    public List<RecordUIElement> recordList = new();

    /// <summary>Shown while there is no record yet.</summary>
    public GameObject? emptyNote;

    /// <summary>The player data holding the records; set with the scene.</summary>
    public GameDataManager data = null!;

    /// <summary>Runs whenever the view is shown.</summary>
    protected override void OnEnable() => SetRecordInfoList();

    public void SetRecordInfoList()
    {
        List<Record> records = data.GameData.GetRecordData();
        for (int i = 0; i < recordList.Count; i++)
        {
            RecordUIElement row = recordList[i];
            if (i >= records.Count)
            {
                row.GameObject.SetActive(false);
                continue;
            }
            Record r = records[i];
            row.GameObject.SetActive(true);
            row.SetInfo(i + 1, r.Score, r.Time, r.Duration, r.ArrowDamage, r.SwordDamage, r.ImpactDamage, r.DogDamage, r.DragonDamage, r.ItemSelectedList ?? []);
            row.SetGameSpeed(r.GameSpeed);
        }
        emptyNote?.SetActive(records.Count == 0);
    }
}
