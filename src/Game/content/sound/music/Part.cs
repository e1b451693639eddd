using Quiverline.Game.Content.Sound.Music.Instruments;

namespace Quiverline.Game.Content.Sound.Music;

/// <summary>One instrument's line in a song and where its sound goes: straight out, into the room, into the echo.</summary>
internal sealed class Part(Instrument instrument, float level, float reverbSend = 0f, float echoSend = 0f)
{
    public Instrument Instrument { get; } = instrument;
    public float Level { get; } = level;
    public float ReverbSend { get; } = reverbSend;
    public float EchoSend { get; } = echoSend;
}
