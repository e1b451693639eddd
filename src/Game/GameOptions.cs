using Quiverline.Game.Content.Sound;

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

    /// <summary>The autopilot takes the revive offer, as if its advertisement had been watched, instead of declining it.</summary>
    public bool AutopilotRevives { get; init; }

    /// <summary>The developer's Space shortcuts of a run (<see cref="Core.Run.RunDebugKeys"/>) are on; a player's Space only takes an offer's slot.</summary>
    public bool DebugKeys { get; init; }

    /// <summary>Page the gallery opens on.</summary>
    public int GalleryPage { get; init; }

    /// <summary>Fill rate of the house advertisements, replacing the configured one.</summary>
    public float? AdsFill { get; init; }

    /// <summary>When above 0, the run starts at this wave as if it had been reached.</summary>
    public int StartWave { get; init; }

    /// <summary>The synthesised sounds, when already loaded (many headless games share one bank); null reads them from the data folder's sound cache.</summary>
    public SoundBank? Sounds { get; init; }
}
