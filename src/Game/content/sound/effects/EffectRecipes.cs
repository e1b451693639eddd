using Quiverline.Game.Content.Sound.Synth;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>Which recipe makes each effect, and how every effect is finished to the same loudness.</summary>
public static class EffectRecipes
{
    /// <summary>Short-term loudness every effect is brought to (RMS of its loudest 100 ms).</summary>
    public const float LoudnessDb = -14f;
    public const float CeilingDb = -1.5f;

    /// <summary>Renders and finishes one effect: DC removed, loudness matched, edges faded to zero.</summary>
    public static float[] Render(SoundFX fx)
    {
        float[] samples = Raw(fx);
        Mastering.RemoveDc(samples);
        Mastering.Normalize(samples, LoudnessDb + TrimDb(fx), CeilingDb);
        Mastering.FadeEdges(samples, fadeInSeconds: 0.001f, fadeOutSeconds: 0.02f);
        return samples;
    }

    private static float[] Raw(SoundFX fx) => fx switch
    {
        SoundFX.BossWalk => ImpactSounds.BossWalk(),
        SoundFX.BossSwordAttack => ImpactSounds.BossSwordAttack(),
        SoundFX.Award => RewardSounds.Award(),
        SoundFX.BowAcross => WeaponSounds.BowAcross(),
        SoundFX.Dog => CreatureSounds.Dog(),
        SoundFX.DragonIdle => CreatureSounds.DragonIdle(),
        SoundFX.EnemyGetHit => ImpactSounds.EnemyGetHit(),
        SoundFX.GetHit => ImpactSounds.GetHit(),
        SoundFX.MergePet => RewardSounds.MergePet(),
        SoundFX.UpgradeWeapons2To4Star => RewardSounds.UpgradeWeapons2To4Star(),
        SoundFX.UpgradeWeapons1Star => RewardSounds.UpgradeWeapons1Star(),
        SoundFX.Reroll => RewardSounds.Reroll(),
        SoundFX.SwordMoveToEnemy => WeaponSounds.SwordMoveToEnemy(),
        SoundFX.SwordSpawn => WeaponSounds.SwordSpawn(),
        SoundFX.BossE1DragonBullet => CreatureSounds.BossE1DragonBullet(),
        SoundFX.BossE1DragonDie => CreatureSounds.BossE1DragonDie(),
        SoundFX.SwordHit => WeaponSounds.SwordHit(),
        SoundFX.Dragon => CreatureSounds.Dragon(),
        _ => throw new ArgumentOutOfRangeException(nameof(fx), fx, "No recipe for this sound effect."),
    };

    /// <summary>Sounds heard many times a second sit a little under the rest so they never tire the ear.</summary>
    private static float TrimDb(SoundFX fx) => fx switch
    {
        SoundFX.BowAcross or SoundFX.EnemyGetHit or SoundFX.SwordHit or SoundFX.SwordMoveToEnemy => -2f,
        _ => 0f,
    };
}
