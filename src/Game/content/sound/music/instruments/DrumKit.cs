namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>Starting points for the drums every song uses; songs adjust them for their own mood.</summary>
internal static class DrumKit
{
    /// <summary>Kicks play at a low MIDI note (about 36 = 65 Hz); the note sets the body's final pitch.</summary>
    public static DrumVoice Kick(float punch = 1f, float decay = 0.32f, float drive = 1.5f) => new()
    {
        BodyLevel = 1f, BodyDrop = 1f + 2.2f * punch, BodyDropSeconds = 0.045f, BodyDecaySeconds = decay, Drive = drive,
        NoiseLevel = 0.25f * punch, NoiseHz = 3500f, NoiseResonance = 0.6f, NoiseDecaySeconds = 0.008f,
        LengthSeconds = decay * 1.3f,
    };

    public static DrumVoice Snare(float snap = 1f, float decay = 0.18f) => new()
    {
        BodyLevel = 0.5f, BodyDrop = 1.3f, BodyDropSeconds = 0.02f, BodyDecaySeconds = 0.12f,
        NoiseLevel = 0.7f * snap, NoiseHz = 3200f, NoiseResonance = 0.5f, NoiseDecaySeconds = decay,
        LengthSeconds = decay * 1.5f,
    };

    public static DrumVoice Clap() => new()
    {
        NoiseLevel = 0.9f, NoiseHz = 1300f, NoiseResonance = 1.1f, NoiseDecaySeconds = 0.16f, Bursts = 3,
        LengthSeconds = 0.25f,
    };

    /// <summary>A hat that rings as long as its gate: short gates give closed ticks, long ones open washes.</summary>
    public static DrumVoice Hat(float decay = 0.05f) => new()
    {
        NoiseLevel = 0.45f, NoiseHz = 7500f, NoiseHighPass = true, NoiseDecaySeconds = decay,
        LengthSeconds = decay * 1.6f,
    };

    public static DrumVoice Shaker() => new()
    {
        NoiseLevel = 0.35f, NoiseHz = 6500f, NoiseResonance = 1.2f, NoiseDecaySeconds = 0.06f, AttackSeconds = 0.012f,
        LengthSeconds = 0.1f,
    };

    public static DrumVoice Crash(float decay = 1.4f) => new()
    {
        NoiseLevel = 0.5f, NoiseHz = 4500f, NoiseHighPass = true, NoiseDecaySeconds = decay, AttackSeconds = 0.002f,
        LengthSeconds = decay * 1.2f,
    };

    /// <summary>A tom or taiko: the note sets its pitch, so fills can walk down.</summary>
    public static DrumVoice Tom(float decay = 0.35f) => new()
    {
        BodyLevel = 0.9f, BodyDrop = 1.5f, BodyDropSeconds = 0.08f, BodyDecaySeconds = decay, Drive = 1.3f,
        NoiseLevel = 0.15f, NoiseHz = 900f, NoiseResonance = 0.8f, NoiseDecaySeconds = 0.05f,
        LengthSeconds = decay * 1.3f,
    };
}
