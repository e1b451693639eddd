using System.Collections.Concurrent;
using Quiverline.Game.Content.Sound.Effects;
using Quiverline.Game.Content.Sound.Music;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Content.Sound;

/// <summary>Synthesises a set of effects and music tracks together, keeping every core busy.</summary>
internal static class BankSynthesis
{
    /// <summary>An effect costs about as much as a one-second note: a few layers over under a second.</summary>
    private const int EffectCost = Synth.Dsp.SampleRate;

    /// <summary>Renders the given effects into <paramref name="effectSamples"/> (by enum value) and tracks into <paramref name="musicSamples"/> (by index).</summary>
    public static void Run(IReadOnlyList<SoundFX> effects, IReadOnlyList<int> tracks, float[]?[] effectSamples, float[]?[] musicSamples)
    {
        var renders = new TrackRender[tracks.Count];
        for (int t = 0; t < renders.Length; t++) renders[t] = MusicRecipes.Compose(tracks[t]);

        // Effects and the distinct notes of every track share one pool, longest first and handed out one at
        // a time, so no core is left with a queue of long pad chords while the others idle.
        var jobs = new List<(int Track, int Item, int Cost)>();
        for (int i = 0; i < effects.Count; i++) jobs.Add((-1, i, EffectCost));
        for (int t = 0; t < renders.Length; t++)
            for (int v = 0; v < renders[t].VoiceCount; v++) jobs.Add((t, v, renders[t].VoiceLength(v)));
        jobs.Sort((a, b) => b.Cost.CompareTo(a.Cost));
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            if (job.Track >= 0) renders[job.Track].RenderVoice(job.Item);
            else effectSamples[(int)effects[job.Item]] = EffectRecipes.Render(effects[job.Item]);
        });

        Parallel.For(0, renders.Length, t => musicSamples[tracks[t]] = renders[t].Finish());
    }
}
