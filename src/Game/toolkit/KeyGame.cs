namespace Quiverline.Game.Toolkit;

/// <summary>Tags by which a contact handler recognises what touched it.</summary>
public static class KeyGame
{
    public const string ENEMY_TAG = "Obstacle";
    public const string BOOSTER_TAG = "Booster";
    public const string PLAYER_TAG = "Player";
    public const string CHECK_NEXT_WAVE_TAG = "CheckNextWave";
    public const string CHESS_TAG = "Chess";
    public const string CHESS_BOSS_TAG = "ChessBoss";
    public const string CHESS_DRAGON_TAG = "ChessDragon";
    public const string CHESS_BOSS_E1_TAG = "ChessBossE1";
    public const string ADD_SCORE = "AddScore";

    /// <summary>Name of the physics layer of enemies (the sword manager takes its mask from the scene).</summary>
    public const string ENEMY_LAYER = "Enemy";

    /// <summary>Name of the physics layer of the run's projectiles, which never meet each other.</summary>
    public const string PROJECTILE_LAYER = "Projectile";

    /// <summary>Name of the physics layer of the markers, gates and chests on the track.</summary>
    public const string TRACK_CONTENT_LAYER = "TrackContent";

    /// <summary>Name of the physics layer of the dogs' reach.</summary>
    public const string PET_REACH_LAYER = "PetReach";
}
