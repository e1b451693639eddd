using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quiverline.Game.Content.Sound.Music;

/// <summary>
/// One music track on its way from score to loop, in two stages so a bank can spread many tracks over all
/// cores. A song repeats itself (the same drum hit, the same chord every few bars) and identical notes
/// render identical samples, so first each distinct note is rendered once (<see cref="RenderVoice"/>, on
/// any thread, in any order); then <see cref="Finish"/> mixes every occurrence into the loop and masters it.
/// </summary>
internal sealed class TrackRender
{
    /// <summary>Stretches of the loop mixed in parallel; each thread writes only its own stretch.</summary>
    private const int Regions = 16;

    private readonly Score score;
    private readonly MixSettings mix;
    private readonly List<NoteEvent> distinct = [];
    private readonly int[] voiceOf;
    private readonly float[][] voices;

    private readonly record struct VoiceKey(Part Part, int Gate, float Hz, float Velocity);

    public TrackRender(Score score, MixSettings mix)
    {
        this.score = score;
        this.mix = mix;
        IReadOnlyList<NoteEvent> notes = score.Notes;
        voiceOf = new int[notes.Count];
        var known = new Dictionary<VoiceKey, int>();
        for (int i = 0; i < notes.Count; i++)
        {
            NoteEvent note = notes[i];
            if (note.Part.Instrument.Length(note.Gate) > score.LoopSamples)
                throw new InvalidOperationException($"A note at sample {note.Start} outlasts its {score.LoopSamples}-sample loop.");
            var key = new VoiceKey(note.Part, note.Gate, note.Hz, note.Velocity);
            if (!known.TryGetValue(key, out int voice))
            {
                voice = distinct.Count;
                known.Add(key, voice);
                distinct.Add(note);
            }
            voiceOf[i] = voice;
        }
        voices = new float[distinct.Count][];
    }

    public int VoiceCount => distinct.Count;

    /// <summary>Samples of a distinct note: a measure of the work <see cref="RenderVoice"/> does for it.</summary>
    public int VoiceLength(int voice) => distinct[voice].Part.Instrument.Length(distinct[voice].Gate);

    public void RenderVoice(int voice)
    {
        NoteEvent note = distinct[voice];
        var samples = new float[VoiceLength(voice)];
        note.Part.Instrument.Play(samples, note.Hz, note.Velocity, note.Gate, note.Seed);
        voices[voice] = samples;
    }

    /// <summary>Mixes and masters the loop; every voice must have been rendered.</summary>
    public float[] Finish()
    {
        var buses = new Buses(score.LoopSamples);
        int regionLength = (score.LoopSamples + Regions - 1) / Regions;
        Parallel.For(0, Regions, region =>
            MixRegion(buses, region * regionLength, Math.Min(score.LoopSamples, (region + 1) * regionLength)));
        return LoopMastering.Finish(buses, mix);
    }

    /// <summary>Adds every note's share of the loop's samples [from, to), including tails that wrapped from the end.</summary>
    private void MixRegion(Buses buses, int from, int to)
    {
        IReadOnlyList<NoteEvent> notes = score.Notes;
        int loop = score.LoopSamples;
        for (int i = 0; i < notes.Count; i++)
        {
            NoteEvent note = notes[i];
            float[] voice = voices[voiceOf[i]];
            // Placed at its start, and once more a loop earlier for the part that runs past the end.
            for (int origin = note.Start; origin + voice.Length > from; origin -= loop)
            {
                int low = Math.Max(from, origin), high = Math.Min(to, origin + voice.Length);
                if (low >= high) continue;
                MixInto(buses, low, voice.AsSpan(low - origin, high - low), note.Part);
            }
        }
    }

    /// <summary>Adds a stretch of a voice into the three buses from <paramref name="at"/>, at its part's levels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixInto(Buses buses, int at, ReadOnlySpan<float> source, Part part)
    {
        // PERF: mixing touches every sample of every note occurrence, so it reads each voice once for all
        // three buses and works in vector lanes; a plain loop made it half the cost of the whole build.
        Span<float> dry = buses.Dry.AsSpan(at, source.Length);
        Span<float> room = buses.Room.AsSpan(at, source.Length);
        Span<float> echo = buses.Echo.AsSpan(at, source.Length);
        ReadOnlySpan<Vector<float>> wideSource = MemoryMarshal.Cast<float, Vector<float>>(source);
        Span<Vector<float>> wideDry = MemoryMarshal.Cast<float, Vector<float>>(dry);
        Span<Vector<float>> wideRoom = MemoryMarshal.Cast<float, Vector<float>>(room);
        Span<Vector<float>> wideEcho = MemoryMarshal.Cast<float, Vector<float>>(echo);
        var level = new Vector<float>(part.Level);
        var roomSend = new Vector<float>(part.ReverbSend);
        var echoSend = new Vector<float>(part.EchoSend);
        bool sends = part.ReverbSend != 0f || part.EchoSend != 0f;
        for (int i = 0; i < wideSource.Length; i++)
        {
            Vector<float> v = wideSource[i];
            wideDry[i] += v * level;
            if (!sends) continue;
            wideRoom[i] += v * roomSend;
            wideEcho[i] += v * echoSend;
        }
        for (int i = wideSource.Length * Vector<float>.Count; i < source.Length; i++)
        {
            dry[i] += source[i] * part.Level;
            room[i] += source[i] * part.ReverbSend;
            echo[i] += source[i] * part.EchoSend;
        }
    }
}
