using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Player;

/// <summary>
/// Turns contacts of the archer's trigger with section content into game events, by tag: enemy bumps,
/// boosters, chests, wave and score markers.
/// </summary>
public sealed class PlayerCollision : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    public const string BossChoiceEvent = "choose_boss_{0}_star_{1}";
    public const int BossChestReroll = 2;
    public const int FinalBossChestReroll = 20;

    public GameManager GameManager = null!;
    public PlayerInfo PlayerInfo = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public PlayeUI? playerUI;
    public bool firstPickChessBoss = true;

    /// <summary>Raised when a boss chest asks for the boss award offer (true for the final boss); answered by the award screen.</summary>
    public event Action<bool>? AwardOfferRequested;

    /// <summary>Raised when a dragon boss chest asks the award pool to draw for the dragon boss.</summary>
    public event Action? DragonOfferRequested;

    /// <summary>Runs in the physics step in which a collider enters the archer's trigger.</summary>
    public void OnTriggerEnter(Collider other)
    {
        GameObject content = other.GameObject;
        if (content.CompareTag(KeyGame.BOOSTER_TAG)) TakeChoiceAward(other);
        if (content.CompareTag(KeyGame.CHECK_NEXT_WAVE_TAG) && content.TryGetComponent(out NextWaveTrigger marker))
            GameManager.NextWave(marker.enviroment.isContainBossE1);
        if (content.CompareTag(KeyGame.ADD_SCORE)) AddScore();
    }

    /// <summary>Runs in every physics step while a collider stays inside the archer's trigger.</summary>
    public void OnTriggerStay(Collider other)
    {
        GameObject content = other.GameObject;
        if (content.CompareTag(KeyGame.ENEMY_TAG)) ApplyDamageForObstacle(other);
        if (content.CompareTag(KeyGame.CHESS_TAG)) TakeChessMob(other);
        if (content.CompareTag(KeyGame.CHESS_BOSS_TAG)) TakeChessBoss(other);
        if (content.CompareTag(KeyGame.CHESS_DRAGON_TAG)) TakeChessDragon(other);
        if (content.CompareTag(KeyGame.CHESS_BOSS_E1_TAG)) TakeChessBossE1(other);
    }

    /// <summary>A bump is a trade of health; a dodge or immortality kills the enemy for free.</summary>
    public void ApplyDamageForObstacle(Collider other)
    {
        if (!GameManager.IsPlayGame || !other.GameObject.TryGetComponent(out BaseEnemy enemy)) return;
        // A dead enemy still inside the trigger this step has already been paid for.
        if (!enemy.GameObject.ActiveInHierarchy) return;
        float enemyHealth = enemy.HP;
        float playerHealth = PlayerInfo.HP;
        bool free = PlayerInfo.CanDodge() || PlayerInfo.Immortal;
        float toPlayer = free ? 0f : enemyHealth;
        float toEnemy = free ? float.PositiveInfinity : playerHealth;
        PlayerInfo.TakeDamage(toPlayer, enemy is BaseBoss ? HitSource.BossBody : HitSource.EnemyBody);
        var record = GameManager.recordManager?.CurrentRecord;
        if (record is not null) record.ImpactDamage += toPlayer;
        enemy.TakeDamage(toEnemy, BulletType.None);
        GameManager.services.Feedback.PlaySound(SoundFX.GetHit);
    }

    public void TakeChoiceAward(Collider other)
    {
        if (!other.GameObject.TryGetComponent(out Booster booster) || booster.enviroment.tookBooster) return;
        booster.TakeBooster();
        PlayerInfo.TakeChoiceAward(booster.ID, booster.Value);
        playerUI?.ShowTakeAwardPopup(booster.txtInfo.Color, booster.txtInfo.Text);
    }

    public void AddScore()
    {
        GameManager.Score = GameManager.Score + 1;
        GameManager.uiManager.UpdateScoreTxt(ScoreText.Of(GameManager.Score));
    }

    public void TakeChessMob(Collider other)
    {
        if (!other.GameObject.TryGetComponent(out Chess chest) || !chest.GameObject.ActiveInHierarchy) return;
        GameManager.services.Feedback.PlaySound(SoundFX.Award);
        chest.GameObject.SetActive(false);
        PlayerInfo.TakeMobAward(chest.ID, chest.Value);
        playerUI?.ShowTakeAwardPopup(chest.rewardText.Color, chest.rewardText.Text);
    }

    public void TakeChessBoss(Collider other)
    {
        if (!GameManager.IsPlayGame) return;
        GameManager.CoinReroll = BossChestReroll;
        GameManager.services.Feedback.PlaySound(SoundFX.Award);
        other.GameObject.SetActive(false);
        if (PlayerInfo.OwnerFlyingSword())
        {
            AwardOfferRequested?.Invoke(false);
            GameManager.MapManager.StopMove(true);
            if (firstPickChessBoss) GameManager.MapManager.TakeFirsrChess();
        }
        else
        {
            PlayerInfo.TakeSwordFly();
            GameManager.MapManager.TakeFirsrChess();
            services.Analytics.LogEvent(string.Format(CultureInfo.InvariantCulture, BossChoiceEvent, 0, 0));
        }
        firstPickChessBoss = false;
    }

    // A chest met while the run is not in play (another chest's offer open, the pause menu) waits inside
    // the trigger and opens its own offer once the run resumes: one offer per chest, never two at once.
    public void TakeChessDragon(Collider other)
    {
        if (!GameManager.IsPlayGame) return;
        GameManager.CoinReroll = BossChestReroll;
        GameManager.services.Feedback.PlaySound(SoundFX.Award);
        other.GameObject.SetActive(false);
        DragonOfferRequested?.Invoke();
        AwardOfferRequested?.Invoke(false);
        GameManager.MapManager.StopMove(true);
    }

    public void TakeChessBossE1(Collider other)
    {
        if (!GameManager.IsPlayGame) return;
        GameManager.CoinReroll = FinalBossChestReroll;
        GameManager.services.Feedback.PlaySound(SoundFX.Award);
        other.GameObject.SetActive(false);
        AwardOfferRequested?.Invoke(true);
        GameManager.MapManager.StopMove(true);
    }
}
