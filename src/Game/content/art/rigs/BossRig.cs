using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>How a standing boss attacks: the brute's overhead club slam, the goblin chief's great-bow shot, the knight's two-sword cleave.</summary>
internal enum StrikeStyle
{
    Slam,
    Volley,
    Cleave,
}

/// <summary>
/// Poses a standing boss: "Idle" breathes; "Attack" winds up to the end of the wind-up, lands the
/// blow (or looses the bow) at the strike time and recovers to rest by the end of the cycle.
/// </summary>
public sealed class BossRig : HumanoidRig
{
    // Key times of every attack: start, wound up, struck, held, back at rest.
    private static readonly float[] Times = [0f, BossAnimation.WindUpEnd, BossAnimation.StrikeTime, 0.7f, 1f];

    private static readonly StrikeTracks Slam = new(
        HipDrop: [0f, 0.04f, -0.14f, -0.14f, 0f],
        TorsoPitch: [0f, -12f, 20f, 20f, 0f],
        TorsoYaw: [0f, -10f, 6f, 6f, 0f],
        ArmLPitch: [0f, -35f, 10f, 10f, 0f],
        ArmLYaw: [0f, 0f, 0f, 0f, 0f],
        ArmRPitch: [0f, -165f, -50f, -50f, 0f],
        ArmRYaw: [0f, 10f, -10f, -10f, 0f],
        WristPitch: [0f, 60f, 90f, 90f, 0f],
        LegLPitch: [0f, -10f, -22f, -22f, 0f]);

    // The bow is raised and drawn through the wind-up and loosed at the strike; the right hand flies back.
    private static readonly StrikeTracks Volley = new(
        HipDrop: [0f, 0f, 0f, 0f, 0f],
        TorsoPitch: [0f, -4f, -2f, -2f, 0f],
        TorsoYaw: [0f, 18f, 22f, 22f, 0f],
        ArmLPitch: [0f, -85f, -88f, -85f, 0f],
        ArmLYaw: [0f, 10f, 10f, 10f, 0f],
        ArmRPitch: [0f, -80f, -70f, -60f, 0f],
        ArmRYaw: [0f, 40f, 65f, 60f, 0f],
        WristPitch: [0f, 0f, 0f, 0f, 0f],
        LegLPitch: [0f, -12f, -12f, -12f, 0f]);

    private static readonly StrikeTracks Cleave = new(
        HipDrop: [0f, 0.03f, -0.12f, -0.12f, 0f],
        TorsoPitch: [0f, -10f, 16f, 16f, 0f],
        TorsoYaw: [0f, 0f, 0f, 0f, 0f],
        ArmLPitch: [0f, -160f, -40f, -40f, 0f],
        ArmLYaw: [0f, -12f, 25f, 25f, 0f],
        ArmRPitch: [0f, -160f, -40f, -40f, 0f],
        ArmRYaw: [0f, 12f, -25f, -25f, 0f],
        WristPitch: [0f, 60f, 90f, 90f, 0f],
        LegLPitch: [0f, -8f, -20f, -20f, 0f]);

    private AnimState attack = null!;
    private StrikeTracks tracks = Slam;

    internal StrikeStyle Style { get; set; }

    /// <summary>
    /// Adds the animator and rig of boss type <paramref name="bossType"/> to its built model; set "AttackSpeed" on the animator it returns. The dragon
    /// boss gets the dragon rig; the final boss gets both its rigs and returns the dragon's animator
    /// (<see cref="FinalBossRig.Attach"/> gives both).
    /// </summary>
    public static Animator Attach(GameObject bossRoot, BossType bossType)
    {
        if (bossType == BossType.DRAGON) return DragonRig.Attach(bossRoot, DragonAnimation.Boss);
        if (bossType == BossType.BOSSE1) return FinalBossRig.Attach(bossRoot).Dragon;
        StrikeStyle style = bossType switch
        {
            BossType.BOOSIDLE => StrikeStyle.Slam,
            BossType.BOSSPICKARROW => StrikeStyle.Volley,
            BossType.BOSSSWARD => StrikeStyle.Cleave,
            _ => throw new ArgumentOutOfRangeException(nameof(bossType), bossType, "Not a boss type."),
        };
        Animator animator = bossRoot.AddComponent<Animator>(a => a.Controller = BossAnimation.For(bossType));
        bossRoot.AddComponent<BossRig>(r => r.Style = style);
        return animator;
    }

    protected override void Bind()
    {
        base.Bind();
        attack = State(BossAnimation.Attack);
        tracks = Style switch
        {
            StrikeStyle.Volley => Volley,
            StrikeStyle.Cleave => Cleave,
            _ => Slam,
        };
    }

    protected override void Pose(AnimState state, float t)
    {
        if (state == attack) Keyed(t, Times, tracks);
        else Breathe(t);
    }
}
