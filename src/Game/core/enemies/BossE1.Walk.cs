using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Tweening;

namespace Quiverline.Game.Core.Enemies;

/// <summary>The walking phase: the figure steps in, grows, then sidesteps and swings at the archer until it falls.</summary>
public sealed partial class BossE1
{
    public const string WalkTrigger = "Walk";
    public const string AttackTrigger = "Attack";
    public const string SwingState = "attack";

    /// <summary>Local z of the boss once the figure has stepped in, and the figure's grown size.</summary>
    public const float WalkInZ = -2f;
    public const float GrownScale = 2f;

    /// <summary>Local x of the figure's two sidestep places, and the yaws it walks them with.</summary>
    public const float SideX = 2f;
    public const float WalkLeftYaw = 270f;
    public const float WalkRightYaw = 90f;

    public const float MoveSeconds = 2f;

    // PERF: the waits are shared, so the endless cycle allocates nothing after the routine starts.
    private static readonly WaitForSeconds StepIn = Wait.Seconds(2f);
    private static readonly WaitForSeconds FirstSidestep = Wait.Seconds(1.8f);
    private static readonly WaitForSeconds FirstSwing = Wait.Seconds(3f);
    private static readonly WaitForSeconds Sidestep = Wait.Seconds(1.5f);
    private static readonly WaitForSeconds BetweenSwings = Wait.Seconds(2.5f);

    private IEnumerator<object?> Approach()
    {
        Rng random = GameObject.Runtime.Random;
        modelContains.LocalRotation = Quaternion.Identity;
        bossAnimator.GameObject.SetActive(true);
        bossAnimator.Transform.LocalRotation = Quaternion.Identity;
        bossAnimator.SetTrigger(WalkTrigger);
        Transform.TweenLocalPositionZ(WalkInZ, MoveSeconds);
        modelContains.TweenLocalScale(GrownScale, MoveSeconds);
        yield return StepIn;

        WalkTo(random.Value < 0.5f ? -SideX : SideX);
        yield return FirstSidestep;

        bossAnimator.SetTrigger(AttackTrigger);
        RotateToTarget();
        yield return FirstSwing;

        // The routine stops with the boss object, so this ends when the figure falls.
        while (hp > 0f)
        {
            bossAnimator.SetTrigger(WalkTrigger);
            WalkTo(modelContains.LocalPosition.X == SideX ? -SideX : SideX);
            yield return Sidestep;

            RotateToTarget();
            int swings = random.Range(2, 4);
            for (int i = 0; i < swings; i++)
            {
                RotateToTarget();
                bossAnimator.Play(SwingState, 0f);
                yield return BetweenSwings;
            }
        }
    }

    /// <summary>Walks the figure sideways to local x <paramref name="x"/>, turned at once to face its way.</summary>
    private void WalkTo(float x)
    {
        modelContains.TweenLocalPositionX(x, MoveSeconds);
        modelContains.LocalEulerAngles = new Vector3(0f, x < 0f ? WalkLeftYaw : WalkRightYaw, 0f);
    }

    /// <summary>Turns the figure to face the archer across the ground, keeping the boss's own pitch and roll.</summary>
    public void RotateToTarget()
    {
        Vector3 toArcher = Enviroment.GameManager.playerTrans.Position - modelContains.Position;
        toArcher.Y = 0f;
        float yaw = MathF.Atan2(toArcher.X, toArcher.Z) * Mathf.Rad2Deg;
        Vector3 own = Transform.EulerAngles;
        modelContains.WorldRotation = Rotation.Euler(own.X, yaw, own.Z);
    }
}
