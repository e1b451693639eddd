using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// Emits and simulates small particles in a fixed-capacity buffer: bursts at the start of each
/// cycle and a steady rate while playing, each particle with a start colour, size, lifetime and
/// speed drawn from ranges, falling under gravity, resizing over its life and fading out. Simulated
/// every frame in scaled time; the host draws each of <see cref="Live"/> as a small <see cref="Shape"/>.
/// </summary>
public sealed class ParticleEmitter : Component, IUpdatable, ISlotted
{
    private Particle[] buffer = Array.Empty<Particle>();
    private int live;
    private int capacity = 64;
    private float duration = 1f;
    private float cycleTime;
    private float rateCarry;
    private Rng? rng;

    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Most particles alive at once; further emissions are dropped. Changing it clears the live ones.</summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A particle emitter needs room for at least one particle.");
            if (value == capacity) return;
            capacity = value;
            if (buffer.Length > 0) buffer = new Particle[capacity];
            live = 0;
        }
    }

    /// <summary>Restarts emission each time the emitter is enabled (as when a pooled effect is spawned).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>When set, a new cycle (with its burst) begins each time <see cref="Duration"/> passes; otherwise emission ends after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value >= 0.01f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An emission cycle lasts at least 0.01 s.");
    }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second emitted while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Colour of new particles (live ones keep theirs), for example a bow's glow colour.</summary>
    public Color StartColor { get; set; } = Color.White;

    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;

    public ParticleEmissionShape EmissionShape { get; set; } = ParticleEmissionShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc (cone) or ball (sphere) new particles start in.</summary>
    public float EmissionRadius { get; set; }

    /// <summary>Downward acceleration in units/s², along the world's −y.</summary>
    public float Gravity { get; set; }

    /// <summary>Size at the end of life as a multiple of the start size; sizes are interpolated over the life.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Fades each particle's alpha from its start value to zero over its life.</summary>
    public bool FadeOut { get; set; } = true;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Primitive each particle is drawn as.</summary>
    public Shape Shape { get; set; } = Shape.Sphere;

    /// <summary>Drawn flat in the particle colour, without light or fog.</summary>
    public bool Unlit { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int LiveCount => live;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Live => new(buffer, 0, live);

    /// <summary>Turns particle positions into world positions.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == ParticleSpace.Local ? Transform.WorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts a new cycle with its burst; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        cycleTime = 0f;
        rateCarry = 0f;
        Emit(BurstCount);
    }

    /// <summary>Ends emission; live particles play out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => live = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        if (buffer.Length != capacity) buffer = new Particle[capacity];
        rng ??= new Rng(GameObject.Runtime.Random.Range(int.MinValue, int.MaxValue));
        Matrix4x4 toWorld = Transform.WorldMatrix;
        Quaternion rotation = Transform.WorldRotation;
        for (int i = 0; i < count && live < buffer.Length; i++) buffer[live++] = NewParticle(rng, toWorld, rotation);
    }

    /// <summary>Runs every frame after the fixed steps: ages, moves and fades particles, then emits.</summary>
    public void Update() => Simulate(GameObject.Runtime.Clock.DeltaTime);

    /// <summary>Registers for drawing when enabled and, with <see cref="PlayOnEnable"/>, starts afresh.</summary>
    protected internal override void OnEnable()
    {
        GameObject.Runtime.Rendering.Add(this);
        if (!PlayOnEnable) return;
        Clear();
        IsPlaying = false;
        Play();
    }

    /// <summary>Leaves the draw list when disabled or switched off.</summary>
    protected internal override void OnDisable() => GameObject.Runtime.Rendering.Remove(this);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Vector3 gravity = new(0f, -Gravity, 0f);
        if (SimulationSpace == ParticleSpace.Local && Gravity != 0f) gravity = Transform.InverseTransformDirection(gravity);
        for (int i = 0; i < live; i++)
        {
            ref Particle p = ref buffer[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // PERF: swap-remove; draw order of particles does not matter.
                buffer[i--] = buffer[--live];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * Mathf.LerpUnclamped(1f, EndSizeScale, t);
            p.Color = FadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - t)) : p.StartColor;
        }
        if (IsPlaying) Advance(dt);
    }

    private void Advance(float dt)
    {
        if (RateOverTime > 0f)
        {
            rateCarry += RateOverTime * dt;
            int n = (int)rateCarry;
            rateCarry -= n;
            Emit(n);
        }
        cycleTime += dt;
        while (cycleTime >= duration)
        {
            if (!Looping)
            {
                IsPlaying = false;
                return;
            }
            cycleTime -= duration;
            Emit(BurstCount);
        }
    }

    private Particle NewParticle(Rng random, in Matrix4x4 toWorld, Quaternion rotation)
    {
        Vector3 direction, offset;
        if (EmissionShape == ParticleEmissionShape.Sphere)
        {
            direction = RandomUnitVector(random);
            offset = direction * (EmissionRadius * MathF.Cbrt(random.Value));
        }
        else
        {
            float cosLimit = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad);
            float cos = random.Range(cosLimit, 1f);
            float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            float phi = random.Range(0f, MathF.Tau);
            direction = new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
            System.Numerics.Vector2 disc = random.InsideUnitCircle() * EmissionRadius;
            offset = new Vector3(disc.X, disc.Y, 0f);
        }
        Vector3 velocity = direction * random.Range(SpeedMin, SpeedMax);
        if (SimulationSpace == ParticleSpace.World)
        {
            offset = Vector3.Transform(offset, toWorld);
            velocity = Vector3.Transform(velocity, rotation);
        }
        float size = random.Range(StartSizeMin, StartSizeMax);
        // A zero lifetime would never age out in a meaningful way; keep it just above zero.
        float lifetime = MathF.Max(random.Range(LifetimeMin, LifetimeMax), 1e-3f);
        return new Particle
        {
            Position = offset,
            Velocity = velocity,
            Size = size,
            StartSize = size,
            Color = StartColor,
            StartColor = StartColor,
            Lifetime = lifetime,
        };
    }

    private static Vector3 RandomUnitVector(Rng random)
    {
        float z = random.Range(-1f, 1f);
        float phi = random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
