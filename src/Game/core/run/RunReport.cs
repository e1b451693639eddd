/*
 * Writes the run's current state as properties into a JSON object the caller has already opened.
 * WriteReport puts down the counters, then opens a nested "build" object that WriteBuild fills
 * with the bow, awards, swords and pets, using WriteByStar for both pet tallies. Values are read
 * from the GameManager at each call and none are kept here.
 */
using System.Globalization;
using System.Text.Json;
using Quiverline.Engine;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Report;

namespace Quiverline.Game.Core.Run;

/// <summary>The run's keys of the session report: where the run stands and the build it has gathered.</summary>
public sealed class RunReport : Component, IReportSection
{
    public GameManager gameManager = null!;

    public void WriteReport(Utf8JsonWriter json)
    {
        GameManager run = gameManager;
        json.WriteNumber("wave", run.CurrentWave);
        json.WriteNumber("loop", run.LoopCount);
        json.WriteNumber("score", run.Score);
        json.WriteNumber("gold", run.services.Progress.Gold);
        json.WriteString("mapType", run.MapManager.mapType.ToString());
        json.WriteBoolean("alive", run.playerInfo.HP > 0f);
        json.WriteNumber("bossesBeaten", run.bossesBeaten);
        json.WriteNumber("finalBossesBeaten", run.finalBossesBeaten);
        json.WriteNumber("gameSpeed", run.gameSpeed);
        json.WriteStartObject("build");
        WriteBuild(json, run);
        json.WriteEndObject();
    }

    private static void WriteBuild(Utf8JsonWriter json, GameManager run)
    {
        ItemManager pool = run.ItemManager;
        // Comes before the pool's lists are read, so the report does not rely on another caller
        // having created them.
        pool.EnsureCreated();
        json.WriteString("bow", pool.arrowType.ToString());
        // An equipment award at its top star has left the pool; its star is then the top one.
        json.WriteStartObject("awards");
        for (int i = 0; i < pool.compareItemList.Count; i++)
        {
            // The list position is taken as the enum value, so compareItemList must stay in
            // ItemType order or picks appear under the wrong award.
            var type = (ItemType)i;
            BossItemInfo? entry = pool.ItemList.Find(a => a.itemType == type);
            json.WriteStartObject(type.ToString());
            json.WriteNumber("picks", pool.compareItemList[i].numberSelected);
            json.WriteNumber("star", entry?.currentStar ?? ItemManager.TopStar);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("finalAwards");
        foreach (BossE1ItemInfo award in pool.bossE1ItemInfos) json.WriteNumber(award.e1ItemType.ToString(), award.numberSelected);
        json.WriteEndObject();
        json.WriteNumber("swords", run.playerInfo.swordManager?.SwordCount ?? 0);
        DogManager? dogs = run.playerInfo.GetComponentInChildren<DogManager>();
        DragonManager? dragons = run.playerInfo.GetComponentInChildren<DragonManager>();
        // Without a manager the star count is 0, so the callback never runs and its null-forgiving
        // access is not reached.
        WriteByStar(json, "dogs", dogs?.dragonList.Length ?? 0, star => dogs!.FindDogCountWithLevel(star));
        WriteByStar(json, "dragons", dragons?.dragonList.Length ?? 0, star => dragons!.FindDragonCountWithLevel(star));
    }

    private static void WriteByStar(Utf8JsonWriter json, string name, int stars, Func<int, int> count)
    {
        json.WriteStartObject(name);
        // Stars count from 1: a length of 5 writes keys "1" to "5", and 0 leaves an empty object.
        for (int star = 1; star <= stars; star++) json.WriteNumber(star.ToString(CultureInfo.InvariantCulture), count(star));
        json.WriteEndObject();
    }
}
