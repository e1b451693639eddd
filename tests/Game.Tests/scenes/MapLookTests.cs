/*
 * Compares the map type with what the scene shows: the active look in each section, the camera's
 * background and the fog. One test loads each type directly, and the other walks through the types
 * with ChangeMapType. Looks are matched by object name, \"Look\" followed by the enum name, so
 * renaming either side breaks these tests.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The name of the track's look, the look every section shows and the sky, as the game scene builds them.</summary>
public sealed class MapLookTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(MapType.Sky, "Day")]
    [InlineData(MapType.Forest, "Day")]
    [InlineData(MapType.Desert, "Day")]
    [InlineData(MapType.Dungeon, "Vault")]
    public void Every_map_type_shows_its_own_section_look_and_sky(MapType type, string sky)
    {
        var run = new MainSceneRun();
        run.Harness.Step(0.1f);

        run.Map.mapType = type;
        run.Map.LoadEnviroment(type);
        run.Harness.Step(0.1f);

        foreach (Enviroment section in run.Map.mapList)
            Assert.Equal(["Look" + type], section.mapArr.Where(l => l.ActiveSelf).Select(l => l.Name));
        // Sky, Forest and Desert all expect the Day sky; only Dungeon has another. Single throws
        // if the name is missing or occurs twice.
        SkyLook expected = SkyLooks.All.Single(l => l.Name == sky);
        Assert.Equal(expected.Clear, GameObject.FindObjectOfType<Camera>()!.BackgroundColor);
        Assert.Equal(expected.Fog, run.Harness.Runtime.Rendering.Settings.FogColor);
    }

    [Fact]
    public void The_loops_go_from_sky_to_forest_desert_and_dungeon_and_each_look_follows_its_name()
    {
        var run = new MainSceneRun();
        run.Harness.Step(0.1f);
        var seen = new List<string>();
        // Five passes over four types, so the last one shows the return to Sky.
        for (int loop = 0; loop < 5; loop++)
        {
            // Single also fails the test when a section shows no look or two at once.
            string active = run.Map.mapList[0].mapArr.Single(l => l.ActiveSelf).Name;
            Assert.Equal("Look" + run.Map.mapType, active);
            seen.Add(run.Map.mapType.ToString());
            run.Map.ChangeMapType();
        }
        Assert.Equal(["Sky", "Forest", "Desert", "Dungeon", "Sky"], seen);
    }
}
