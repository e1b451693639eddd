namespace Quiverline.Game;

/// <summary>
/// What the host's command line asks of the game, handed to the scene builders as one record (never
/// kept in statics, so two sessions in one process never see each other's options).
/// </summary>
public sealed record GameOptions
{
    public static GameOptions Default { get; } = new();

    /// <summary>The game's own player steers the run.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Page the gallery opens on.</summary>
    public int GalleryPage { get; init; }

    /// <summary>Fill rate of the house advertisements, replacing the configured one.</summary>
    public float? AdsFill { get; init; }
}
