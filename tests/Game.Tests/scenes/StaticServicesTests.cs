using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>
/// Each scene built through the catalogue with the game's own services (the house-ad stand-ins, the
/// player data in a fresh folder), then played with the services' static accessors closed: any reach
/// from a component throws and fails the test. The autopilot plays, so the loading screen goes on to the
/// home screen and the home screen into a run, each built by its builder with the accessors open.
/// </summary>
public sealed class StaticServicesTests : IDisposable
{
    private const int Frames = 600;

    private readonly TestEnvironment env = new();

    // Synthesised once: each test's data folder is new, so its sound cache would be empty.
    private static readonly Lazy<SoundBank> Sounds = new(SoundBank.Build);

    public void Dispose() => env.Dispose();

    // The scene built first, and the scene the autopilot has reached after the frames.
    [Theory]
    [InlineData(SceneIds.LoadingBuildIndex, SceneIds.Main)]
    [InlineData(SceneIds.HomeBuildIndex, SceneIds.Main)]
    [InlineData(SceneIds.MainBuildIndex, SceneIds.Main)]
    [InlineData(SceneIds.ShowcaseBuildIndex, SceneIds.Showcase)]
    [InlineData(SceneIds.GalleryBuildIndex, SceneIds.Gallery)]
    public void A_scene_plays_without_reaching_a_service_through_a_static(int buildIndex, string reached)
    {
        var harness = new Harness();
        Runtime runtime = harness.Runtime;
        runtime.MakeCurrent();
        runtime.Preferences.Load(env.Folder);
        SceneCatalog.Register(runtime, GameOptions.Default with { Autopilot = true, Sounds = Sounds.Value });
        runtime.Scenes.LoadImmediately(buildIndex);

        StaticServices.Close();
        try
        {
            for (int i = 0; i < Frames; i++) harness.Frame();
        }
        finally
        {
            StaticServices.Open();
        }

        Assert.Equal(reached, runtime.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(env.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_closed_accessors_throw_naming_the_service_and_open_again_for_a_builder()
    {
        var harness = new Harness();
        harness.Runtime.MakeCurrent();
        StaticServices.Close();
        try
        {
            var reach = Assert.Throws<InvalidOperationException>(() => GameDataManager.Instance);
            Assert.Contains(nameof(GameDataManager), reach.Message);
            Assert.Throws<InvalidOperationException>(() => AudioManager.Instance);
            StaticServices.OpenWhile(() => Assert.False(GameDataManager.HasInstance));
            Assert.Throws<InvalidOperationException>(() => GameDataManager.HasInstance);
        }
        finally
        {
            StaticServices.Open();
        }
    }
}
