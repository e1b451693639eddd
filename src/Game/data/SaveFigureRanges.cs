using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>
/// The ranges the save's figures are kept in, on add and on read: gold never wraps round past the top of
/// its field nor goes below zero, and a stored run's figures stay ones the records tab can show.
/// </summary>
public static class SaveFigureRanges
{
    /// <summary>99 h 59 min 59 s: the longest run the records tab shows in its minutes and seconds.</summary>
    public const float MaxDurationSeconds = 359_999f;

    /// <summary>A thousand billion times more than a long run deals; "1000000B" still fits its line.</summary>
    public const float MaxDamage = 1e15f;

    public static int Gold(long total) => (int)Math.Clamp(total, 0L, int.MaxValue);

    public static float Damage(float sum) => float.IsNaN(sum) ? 0f : Math.Clamp(sum, 0f, MaxDamage);

    public static float Duration(float seconds) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, MaxDurationSeconds);

    /// <summary>Brings a record's figures into their ranges; true when one of them changed.</summary>
    public static bool Clamp(Record record)
    {
        bool changed = false;
        record.Score = Changed(record.Score, Math.Max(0, record.Score), ref changed);
        record.Duration = Changed(record.Duration, Duration(record.Duration), ref changed);
        record.ArrowDamage = Changed(record.ArrowDamage, Damage(record.ArrowDamage), ref changed);
        record.SwordDamage = Changed(record.SwordDamage, Damage(record.SwordDamage), ref changed);
        record.ImpactDamage = Changed(record.ImpactDamage, Damage(record.ImpactDamage), ref changed);
        record.DogDamage = Changed(record.DogDamage, Damage(record.DogDamage), ref changed);
        record.DragonDamage = Changed(record.DragonDamage, Damage(record.DragonDamage), ref changed);
        record.GameSpeed = Changed(record.GameSpeed, Math.Clamp(record.GameSpeed, PlayerSettings.GameSpeed.Min, PlayerSettings.GameSpeed.Max), ref changed);
        return changed;
    }

    /// <summary>Brings the gold and every stored run's figures read from a save into range, adding the path of each one changed to <paramref name="replaced"/>.</summary>
    public static void ClampStored(PlayerData data, List<string> replaced)
    {
        if (data.Resources is { } resources && resources.Gold < 0)
        {
            resources.Gold = 0;
            replaced.Add("$.Resources.Gold");
        }
        if (data.RecordList is not { } records) return;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i] is { } record && Clamp(record)) replaced.Add($"$.RecordList[{i}]");
        }
    }

    private static T Changed<T>(T before, T after, ref bool changed) where T : IEquatable<T>
    {
        if (!before.Equals(after)) changed = true;
        return after;
    }
}
