/*
 * Builds a run with the colour-blind preference on and follows the friendly colours from the
 * palette to a family material, the bow effect and a damage number. The second test drives the
 * palette directly, without a scene, and compares the shared materials with the default tones.
 */
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The family materials are shared by the whole game, so these run alone and put the default palette back.</summary>
[CollectionDefinition(nameof(ColourBlindRunTests), DisableParallelization = true)]
public sealed class ColourBlindRunCollection;

[Collection(nameof(ColourBlindRunTests))]
public sealed class ColourBlindRunTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose()
    {
        // xUnit disposes the class after each test, so the friendly palette that the first test
        // leaves on is gone before the next one starts.
        Palette.UseFriendlyColours(false);
        env.Dispose();
    }

    [Fact]
    public void A_run_built_with_the_friendly_palette_dresses_the_families_and_colours_the_numbers_in_it()
    {
        var run = new MainSceneRun(preferences: p => p.SetInt(PlayerSettings.ColourBlind.Key, 1));
        run.Harness.Frame();

        Assert.Equal(FriendlyColours.Red.Base, Palette.Family(ColourFamily.Red).Base.Color);
        Assert.Equal(FriendlyColours.Violet.Glow, run.Player.GetComponentInChildren<ArcherAttack>()!.bowColorEffect[1]);
        DamagePopupManager numbers = DamagePopupManager.Instance!;
        run.Harness.Step(0.2f);
        numbers.SpawnDamagePopup(run.Player.Transform, 50f, ColorType.Orange);
        WorldLabel shown = run.Player.GameObject.GetComponentInChildren<PopupText>()!.label;
        // ColorEntry turns the colour type into its index in the table, the same value for any
        // order of the enum.
        Assert.Equal(FriendlyColours.DamageNumbers[DamagePopupManager.ColorEntry(ColorType.Orange)], shown.Color);
    }

    [Fact]
    public void Switching_the_palette_back_recolours_every_family_material_at_once()
    {
        // Turned on first so that the second call has something to undo; otherwise untouched
        // materials would pass too.
        Palette.UseFriendlyColours(true);
        Palette.UseFriendlyColours(false);

        foreach (ColourFamily family in new[] { ColourFamily.Blue, ColourFamily.Violet, ColourFamily.Red })
        {
            Assert.Equal(FamilyTones.Of(family).Base, Palette.Family(family).Base.Color);
            Assert.Equal(FamilyTones.Of(family).Glow, Palette.Family(family).Glow.Emission);
        }
    }
}
