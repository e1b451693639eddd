using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>
/// A hash of what a player would miss if it were lost: settings, gold, achievements, upgrades,
/// progress flags and the stored runs. Compared every frame to see whether the save is behind, so it
/// reads fields only and allocates nothing.
/// </summary>
public static class PlayerDataFingerprint
{
    public static ulong Of(PlayerData data)
    {
        var h = new Hash();
        PlayerIngameSetting setting = data.GameSetting;
        h.Add(setting.MusicOn, setting.SoundOn, setting.VibrateOn, setting.DamageDisplay);
        h.Add(setting.SelectLanguageID);
        PlayerPremiumSetting vip = data.VipSetting;
        h.Add(vip.NoAds, vip.NoInterAds, vip.NoBannerAds, vip.NoRewardAds);
        PlayerMainProgress progress = data.MainProgress;
        h.Add(progress.Level);
        h.Add(progress.LevelPlay);
        h.Add(progress.Attemp);
        h.Add(progress.IsRateApp, progress.IsUnlockDaily, progress.IsUnlockAchievement, progress.IsBonusFirstChoice);
        h.Add(progress.FirstTimePlay, false, false, false);
        h.Add(progress.CrossWave);
        h.Add(progress.Checkpoint);
        h.Add(data.Resources.Gold);
        h.Add(data.Resources.Diamond);
        PlayerAchievement achievement = data.Achievement;
        h.Add(achievement.PlayerName.GetHashCode(StringComparison.Ordinal));
        foreach (long score in achievement.HighScores) h.Add(score);
        h.Add(-1);
        foreach (int id in achievement.AchievementClaimed) h.Add(id);
        h.Add(-1);
        foreach (int id in achievement.AchievementUnlocked) h.Add(id);
        h.Add(-1);
        h.Add(achievement.GetStartingAwardCount);
        h.Add(achievement.RefershAwardCount);
        foreach (int level in data.Upgrade.UpgradeLevel) h.Add(level);
        h.Add(-1);
        foreach (bool day in data.Daily.LoginCheck) h.Add(day, false, false, false);
        h.Add(data.EquipData.CurrentCharSkinID);
        h.Add(data.EquipData.CurrentDragonSkinID);
        h.Add(data.EquipData.CurrentDogSkinID);
        // The run's duration keeps counting on the end screen (the stored record is the live one); a
        // second of it is nothing a player would miss, so it is left out.
        foreach (Record record in data.RecordList)
        {
            h.Add(record.Score);
            h.Add(record.Time.GetHashCode(StringComparison.Ordinal));
            h.Add(record.ItemSelectedList.Length);
            h.Add(BitConverter.SingleToInt32Bits(record.ArrowDamage + record.SwordDamage + record.ImpactDamage + record.DogDamage + record.DragonDamage));
        }
        return h.Value;
    }

    // FNV-1a over 64-bit words.
    private struct Hash()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(long word) => Value = (Value ^ (ulong)word) * 1099511628211UL;

        public void Add(bool a, bool b, bool c, bool d) => Add((a ? 1 : 0) | (b ? 2 : 0) | (c ? 4 : 0) | (d ? 8 : 0));
    }
}
