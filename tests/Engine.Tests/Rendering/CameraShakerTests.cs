/*
 * Checks that camera shakes started through CameraShaker.ShakeAll reach every camera, add up, obey
 * the game clock and end at exactly zero. One test runs two presets of different length on two
 * cameras and samples their offsets frame by frame; the other checks which timings a preset
 * refuses.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Rendering;

public class CameraShakerTests
{
    [Fact]
    public void Stacked_shakes_move_every_camera_until_the_longest_ends_then_it_rests_exactly()
    {
        var h = new Harness(frameTime: 0.02f);
        Camera main = new GameObject("Main").AddComponent<Camera>();
        Camera second = new GameObject("Second").AddComponent<Camera>();
        var custom = new ShakePreset("Tap", magnitude: 1f, roughness: 8f, fadeIn: 0f, fadeOut: 2f,
            positionInfluence: Vector3.One, rotationInfluence: Vector3.Zero);

        CameraShaker.ShakeAll(ShakePreset.Bump);
        CameraShaker.ShakeAll(custom);
        float maxOffset = 0f, maxRotation = 0f;
        // The custom shake lasts 2 seconds, so stopping at about 1.9 leaves it almost faded but
        // still running.
        for (float t = 0f; t < 1.9f; t += h.FrameTime)
        {
            h.Frame();
            maxOffset = MathF.Max(maxOffset, second.ShakeOffset.Length());
            maxRotation = MathF.Max(maxRotation, main.ShakeRotation.Length());
        }
        Assert.True(maxOffset > 0.05f);
        // The custom preset has no rotation influence, so any rotation seen must come from the
        // stacked bump.
        Assert.True(maxRotation > 0.05f); // from the bump, which ended long before
        Assert.NotEqual(Vector3.Zero, main.ShakeOffset); // the custom one is still fading

        // A paused game holds the shake where it is.
        h.Runtime.Clock.TimeScale = 0f;
        Vector3 held = main.ShakeOffset;
        h.Step(1f);
        Assert.Equal(held, main.ShakeOffset);

        h.Runtime.Clock.TimeScale = 1f;
        // About 0.1 seconds of the fade remain, so 0.2 is enough to finish it. The offsets must
        // then be exactly zero, not merely small.
        h.Step(0.2f);
        foreach (Camera c in new[] { main, second })
        {
            Assert.Equal(Vector3.Zero, c.ShakeOffset);
            Assert.Equal(Vector3.Zero, c.ShakeRotation);
            Assert.False(c.GetComponent<CameraShaker>()!.IsShaking);
        }
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 1f)]
    [InlineData(1f, float.NaN, 0f, 1f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void Presets_refuse_negative_broken_or_empty_timings(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        // In the last row both fades are zero, which would give a shake of no length. ThrowsAny
        // also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() =>
            new ShakePreset("Bad", magnitude, roughness, fadeIn, fadeOut, Vector3.One, Vector3.One));
    }
}
