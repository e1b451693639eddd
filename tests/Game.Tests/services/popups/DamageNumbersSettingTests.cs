/*
 * Checks that the player's DamageDisplay setting governs damage and lifesteal popups alike. One
 * number of each kind is spawned on a fresh enemy and the active children under it are counted: 2
 * with the setting on, 0 with it off.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Tests.Services.Popups;

public sealed class DamageNumbersSettingTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_damage_numbers_setting_switches_hit_and_lifesteal_numbers_together(bool on, int shown)
    {
        var harness = new Harness();
        harness.Runtime.MakeCurrent();
        Transform enemy = new GameObject("enemy").Transform;
        harness.Build(() =>
        {
            DamagePopupManager m = DamagePopupManagerRecipe.Create(harness.Runtime, PlayerDataRecipe.Ensure());
            // With both limits at zero neither throttle can hold a number back, so a count of 0
            // comes from the setting alone.
            m.timeLimitShopDamagePopup = m.timeLimitShopLifestealPopup = 0f;
        });
        Game.Data.GameDataManager.Instance!.GameData.PlayerData.GameSetting.DamageDisplay = on;
        harness.Frame();

        DamagePopupManager.Instance!.SpawnDamagePopup(enemy, 12f, ColorType.Red);
        DamagePopupManager.Instance.SpawnLifestealPopup(enemy, 3f);

        int active = 0;
        for (int i = 0; i < enemy.ChildCount; i++) if (enemy.GetChild(i).GameObject.ActiveSelf) active++;
        Assert.Equal(shown, active);
    }
}
