using System.Numerics;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Scenes;

/// <summary>Tuning of the game scene that belongs to its layout, named once.</summary>
public static class MainSceneConfig
{
    /// <summary>Sections on the ring; with the slot length they fill the track from the archer to the re-entry point.</summary>
    public const int Sections = 4;

    /// <summary>The riding pace's share while a boss stands within <see cref="BossSlowReach"/> ahead: riding would otherwise pass each boss twice as fast as running.</summary>
    public const float RidingPaceNearBoss = 0.4f;

    /// <summary>How far ahead a boss slows the riding pace: a little beyond the starting arrow range.</summary>
    public const float BossSlowReach = 14f;

    /// <summary>Distance between slots: the re-entry z over the sections.</summary>
    public const float SlotLength = MapManager.StartPosZRecycle / Sections;

    /// <summary>Enemy objects per section: the most a wave asks for plus one double-enemy extra.</summary>
    public const int EnemiesPerSection = 6;

    /// <summary>Spawn points per section: always more than the enemies a wave can switch on.</summary>
    public const int SpawnPointsPerSection = 9;

    public const int ChestsPerSection = 4;
    /// <summary>The enemies' two lanes: near enough to the middle that an enemy before a boss stands on part of the boss's line, so a piercing arrow goes on into the boss.</summary>
    public const float LaneX = 1.2f;

    /// <summary>The booster gates' x, apart from the lanes so the two offers keep their room.</summary>
    public const float GateX = 1.76f;
    public const float MinPosX = -2.6f;
    public const float MaxPosX = 2.6f;

    /// <summary>Local z of a section's wave marker (met first), boosters (met last) and the first spawn row.</summary>
    public const float WaveMarkerZ = -11f;
    public const float BoosterZ = 9.5f;
    public const float FirstSpawnZ = -9.5f;

    /// <summary>Close enough that every spawn row lies before the standing boss: a boss's escort always stands in front of it.</summary>
    public const float SpawnSpacing = 1.35f;

    public static readonly Vector3 CameraRigPosition = new(0f, 8.5f, 2.2f);
    public static readonly Vector3 CameraRigEuler = new(32f, 0f, 0f);

    /// <summary>
    /// The camera's pose relative to its rig during the final-boss fight: higher, farther back and looking
    /// a little steeper, so the archer stands clear of the picture's foot and both forms of the boss, the
    /// grown figure's health label included, stay below the gold display.
    /// </summary>
    public static readonly Vector3 BossFightCameraOffset = new(0f, 4.2f, -3.4f);
    public static readonly Vector3 BossFightCameraEuler = new(37f, 0f, 0f);

    /// <summary>
    /// Camera depths of the labels over the track: full size up to the nearest enemies, shrinking
    /// beyond, and hidden past the section after next, where they would only pile up.
    /// </summary>
    public const float LabelFullSizeDepth = 16f;
    public const float LabelMaxDepth = 42f;

    /// <summary>Smallest text, in screen pixels, a track label shrinks to before it hides: below it nobody reads it.</summary>
    public const float LabelMinPixels = 9f;

    /// <summary>
    /// Label priorities: the archer's health over everything; its popups and the offers of gates and chests
    /// over the other labels and kept apart from each other, so a popup never lands on an offer.
    /// </summary>
    public const int OverheadPriority = 2;
    public const int PopupPriority = DamagePopupTemplates.PopupPriority;
    public const int OfferPriority = PopupPriority;

    /// <summary>Gate offers keep their full size further out: the player picks a gate well before reaching it.</summary>
    public const float GateLabelFullSizeDepth = 26f;

    /// <summary>
    /// The dark plate behind the labels that must read over anything (gates' glass, the sword swarm, the
    /// white track): opaque enough that the offers' colours keep 4.5:1 on it over white.
    /// </summary>
    public static readonly Quiverline.Engine.Color LabelBacking = new(0.05f, 0.07f, 0.12f, 0.85f);

    public const float SwordRayLength = 10f;
    public const int StarLevels = 5;
    public const float DogReachHalfDepth = 4f;

    /// <summary>Room made at build time on the nodes that take children only in play (dogs' places, number anchors).</summary>
    public const int PlayReservedChildren = 4;

    /// <summary>Damage of one pet per star, from star 1.</summary>
    public static readonly int[] DogDamage = [8, 20, 45, 90, 180];

    public static readonly int[] DragonDamage = [60, 160, 360, 720, 1440];

    /// <summary>Pets' hits grow by this factor every wave, as the enemies' health does (the wave table's growth), so a pet's share holds over the run.</summary>
    public const float PetDamageGrowthPerWave = 1.03f;

    /// <summary>Degrees between neighbouring arrows of the fan.</summary>
    public const float ArrowFanAngle = 4f;

    /// <summary>Pool copies made before the run, so the first shots create nothing.</summary>
    public const int PrewarmArrows = 160;
    public const int PrewarmFireballs = 60;
}
