/*
 * Small scores are rendered to one loop of samples, and the energy in chosen stretches shows where
 * sound falls. The first two tests check that a held note and a reverb tail wrap from the loop's
 * end to its start. The last checks that a note longer than the loop is refused.
 */
using Quiverline.Game.Content.Sound.Music;
using Quiverline.Game.Content.Sound.Music.Instruments;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Music;

public sealed class TrackRenderTests
{
    private static readonly Key CMajor = new(60, Key.Major);

    /// <summary>
    /// The order matters: each voice must be rendered before Finish returns the completed loop.
    /// </summary>
    private static float[] Render(Score score)
    {
        var track = new TrackRender(score, new MixSettings());
        for (int v = 0; v < track.VoiceCount; v++) track.RenderVoice(v);
        return track.Finish();
    }

    /// <summary>
    /// This is a sum, not an average, so only stretches of equal length compare directly.
    /// </summary>
    private static double Energy(float[] x, float fromSeconds, float toSeconds)
    {
        double sum = 0;
        for (int i = Dsp.Samples(fromSeconds); i < Dsp.Samples(toSeconds); i++) sum += x[i] * x[i];
        return sum;
    }

    [Fact]
    public void A_note_held_over_the_end_of_the_loop_carries_on_at_its_start()
    {
        // Two bars at 120 bpm: a 4 s loop. One note from 3.5 s, held for a second.
        var score = new Score(120f, bars: 2, CMajor);
        // A level envelope without vibrato keeps the note steady, so its energy before and after
        // the loop point can be compared.
        var organ = new Part(new LeadSynth { Envelope = new Adsr(0.01f, 0.01f, 1f, 0.05f), VibratoDepth = 0f }, level: 1f);
        score.Note(organ, beat: 7, lengthBeats: 2, midi: 69, velocity: 1f);

        float[] loop = Render(score);

        Assert.Equal(Dsp.Samples(4f), loop.Length);
        // Both stretches last 0.3 s and lie inside the note, which runs from 3.5 s to 4.5 s and so
        // fills the first 0.5 s of the loop.
        Assert.True(Energy(loop, 0.1f, 0.4f) > 0.5 * Energy(loop, 3.6f, 3.9f), "the held note stops at the loop point");
        Assert.True(Energy(loop, 1f, 3.4f) < 1e-6 * Energy(loop, 3.6f, 3.9f), "the note sounds where nothing plays");
    }

    [Fact]
    public void The_room_rings_on_from_the_end_of_the_loop_into_its_start()
    {
        var score = new Score(120f, bars: 2, CMajor);
        var pluck = new Part(new PluckSynth { DecaySeconds = 0.1f }, level: 1f, reverbSend: 1f);
        // Beat 7.5 at 120 bpm is 3.75 s, and the note lasts 0.125 s, so it ends before the loop
        // does.
        score.Note(pluck, beat: 7.5, lengthBeats: 0.25, midi: 72, velocity: 1f);

        float[] loop = Render(score);

        // The pluck is over within 0.35 s of 3.75 s; what is heard at the start is its reverb tail.
        Assert.True(Energy(loop, 0.15f, 0.5f) > 1e-4 * Energy(loop, 3.75f, 3.95f), "the reverb tail is cut at the loop point");
    }

    [Fact]
    public void A_note_longer_than_the_loop_is_refused_with_a_clear_message()
    {
        var score = new Score(120f, bars: 1, CMajor);
        // Five beats last 2.5 s, but a single bar makes a loop of only 2 s.
        score.Note(new Part(new LeadSynth(), level: 1f), beat: 0, lengthBeats: 5, midi: 60, velocity: 1f);

        // The refusal comes from the constructor, before any voice is rendered.
        var error = Assert.Throws<InvalidOperationException>(() => new TrackRender(score, new MixSettings()));
        Assert.Contains("outlasts", error.Message);
    }
}
