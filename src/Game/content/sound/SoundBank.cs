using Quiverline.Engine.Audio;
using Quiverline.Game.Content.Sound.Music;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Content.Sound;

/// <summary>
/// Every sound of the game: one clip per <see cref="SoundFX"/> and the music tracks (0 the home screen,
/// 1 to 3 the runs), synthesised in code. The output is the same on every build of the bank.
/// </summary>
/// <remarks>
/// Cached rather than synthesised on every start: synthesis keeps all cores busy for about 0.2 s, and 0.3 to
/// 0.4 s in a fresh process on a 15-core machine (more on 8 cores, or while the machine is busy), right when
/// the game is starting; reading the cache takes about 12 ms. <see cref="Load(string)"/> uses the cache,
/// <see cref="Build"/> always synthesises.
/// </remarks>
public sealed class SoundBank
{
    private static readonly SoundFX[] Effects = Enum.GetValues<SoundFX>();

    private readonly AudioClip[] effects;
    private readonly AudioClip[] music;
    private readonly AudioClip[] all;

    private SoundBank(AudioClip[] effects, AudioClip[] music)
    {
        this.effects = effects;
        this.music = music;
        all = [.. effects, .. music];
    }

    public static int MusicCount => MusicRecipes.Count;

    /// <summary>Effects in <see cref="SoundFX"/> order, then music tracks in index order.</summary>
    public IReadOnlyList<AudioClip> All => all;

    public AudioClip Get(SoundFX fx)
    {
        if ((uint)fx >= (uint)effects.Length) throw new ArgumentOutOfRangeException(nameof(fx), fx, "There is no such sound effect.");
        return effects[(int)fx];
    }

    public AudioClip Music(int index)
    {
        if ((uint)index >= (uint)music.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Music tracks are numbered 0 to {music.Length - 1}.");
        return music[index];
    }

    public static string EffectName(SoundFX fx) => $"sfx_{fx}";

    public static string MusicName(int index) => $"music_{index}";

    /// <summary>Synthesises every clip, using all cores.</summary>
    public static SoundBank Build()
    {
        var effectSamples = new float[]?[Effects.Length];
        var musicSamples = new float[]?[MusicRecipes.Count];
        BankSynthesis.Run(Effects, Enumerable.Range(0, MusicRecipes.Count).ToArray(), effectSamples, musicSamples);
        return FromSamples(effectSamples, musicSamples);
    }

    /// <summary>
    /// Reads the clips cached in <paramref name="cacheDirectory"/> (a folder of the data folder), synthesises
    /// those that are missing, from an older build of the game or damaged, and caches them for next time.
    /// Never fails for the cache's sake: a folder that cannot be read or written only costs the synthesis.
    /// </summary>
    public static SoundBank Load(string cacheDirectory) => Load(cacheDirectory, SoundCache.CurrentBuildId);

    internal static SoundBank Load(string cacheDirectory, string buildId)
    {
        var cache = new SoundCache(cacheDirectory, buildId);
        var effectSamples = new float[]?[Effects.Length];
        var musicSamples = new float[]?[MusicRecipes.Count];
        // Reading is mostly waiting on the disk and checking sums: all clips at once.
        Parallel.For(0, Effects.Length + musicSamples.Length, i =>
        {
            if (i < Effects.Length) effectSamples[i] = cache.TryLoad(EffectName(Effects[i]));
            else musicSamples[i - Effects.Length] = cache.TryLoad(MusicName(i - Effects.Length));
        });
        var missingEffects = new List<SoundFX>();
        var missingMusic = new List<int>();
        foreach (SoundFX fx in Effects)
            if (effectSamples[(int)fx] is null) missingEffects.Add(fx);
        for (int i = 0; i < musicSamples.Length; i++)
            if (musicSamples[i] is null) missingMusic.Add(i);
        if (missingEffects.Count + missingMusic.Count == 0) return FromSamples(effectSamples, musicSamples);

        BankSynthesis.Run(missingEffects, missingMusic, effectSamples, musicSamples);
        Parallel.For(0, missingEffects.Count + missingMusic.Count, i =>
        {
            if (i < missingEffects.Count) cache.Store(EffectName(missingEffects[i]), effectSamples[(int)missingEffects[i]]!);
            else cache.Store(MusicName(missingMusic[i - missingEffects.Count]), musicSamples[missingMusic[i - missingEffects.Count]]!);
        });
        return FromSamples(effectSamples, musicSamples);
    }

    /// <summary>Wraps the samples in clips; by now every slot has been read or synthesised.</summary>
    private static SoundBank FromSamples(float[]?[] effectSamples, float[]?[] musicSamples)
    {
        var effectClips = new AudioClip[effectSamples.Length];
        for (int i = 0; i < effectClips.Length; i++) effectClips[i] = new AudioClip(EffectName(Effects[i]), effectSamples[i]!);
        var musicClips = new AudioClip[musicSamples.Length];
        for (int i = 0; i < musicClips.Length; i++) musicClips[i] = new AudioClip(MusicName(i), musicSamples[i]!);
        return new SoundBank(effectClips, musicClips);
    }
}
