using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using TarnCore.Game;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// Pooled interface images and the collect effect: a ring of icons bursts out of a point, then the
/// icons fly one after the other into a target and go back to the pool. Effects run in real time, may
/// overlap and draw from the same pool, which grows when it runs out.
/// </summary>
public sealed class ImageUIPool : TarnMonoPool<Image>, IUpdatable
{
    public float spawnDur = 0.5f;
    public float moveDur = 0.5f;

    /// <summary>With reduced motion the effect plays in a share of its time; set with the scene.</summary>
    public PlayerSettings? settings;

    /// <summary>The waits of the effect, in real time; made when first updated.</summary>
    public float spawnDelayRT, moveDelayRT;

    // PERF: the effect steps in Update instead of a routine per burst, and bursts, icon lists and the
    // icons' return callbacks are made once and reused, so a playing effect allocates nothing.
    private readonly List<Burst> bursts = new(4);
    private readonly List<Request> held = new(2);

    /// <summary>
    /// While this answers true, new effects wait and start once it answers false: a rewarded advertisement pays
    /// while its card still covers the screen, and the gold should fly over the game, not over the card.
    /// </summary>
    public Func<bool>? holdWhile;
    private readonly Dictionary<Image, Action> returners = new();

    /// <summary>Makes each copy's return callback up front; the pool calls it after <see cref="TarnPoolBase{T}.CreatePool"/>.</summary>
    public void PrepareCallbacks()
    {
        foreach (List<Image> copies in ItemPool.Values)
        {
            for (int i = 0; i < copies.Count; i++) ReturnerOf(copies[i]);
        }
        spawnDelayRT = spawnDur;
        moveDelayRT = moveDur / 10f;
    }

    /// <summary>Number of collect effects still playing.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < bursts.Count; i++) if (bursts[i].Playing) n++;
            return n;
        }
    }

    /// <summary>Starts the collect effect of <paramref name="spawnAmount"/> icons of template <paramref name="resourcesID"/> and returns at once.</summary>
    public void CollectReousces(int resourcesID, int spawnAmount, Vector3 startPos, Vector3 endPos, float spawnDis)
    {
        if (spawnAmount <= 0) return;
        if (holdWhile?.Invoke() == true)
        {
            held.Add(new Request(resourcesID, spawnAmount, startPos, endPos, spawnDis));
            return;
        }
        Burst burst = FreeBurst();
        burst.Playing = true;
        burst.Flying = false;
        burst.Next = 0;
        burst.Pace = settings?.MotionShare ?? 1f;
        burst.Timer = spawnDelayRT * burst.Pace;
        burst.End = new Vector3(endPos.X, endPos.Y, 0f);
        burst.Icons.Clear();
        var start = new Vector3(startPos.X, startPos.Y, 0f);
        float step = 360f / spawnAmount;
        for (int i = 0; i < spawnAmount; i++)
        {
            Image icon = GetItemFromPool(resourcesID, true, Vector3.One, start, Vector3.Zero, null);
            burst.Icons.Add(icon);
            // Anticlockwise from straight up: the up vector turned by step * i degrees about the screen's forward axis.
            float angle = step * i * MathF.PI / 180f;
            var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            RectTransform rect = icon.RectTransform;
            rect.TweenAnchoredPosition(rect.AnchoredPosition + direction * spawnDis, spawnDur * burst.Pace).SetRealtime();
        }
    }

    /// <summary>Runs every frame: advances the effects by real time.</summary>
    public void Update()
    {
        float dt = GameObject.Runtime.Clock.UnscaledDeltaTime;
        if (held.Count > 0 && holdWhile?.Invoke() != true) ReleaseHeld();
        for (int b = 0; b < bursts.Count; b++)
        {
            Burst burst = bursts[b];
            if (!burst.Playing) continue;
            burst.Timer -= dt;
            while (burst.Playing && burst.Timer <= 0f)
            {
                if (!burst.Flying)
                {
                    burst.Flying = true;
                    LaunchNext(burst);
                }
                else if (burst.Next < burst.Icons.Count) LaunchNext(burst);
                else burst.Playing = false;
            }
        }
    }

    private void ReleaseHeld()
    {
        for (int i = 0; i < held.Count; i++)
        {
            Request r = held[i];
            CollectReousces(r.ResourcesId, r.Amount, r.Start, r.End, r.Spread);
        }
        held.Clear();
    }

    private readonly record struct Request(int ResourcesId, int Amount, Vector3 Start, Vector3 End, float Spread);

    private void LaunchNext(Burst burst)
    {
        Image icon = burst.Icons[burst.Next++];
        icon.Transform.TweenPosition(burst.End, moveDur * burst.Pace).SetRealtime().OnComplete(ReturnerOf(icon));
        burst.Timer += moveDelayRT * burst.Pace;
    }

    private Action ReturnerOf(Image icon) => returners.TryGetValue(icon, out Action? back) ? back : NewReturner(icon);

    // Apart from the look-up: a lambda capturing a parameter makes its closure on entry to the method, found or not.
    private Action NewReturner(Image icon)
    {
        Action back = () => ReturnItemToPool(icon);
        returners[icon] = back;
        return back;
    }

    private Burst FreeBurst()
    {
        for (int i = 0; i < bursts.Count; i++) if (!bursts[i].Playing) return bursts[i];
        var burst = new Burst();
        bursts.Add(burst);
        return burst;
    }

    private sealed class Burst
    {
        public readonly List<Image> Icons = new(20);
        public bool Playing, Flying;
        public int Next;
        public float Timer;
        public Vector3 End;

        /// <summary>The share of its time this burst plays in.</summary>
        public float Pace = 1f;
    }
}
