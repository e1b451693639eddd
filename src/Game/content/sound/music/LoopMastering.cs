using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music;

/// <summary>
/// Turns a track's buses into a loop that plays forever without a seam. The room and echo are warmed up on
/// the input that comes before each stretch, the loop's own ending for its first, so the tails heard at the
/// start are exactly those the end leaves behind; nothing after that keeps state across the loop point.
/// </summary>
internal static class LoopMastering
{
    private const float LoudnessWindowSeconds = 3f;
    /// <summary>Stretches of the loop whose room and echo render in parallel.</summary>
    private const int Chunks = 8;
    /// <summary>How far into the loop to look for a quiet place to start it, so the first sample is (near) zero.</summary>
    private const float StartSearchSeconds = 0.05f;

    public static float[] Finish(Buses buses, MixSettings mix)
    {
        float[] loop = buses.Dry;
        AddWrapped(loop, buses.Room, () => new Reverb(mix.ReverbSize, mix.ReverbDecay, mix.ReverbDamping));
        AddWrapped(loop, buses.Echo, () => new EchoDelay(mix.EchoSeconds, mix.EchoFeedback));
        Mastering.RemoveDc(loop);
        Mastering.Normalize(loop, mix.LoudnessDb, mix.CeilingDb, LoudnessWindowSeconds);
        StartAtQuietPoint(loop);
        return loop;
    }

    /// <summary>
    /// Mixes an effect of the send into the loop. The effect is linear and its tail dies, so each chunk of the
    /// loop can be rendered on its own thread by a fresh copy first fed the tail-length of input before the
    /// chunk (wrapping past the loop's start): the result matches one endless pass to far below one bit.
    /// </summary>
    private static void AddWrapped(float[] loop, float[] send, Func<ISendEffect> create)
    {
        int chunk = (loop.Length + Chunks - 1) / Chunks;
        Parallel.For(0, Chunks, c => AddChunk(loop, send, create(), c * chunk, Math.Min(loop.Length, (c + 1) * chunk)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddChunk(float[] loop, float[] send, ISendEffect effect, int from, int to)
    {
        // One and a half tails: what is still ringing from earlier input is 90 dB down.
        int warmUp = Math.Min(loop.Length, Dsp.Samples(1.5f * effect.TailSeconds));
        for (int i = from - warmUp; i < from; i++) effect.Process(send[i < 0 ? i + loop.Length : i]);
        for (int i = from; i < to; i++) loop[i] += effect.Process(send[i]);
    }

    /// <summary>
    /// Rotates the loop in place to begin a few milliseconds later, between the two samples nearest zero:
    /// the cycle is unchanged, but starting playback there makes no click.
    /// </summary>
    private static void StartAtQuietPoint(float[] loop)
    {
        int best = 0;
        float quietest = float.MaxValue;
        int search = Math.Min(loop.Length, Dsp.Samples(StartSearchSeconds));
        for (int i = 0; i < search; i++)
        {
            float before = loop[i == 0 ? loop.Length - 1 : i - 1];
            float level = MathF.Abs(before) + MathF.Abs(loop[i]);
            if (level < quietest)
            {
                quietest = level;
                best = i;
            }
        }
        // Rotation by three reversals: no second loop-sized buffer.
        Array.Reverse(loop, 0, best);
        Array.Reverse(loop, best, loop.Length - best);
        Array.Reverse(loop);
    }
}
