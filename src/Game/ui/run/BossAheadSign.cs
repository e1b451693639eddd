using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The "boss ahead" sign at the top of the run: while a boss of the track still stands ahead of the archer, the
/// sign sits over the boss's place across the screen, so the player can steer in line with it long before it
/// is near. The final boss, whose fight stops the track, needs none. The sign draws over the world's labels, so
/// it fades nearly out while a gate's or a chest's offer lies under it, and comes back once the offer has passed.
/// </summary>
public sealed class BossAheadSign : Component, IUpdatable
{
    public MapManager map = null!;
    public Camera camera = null!;
    public RectTransform sign = null!;
    public CanvasGroup look = null!;

    /// <summary>The sign's opacity over an offer, and how fast it fades either way (opacity per second).</summary>
    public float coveredAlpha = 0.15f, fadePerSecond = 6f;

    private readonly List<WorldLabel> offers = [];

    /// <summary>The canvas's width in its own units, and how far the sign's centre keeps from either edge.</summary>
    public float canvasWidth = 1080f, edgeRoom = 200f;

    /// <summary>Once wired: the offer labels of every section's gates and chests.</summary>
    protected override void Awake()
    {
        List<Enviroment> sections = map.mapList;
        for (int s = 0; s < sections.Count; s++)
        {
            Enviroment section = sections[s];
            for (int b = 0; b < section.boosterArr.Length; b++) offers.Add(section.boosterArr[b].txtInfo);
            for (int c = 0; c < section.chessArr.Length; c++) offers.Add(section.chessArr[c].rewardText);
            if (section.chessBoss?.label is { } bossOffer) offers.Add(bossOffer);
        }
    }

    /// <summary>Every frame: the nearest standing boss ahead, or the sign hidden.</summary>
    public void Update()
    {
        BaseBoss? boss = NearestBossAhead();
        if (boss is null)
        {
            if (sign.GameObject.ActiveSelf) sign.GameObject.SetActive(false);
            return;
        }
        if (!sign.GameObject.ActiveSelf) sign.GameObject.SetActive(true);
        Vector3 viewport = camera.WorldToViewportPoint(boss.Transform.Position);
        float half = canvasWidth * 0.5f - edgeRoom;
        float x = Math.Clamp((viewport.X - 0.5f) * canvasWidth, -half, half);
        if (sign.AnchoredPosition.X != x) sign.AnchoredPosition = new Vector2(x, sign.AnchoredPosition.Y);
        float target = OverAnOffer() ? coveredAlpha : 1f;
        float step = fadePerSecond * GameObject.Runtime.Clock.UnscaledDeltaTime;
        look.Alpha = look.Alpha < target ? MathF.Min(target, look.Alpha + step) : MathF.Max(target, look.Alpha - step);
    }

    private bool OverAnOffer()
    {
        RectF area = sign.WorldRect;
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i].DrawnOver(area)) return true;
        }
        return false;
    }

    private BaseBoss? NearestBossAhead()
    {
        BaseBoss? nearest = null;
        float nearestZ = float.PositiveInfinity;
        List<Enviroment> sections = map.mapList;
        for (int s = 0; s < sections.Count; s++)
        {
            BaseBoss[] bosses = sections[s].bossArr;
            for (int b = 0; b < bosses.Length; b++)
            {
                BaseBoss boss = bosses[b];
                if (!boss.GameObject.ActiveInHierarchy || boss.BossType == BossType.BOSSE1) continue;
                float z = boss.Transform.Position.Z;
                if (z > MovePlayer.TrackZ && z < nearestZ)
                {
                    nearest = boss;
                    nearestZ = z;
                }
            }
        }
        return nearest;
    }
}
