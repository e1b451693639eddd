/*
 * Builds a scene in a fresh harness and hands it back unstepped, so the caller decides how many
 * frames to run and measure. Colliders, spinners and tweens are created inside the harness's build
 * block, and the routines are started after it. From then on the private components keep the load
 * going by themselves: rotations change, triggers turn around and routines wait again, so the work
 * does not run out.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Tweening;

namespace Quiverline.Engine.Testing;

/// <summary>
/// A typical busy frame for measuring the engine: 1,000 updating components, 300 colliders of which
/// 100 are moving triggers, 50 looping tweens and 20 waiting routines. Shared by the benchmark and
/// the steady-state allocation test so both measure the same thing.
/// </summary>
public static class FrameLoad
{
    public const int Updaters = 1000, StaticColliders = 200, MovingTriggers = 100, LoopingTweens = 50, WaitingRoutines = 20;

    public static Harness Build(int seed = 7)
    {
        var h = new Harness(seed, frameTime: 1f / 60f);
        h.Build(() =>
        {
            for (int i = 0; i < Updaters; i++) new GameObject("spinner").AddComponent<Spinner>();

            for (int i = 0; i < StaticColliders; i++)
            {
                var wall = new GameObject("block");
                // Integer division makes rows of 20: block 45 is column 5, row 2, at x = -10, z =
                // 8.
                wall.Transform.Position = new Vector3((i % 20) * 2f - 20f, 0, (i / 20) * 4f);
                wall.AddComponent<BoxCollider>();
            }

            for (int i = 0; i < MovingTriggers; i++)
            {
                var mover = new GameObject("mover");
                // Uses the blocks' row spacing and every second column, so each mover starts on a
                // block: mover 13 and block 26 share x = -8, z = 4.
                mover.Transform.Position = new Vector3((i % 10) * 4f - 20f, 0, (i / 10) * 4f);
                mover.AddComponent<SphereCollider>().IsTrigger = true;
                mover.AddComponent<Rigidbody>().Velocity = new Vector3(0, 0, 3f);
                // Added after the Rigidbody, which its Awake looks up.
                mover.AddComponent<Bouncer>();
            }

            for (int i = 0; i < LoopingTweens; i++)
            {
                var floater = new GameObject("floater");
                floater.Transform.TweenPositionY(2f, 1f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        });
        for (int i = 0; i < WaitingRoutines; i++)
        {
            var ticker = new GameObject("ticker").AddComponent<Ticker>();
            ticker.StartRoutine(ticker.Tick());
        }
        return h;
    }

    private sealed class Spinner : Component, IUpdatable
    {
        public void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    /// <summary>Keeps its trigger sweeping back and forth over the blocks, so contacts keep changing.</summary>
    private sealed class Bouncer : Component, IFixedUpdatable, ITriggerEnterHandler, ITriggerExitHandler
    {
        private Rigidbody body = null!;
        public int Contacts;

        protected internal override void Awake() => body = GetComponent<Rigidbody>()!;

        public void FixedUpdate()
        {
            float z = Transform.Position.Z;
            // The velocity's sign is tested too, so a body still past the edge after turning is
            // not turned back on the next step.
            if (z > 40f && body.Velocity.Z > 0f || z < 0f && body.Velocity.Z < 0f) body.Velocity = -body.Velocity;
        }

        public void OnTriggerEnter(Collider other) => Contacts++;

        public void OnTriggerExit(Collider other) => Contacts--;
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// One instance serves every ticker and every wait, so yielding it allocates nothing.
        /// </summary>
        private static readonly WaitForSeconds Interval = Wait.Seconds(0.25f);
        public int Ticks;

        public IEnumerator<object?> Tick()
        {
            while (true)
            {
                yield return Interval;
                Ticks++;
            }
        }
    }
}
