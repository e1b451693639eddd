using Quiverline.Engine;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// Bullets a boss has promised to fire after a delay (the dragon's volleys, one every half second).
/// The boss counts them down in its own frames and drops them when it is switched off.
/// </summary>
/// <remarks>
/// PERF: a fixed ring of slots instead of a routine per shot, so a volley allocates nothing.
/// </remarks>
public sealed class DelayedShots
{
    /// <summary>Far more than a boss ever has waiting: one volley of three, plus a second if events came quickly.</summary>
    public const int Capacity = 16;

    private readonly float[] dueIn = new float[Capacity];
    private readonly Transform?[] muzzles = new Transform?[Capacity];
    private readonly float[] speeds = new float[Capacity];
    private readonly BOOSBULLETTYPE[] types = new BOOSBULLETTYPE[Capacity];
    private int count;

    public int Count => count;

    /// <summary>Fires from <paramref name="muzzle"/>, at its position and rotation of that moment, after <paramref name="delay"/> seconds of game time.</summary>
    public void Add(float delay, Transform muzzle, float speed, BOOSBULLETTYPE type)
    {
        // A full list only happens if attack events come far faster than the volleys: the extra shot is dropped.
        if (count == Capacity) return;
        dueIn[count] = delay;
        muzzles[count] = muzzle;
        speeds[count] = speed;
        types[count] = type;
        count++;
    }

    /// <summary>Counts every waiting shot down by <paramref name="dt"/> seconds.</summary>
    public void Tick(float dt)
    {
        for (int i = 0; i < count; i++) dueIn[i] -= dt;
    }

    /// <summary>Takes one shot whose time has come, if any.</summary>
    public bool TryTakeDue(out Transform muzzle, out float speed, out BOOSBULLETTYPE type)
    {
        for (int i = 0; i < count; i++)
        {
            if (dueIn[i] > 0f) continue;
            muzzle = muzzles[i]!;
            speed = speeds[i];
            type = types[i];
            count--;
            dueIn[i] = dueIn[count];
            muzzles[i] = muzzles[count];
            speeds[i] = speeds[count];
            types[i] = types[count];
            muzzles[count] = null;
            return true;
        }
        (muzzle, speed, type) = (null!, 0f, default);
        return false;
    }

    public void Clear()
    {
        Array.Clear(muzzles);
        count = 0;
    }
}
