namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>An effect fed from a send: it returns only its wet signal, and says how long its tail rings.</summary>
public interface ISendEffect
{
    /// <summary>Seconds until the tail has fallen by 60 dB.</summary>
    float TailSeconds { get; }

    float Process(float input);
}
