namespace Quiverline.Game.Content.Sound.Music;

/// <summary>The loop-length signals a track's notes feed: heard directly, sent to the room, sent to the echo.</summary>
internal sealed class Buses(int length)
{
    public float[] Dry { get; } = new float[length];
    public float[] Room { get; } = new float[length];
    public float[] Echo { get; } = new float[length];
}
