using Quiverline.Engine;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Autopilot;

/// <summary>
/// A simple player for demos, screenshots and the soak test: looks a little ahead on the track and
/// steers, through the same target a drag moves, away from enemies it cannot beat, then towards
/// chests, the better booster of a section and the enemies it can beat.
/// </summary>
public sealed class Autopilot : Component, IUpdatable
{
    public const float LookAhead = 16f;
    public const float DangerAhead = 9f;

    /// <summary>How far behind the archer a boss's body still reaches.</summary>
    public const float BossPassed = 1.5f;

    /// <summary>An enemy with more health than this share of the archer's is avoided.</summary>
    public const float BeatableShare = 0.8f;

    /// <summary>Choice ids in the order the autopilot likes them: firing rate, arrow damage, swords, health …</summary>
    private static readonly int[] Preference = [3, 1, 8, 9, 5, 2, 4, 7, 10, 6];

    public GameManager gameManager = null!;

    private MovePlayer steering = null!;
    private PlayerInfo player = null!;

    public static Autopilot Attach(GameObject archer, GameManager game) => archer.AddComponent<Autopilot>(a => a.gameManager = game);

    /// <summary>Runs before the first frame: finds the steering and the stats on the archer.</summary>
    protected override void Start()
    {
        steering = GetComponent<MovePlayer>()!;
        player = GetComponent<PlayerInfo>()!;
    }

    /// <summary>Real seconds the autopilot looks at an offer before it takes an award, so a watcher sees it.</summary>
    public const float OfferThinkSeconds = 0.8f;

    private float offerSeen;

    /// <summary>Runs every frame before the steering: takes an open offer, or picks where to be and asks for it.</summary>
    public void Update()
    {
        if (TakeOffer()) return;
        if (!gameManager.IsPlayGame) return;
        float x = Transform.Position.X;
        float target = ChooseX(x);
        float axis = MathF.Abs(target - x) < 0.1f ? 0f : MathF.Sign(target - x);
        steering.Steer(target, axis);
    }

    // The offer freezes the run, so its wait counts real time.
    private bool TakeOffer()
    {
        UIGameplay hud = gameManager.uiManager.UIGamePlay;
        if (!hud.OfferOpen)
        {
            offerSeen = 0f;
            return false;
        }
        offerSeen += Time.UnscaledDeltaTime;
        if (offerSeen < OfferThinkSeconds) return true;
        int slot = AwardPolicy.Choose(hud.allItemSelect, bowUnpicked: gameManager.ItemManager.arrowType == Core.Weapons.ArrowType.None);
        if (slot >= 0) hud.allItemSelect[slot].Choose();
        return true;
    }

    private float ChooseX(float x)
    {
        float z = Transform.Position.Z;
        List<Enviroment> sections = gameManager.MapManager.mapList;
        float dangerLeft = 0f, dangerRight = 0f;
        float chestX = float.NaN, chestZ = float.MaxValue;
        float boosterX = float.NaN, boosterZ = float.MaxValue;
        int boosterRank = int.MaxValue;
        float preyX = float.NaN, preyZ = float.MaxValue;
        float bossX = float.NaN, bossZ = float.MaxValue;
        for (int s = 0; s < sections.Count; s++)
        {
            Enviroment section = sections[s];
            BaseEnemy[] enemies = section.obstacleArr;
            for (int i = 0; i < enemies.Length; i++) Weigh(enemies[i], z, ref dangerLeft, ref dangerRight, ref preyX, ref preyZ);
            // A boss stands between the lanes: the archer lines up to shoot it while it is far, and
            // steps aside until it has passed when one too strong to bump comes near. The final
            // boss never comes near.
            BaseBoss[] bosses = section.bossArr;
            for (int i = 0; i < bosses.Length; i++)
            {
                BaseBoss boss = bosses[i];
                if (!boss.GameObject.ActiveInHierarchy) continue;
                float ahead = boss.Transform.Position.Z - z;
                if (ahead < -BossPassed || ahead > LookAhead) continue;
                if (boss is BossE1 || ahead >= DangerAhead || boss.HP <= player.HP * BeatableShare)
                {
                    if (ahead >= 0f && ahead < bossZ) (bossZ, bossX) = (ahead, boss.Transform.Position.X);
                }
                else if (boss.Transform.Position.X < 0f) dangerLeft += 1f;
                else dangerRight += 1f;
            }
            Chess[] chests = section.chessArr;
            for (int i = 0; i < chests.Length; i++) Consider(chests[i], z, ref chestX, ref chestZ);
            Consider(section.chessBoss, z, ref chestX, ref chestZ);
            Consider(section.chessDragon, z, ref chestX, ref chestZ);
            Consider(section.chessBossE1, z, ref chestX, ref chestZ);
            if (section.tookBooster) continue;
            Booster[] boosters = section.boosterArr;
            for (int i = 0; i < boosters.Length; i++)
            {
                if (!boosters[i].GameObject.ActiveInHierarchy) continue;
                float ahead = boosters[i].Transform.Position.Z - z;
                if (ahead < 0f || ahead > LookAhead) continue;
                int rank = Rank(boosters[i].ID);
                if (ahead > boosterZ + 1f || rank >= boosterRank) continue;
                boosterRank = rank;
                boosterZ = ahead;
                boosterX = boosters[i].Transform.Position.X;
            }
        }
        if (dangerLeft > 0f || dangerRight > 0f)
        {
            if (dangerLeft > 0f && dangerRight > 0f) return steering.maxPosX * (dangerLeft < dangerRight ? -1f : 1f);
            return dangerLeft > 0f ? steering.maxPosX : steering.minPosX;
        }
        if (!float.IsNaN(chestX)) return chestX;
        if (!float.IsNaN(bossX)) return bossX;
        if (!float.IsNaN(boosterX)) return boosterX;
        if (!float.IsNaN(preyX)) return preyX;
        return x;
    }

    private void Weigh(BaseEnemy enemy, float z, ref float dangerLeft, ref float dangerRight, ref float preyX, ref float preyZ)
    {
        if (!enemy.GameObject.ActiveInHierarchy) return;
        float ahead = enemy.Transform.Position.Z - z;
        if (ahead < 0f || ahead > LookAhead) return;
        float ex = enemy.Transform.Position.X;
        if (enemy.HP > player.HP * BeatableShare)
        {
            if (ahead >= DangerAhead) return;
            if (ex < 0f) dangerLeft += 1f;
            else dangerRight += 1f;
        }
        else if (ahead < preyZ)
        {
            preyZ = ahead;
            preyX = ex;
        }
    }

    private static void Consider(Component? chest, float z, ref float chestX, ref float chestZ)
    {
        if (chest is null || !chest.GameObject.ActiveInHierarchy) return;
        float ahead = chest.Transform.Position.Z - z;
        if (ahead < 0f || ahead > LookAhead || ahead >= chestZ) return;
        chestZ = ahead;
        chestX = chest.Transform.Position.X;
    }

    private static int Rank(int id)
    {
        for (int i = 0; i < Preference.Length; i++) if (Preference[i] == id) return i;
        return Preference.Length;
    }
}
