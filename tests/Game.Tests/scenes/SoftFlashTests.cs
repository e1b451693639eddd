/*
 * Plays a run with the reduced-motion preference off and on, and reads the alpha of the flash in
 * the first hit puff that appears. The soft-flash switch of the palette is static and outlives the
 * run, so Dispose turns it off before the environment goes.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The hit puff's material is shared by every puff, so these run with the palette tests, alone.</summary>
[Collection(nameof(ColourBlindRunTests))]
public sealed class SoftFlashTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose()
    {
        Palette.UseSoftFlashes(false);
        env.Dispose();
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.2f)]
    public void The_white_hit_puff_of_a_run_is_faint_with_reduced_motion(bool reduced, float alpha)
    {
        var run = new MainSceneRun(preferences: p => p.SetInt(PlayerSettings.ReducedMotion.Key, reduced ? 1 : 0));
        GameObject? puff = null;
        // Stops at the first frame that has a puff. After 1200 frames without one, puff stays null
        // and the assertion below fails.
        for (int i = 0; i < 60 * 20 && puff is null; i++)
        {
            run.Harness.Frame();
            puff = GameObject.Find("HitEffect");
        }

        Assert.NotNull(puff);
        ShapeRenderer flash = puff.Transform.Find("Flash")!.GameObject.GetComponentInChildren<ShapeRenderer>()!;
        Assert.Equal(alpha, flash.EffectiveColor.A, 3);
    }
}
