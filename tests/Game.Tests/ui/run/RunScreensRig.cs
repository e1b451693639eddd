using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.Tests.Services;
using Quiverline.Game.UI.Run;
using TarnCore.Game.Model;

namespace Quiverline.Game.Tests.UI.Run;

/// <summary>
/// The game scene as the host builds it, with the broker over the house ads on a manual clock (a
/// rewarded advertisement loaded), in a data folder of its own. Built and stepped once.
/// </summary>
internal sealed class RunScreensRig : IDisposable
{
    private readonly TestEnvironment env = new();

    // Synthesised once for every rig: each rig's data folder is new, so its sound cache would be empty.
    private static readonly Lazy<SoundBank> Sounds = new(SoundBank.Build);

    public RunScreensRig(bool autopilot = false, float fillRate = 1f, bool debugKeys = false)
    {
        Ads = new BrokerRig(configure: c => c.HouseAds.FillRate = fillRate);
        Ads.InitAndLoad();
        Runtime runtime = Ads.Harness.Runtime;
        runtime.MakeCurrent();
        SceneCatalog.Register(runtime, GameOptions.Default with { Autopilot = autopilot, DebugKeys = debugKeys, Sounds = Sounds.Value });
        runtime.Scenes.LoadImmediately(SceneIds.MainBuildIndex);
        Frame();
    }

    public BrokerRig Ads { get; }
    public Runtime Runtime => Ads.Harness.Runtime;

    /// <summary>The run of the scene loaded now (a restart loads a new one).</summary>
    public GameManager Game => GameObject.FindObjectOfType<GameManager>()!;
    public UIRevive Revive => Game.uiManager.uiRevive!.GetComponent<UIRevive>()!;
    public UIEndGame End => Game.uiManager.UIEndGame!.GetComponent<UIEndGame>()!;
    public UISetting Pause => Game.uiManager.GetComponentInChildren<UISetting>(true)!;
    public PlayerData Save => GameDataManager.Instance!.GameData.PlayerData;
    public int Gold => Save.Resources.Gold;

    /// <summary>The save file as a new launch would read it.</summary>
    public PlayerData SaveFile()
    {
        GameDataManager.Instance?.WaitForPendingSave();
        var file = new PlayerData();
        JsonRecords.Populate(File.ReadAllText(Path.Combine(DataFolder.Path, "company.game")), file);
        return file;
    }

    public int WaveGold(int wave) => GameStaticData.Instance!.WaveData.ArrowWaveData[wave].Gold;

    public void Frame() => Ads.Harness.Frame();

    public void Step(float seconds) => Ads.Harness.Step(seconds);

    public void Kill() => Game.playerInfo.TakeDamage(1e9f);

    /// <summary>One frame with <paramref name="key"/> pressed in it, then released.</summary>
    public void Press(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Frame();
        Runtime.Input.SetKey(key, false);
        Frame();
    }

    /// <summary>One frame with the gamepad's <paramref name="button"/> pressed in it, then released.</summary>
    public void Press(GamepadButton button)
    {
        Runtime.Input.SetGamepadButton(button, true);
        Frame();
        Runtime.Input.SetGamepadButton(button, false);
        Frame();
    }

    /// <summary>The house card's close button, after <paramref name="watched"/> seconds of the card's clock.</summary>
    public void WatchAd(double watched)
    {
        Ads.Pass(watched);
        Ads.Ads.CloseCard();
        Frame();
        Frame();
    }

    public void Dispose()
    {
        Ads.Dispose();
        env.Dispose();
    }
}
