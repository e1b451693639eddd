namespace Quiverline.Game.Content.Sound.Music;

/// <summary>A song's room, echo and loudness.</summary>
internal sealed record MixSettings
{
    public float ReverbSize { get; init; } = 0.9f;
    public float ReverbDecay { get; init; } = 0.84f;
    public float ReverbDamping { get; init; } = 0.35f;
    public float EchoSeconds { get; init; } = 0.375f;
    public float EchoFeedback { get; init; } = 0.35f;
    /// <summary>RMS over any few seconds; music sits under the effects (which aim at -14 dB).</summary>
    public float LoudnessDb { get; init; } = -19f;
    public float CeilingDb { get; init; } = -3f;
}
