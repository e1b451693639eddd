using Quiverline.Game.Content.Sound.Music.Songs;

namespace Quiverline.Game.Content.Sound.Music;

/// <summary>The music tracks by index: 0 plays on the home screen, 1 to 3 during a run.</summary>
public static class MusicRecipes
{
    public const int Count = 4;

    /// <summary>Renders one track on its own, its notes spread over all cores.</summary>
    public static float[] Render(int index)
    {
        TrackRender track = Compose(index);
        Parallel.For(0, track.VoiceCount, track.RenderVoice);
        return track.Finish();
    }

    internal static TrackRender Compose(int index)
    {
        (Score score, MixSettings mix) = index switch
        {
            0 => LobbySong.Compose(),
            1 => HeroicSong.Compose(),
            2 => DrivingSong.Compose(),
            3 => TenseSong.Compose(),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"Music tracks are numbered 0 to {Count - 1}."),
        };
        return new TrackRender(score, mix);
    }
}
