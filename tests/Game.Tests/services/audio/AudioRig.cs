using Quiverline.Engine;
using Quiverline.Engine.Audio;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;
using TarnCore.Game.Model;

namespace Quiverline.Game.Tests.Services.Audio;

/// <summary>
/// A game with the player data service and the audio service, on clips long enough that a one-shot is
/// still sounding when a test counts the voices.
/// </summary>
public sealed class AudioRig : IDisposable
{
    private readonly TestEnvironment env = new();

    public AudioRig(Action<PlayerIngameSetting>? setting = null)
    {
        Harness.Build(() =>
        {
            GameDataManager data = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
            {
                m.UpgradesData = ShippedTables.Tables.UpgradesData;
                m.AchievementData = ShippedTables.Tables.AchievementData;
            });
            setting?.Invoke(data.GameData.PlayerData.GameSetting);
            Manager = AudioManagerRecipe.Create(Harness.Runtime, Clips("sfx", Enum.GetValues<SoundFX>().Length), Clips("music", 4), data);
        });
        Harness.Frame(); // the service's first update reads the settings
    }

    public Harness Harness { get; } = new();

    public AudioManager Manager { get; private set; } = null!;

    public PlayerIngameSetting Setting => GameDataManager.Instance!.GameData.PlayerData.GameSetting;

    /// <summary>Sounds started and still sounding, music included.</summary>
    public int Voices => Harness.Runtime.Audio.ActiveVoices;

    public IReadOnlyList<(LogLevel Level, string Line)> LogLines => env.LogLines;

    public static AudioClip[] Clips(string prefix, int count)
    {
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++) clips[i] = new AudioClip($"{prefix}_{i}", new float[AudioClip.DefaultSampleRate * 60]);
        return clips;
    }

    public void Dispose() => env.Dispose();
}
