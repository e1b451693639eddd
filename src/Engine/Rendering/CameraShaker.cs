using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// Shakes the camera on its object by writing <see cref="Camera.ShakeOffset"/> and
/// <see cref="Camera.ShakeRotation"/> each frame from smooth noise. Shakes stack; when the last one
/// ends both are set back to exactly zero. Follows scaled time, so a paused game holds the shake.
/// </summary>
public sealed class CameraShaker : Component, ILateUpdatable
{
    /// <summary>Shakes that can run at once; a new one beyond this replaces the one closest to its end.</summary>
    public const int MaxShakes = 16;

    private struct ActiveShake
    {
        public ShakePreset Preset;
        public float Elapsed;
        public float NoiseTime;
        public Vector3 Seeds;
    }

    private readonly ActiveShake[] shakes = new ActiveShake[MaxShakes];
    private int count;
    private Camera? target;
    private Rng? rng;

    public bool IsShaking => count > 0;

    /// <summary>Shakes every enabled camera of the current runtime with <paramref name="preset"/>.</summary>
    public static void ShakeAll(ShakePreset preset)
    {
        ArgumentNullException.ThrowIfNull(preset);
        IReadOnlyList<Camera> cameras = Runtime.Current.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++) For(cameras[i]).Shake(preset);
    }

    /// <summary>The shaker of <paramref name="camera"/>, added on first use.</summary>
    public static CameraShaker For(Camera camera) =>
        camera.GetComponent<CameraShaker>() ?? camera.GameObject.AddComponent<CameraShaker>();

    /// <summary>Adds a shake on top of any running ones.</summary>
    public void Shake(ShakePreset preset)
    {
        ArgumentNullException.ThrowIfNull(preset);
        if (!IsActiveAndEnabled) return;
        rng ??= new Rng(GameObject.Runtime.Random.Range(int.MinValue, int.MaxValue));
        int slot = count < MaxShakes ? count++ : ClosestToEnd();
        shakes[slot] = new ActiveShake
        {
            Preset = preset,
            Seeds = new Vector3(rng.Range(0f, 1000f), rng.Range(0f, 1000f), rng.Range(0f, 1000f)),
        };
    }

    /// <summary>Ends every shake at once and puts the camera back at rest.</summary>
    public void StopAll()
    {
        count = 0;
        Array.Clear(shakes);
        WriteCamera(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Runs every frame after the updates, routines and tweens, before drawing.</summary>
    public void LateUpdate() => Advance(GameObject.Runtime.Clock.DeltaTime);

    /// <summary>Finds the camera on this object when the shaker is created.</summary>
    protected internal override void Awake() => target = GetComponent<Camera>();

    /// <summary>Switched off or disabled: the camera returns to rest and pending shakes are dropped.</summary>
    protected internal override void OnDisable() => StopAll();

    internal void Advance(float dt)
    {
        if (count == 0 || dt <= 0f) return;
        Vector3 offset = Vector3.Zero, rotation = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            ref ActiveShake s = ref shakes[i];
            ShakePreset p = s.Preset;
            s.Elapsed += dt;
            if (s.Elapsed >= p.Duration)
            {
                shakes[i--] = shakes[--count];
                shakes[count] = default;
                continue;
            }
            s.NoiseTime += dt * p.Roughness;
            float amplitude = p.Magnitude * p.Envelope(s.Elapsed);
            Vector3 n = Noise(s.Seeds, s.NoiseTime);
            // Rotation reads the noise further along, so it does not mirror the position exactly.
            Vector3 r = Noise(s.Seeds + new Vector3(57.3f), s.NoiseTime);
            offset += n * amplitude * p.PositionInfluence;
            rotation += r * amplitude * p.RotationInfluence;
        }
        if (count == 0) WriteCamera(Vector3.Zero, Vector3.Zero);
        else WriteCamera(offset, rotation);
    }

    private static Vector3 Noise(Vector3 seeds, float t) =>
        new(CameraShakeNoise.Sample(seeds.X + t), CameraShakeNoise.Sample(seeds.Y + t), CameraShakeNoise.Sample(seeds.Z + t));

    private int ClosestToEnd()
    {
        int best = 0;
        float bestLeft = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            float left = shakes[i].Preset.Duration - shakes[i].Elapsed;
            if (left < bestLeft)
            {
                bestLeft = left;
                best = i;
            }
        }
        return best;
    }

    private void WriteCamera(Vector3 offset, Vector3 rotation)
    {
        if (target is null || target.IsDestroyed) return;
        target.ShakeOffset = offset;
        target.ShakeRotation = rotation;
    }
}
