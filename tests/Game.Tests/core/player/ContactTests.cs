/*
 * Covers what happens when the archer touches things on the track: enemies, boosters, wave and
 * score markers, and chests. The constructor runs a frame and stops the track, and each test then
 * moves an object onto the archer instead of waiting for it to arrive. Physics steps deliver the
 * contacts, so a test must advance time before it checks anything. Contacts that act while the
 * overlap lasts need one step to begin, made by Touch, and another to take effect.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class ContactTests : IDisposable
{
    private readonly RunFixture run = new();

    public ContactTests()
    {
        run.Frame();
        run.Map.CanMove = false;
    }

    public void Dispose() => run.Dispose();

    // Stay contacts come from the physics step after the one in which the pair started to overlap.
    private void Touch() => run.Frame(0.02f);

    /// <summary>
    /// Places an active enemy of the second section exactly on the archer. Nothing happens until
    /// the next physics step.
    /// </summary>
    private BaseEnemy EnemyAtArcher(float health)
    {
        BaseEnemy enemy = run.ActiveEnemies(run.Map.mapList[1]).First();
        enemy.SetInfo(health);
        enemy.Transform.Position = run.Player.Transform.Position;
        return enemy;
    }

    /// <summary>
    /// Each side loses what the other had: 300 against 120 leaves the archer 180 and removes the
    /// enemy, while 100 against 250 leaves him at -150 and the enemy at 150. The recorded impact is
    /// the enemy's health in both cases.
    /// </summary>
    [Theory]
    [InlineData(300f, 120f, 0f, 180f, false, 120f)]
    [InlineData(100f, 250f, 0f, -150f, true, 250f)]
    public void A_bump_trades_health(float archer, float enemyHealth, float reduction, float archerAfter, bool archerDies, float impact)
    {
        run.Player.HP = archer;
        run.Player.ReduceImpactDamage = reduction;
        BaseEnemy enemy = EnemyAtArcher(enemyHealth);
        Touch();

        run.Frame(0.02f);

        Assert.Equal(archerAfter, run.Player.HP);
        Assert.Equal(archerDies, run.ReviveScreen.ActiveSelf);
        Assert.Equal(!archerDies, !enemy.GameObject.ActiveSelf);
        if (archerDies) Assert.Equal(enemyHealth - archer, enemy.HP);
        Assert.Equal(impact, run.Record.CurrentRecord.ImpactDamage);
        Assert.Contains(SoundFX.GetHit, run.Feedback.Sounds);
    }

    [Fact]
    public void A_stronger_enemy_hits_again_every_physics_step_it_stays()
    {
        // Reduction halves only the archer's loss. The first step costs him 75 of 100 and the
        // enemy the full 100, leaving 25 and 50; the second costs him half of 50, which brings him
        // to exactly 0 and so to death.
        run.Player.HP = 100f;
        run.Player.ReduceImpactDamage = 0.5f;
        BaseEnemy enemy = EnemyAtArcher(150f);
        Touch();

        run.Frame(0.02f);
        Assert.Equal(25f, run.Player.HP);
        Assert.Equal(50f, enemy.HP);

        run.Frame(0.02f);
        Assert.Equal(0f, run.Player.HP);
        Assert.True(run.ReviveScreen.ActiveSelf);
    }

    [Fact]
    public void Immortality_kills_the_touching_enemy_for_free()
    {
        // Death followed by a revive is how the test gets immortality. The enemy's 5000 health
        // would otherwise kill him many times over.
        run.Player.TakeDamage(1000f);
        run.Game.Revive();
        float health = run.Player.HP;
        BaseEnemy enemy = EnemyAtArcher(5000f);
        Touch();

        run.Frame(0.02f);

        Assert.Equal(health, run.Player.HP);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.Equal(0f, run.Record.CurrentRecord.ImpactDamage);
    }

    [Fact]
    public void Only_the_first_booster_of_a_section_applies()
    {
        Enviroment section = run.Map.mapList[1];
        // Both boosters get the same effect and the same place, so damage of 15, up from 10, means
        // one was applied and 20 would mean two.
        foreach (var b in section.boosterArr) b.LoadInfo("", "Red", 1, 5f);
        section.boosterArr[0].Transform.Position = run.Player.Transform.Position;
        section.boosterArr[1].Transform.Position = run.Player.Transform.Position;

        run.Frame(0.02f);

        Assert.Equal(15f, run.Player.BaseArrowDamage);
        Assert.Equal(1, section.boosterArr.Count(b => !b.GameObject.ActiveSelf));
    }

    [Fact]
    public void Wave_and_score_markers_count_once_each_as_they_pass()
    {
        Enviroment section = run.Map.mapList[1];
        section.checkNextWave.Transform.Position = run.Player.Transform.Position;
        section.enemySpawnPointArr[0].Transform.Position = run.Player.Transform.Position;

        // Half a second spans many physics steps with both markers still on the archer, so
        // counting on every step would give far more than 1.
        run.Harness.Step(0.5f);

        Assert.Equal(1, run.Game.CurrentWave);
        Assert.Equal(1, run.Game.Score);
        Assert.Equal("1", run.Game.uiManager.scoretxt!.Text);
    }

    [Fact]
    public void The_first_sword_boss_chest_mounts_the_sword_and_the_next_opens_the_offer_at_two_gold()
    {
        var offers = new List<bool>();
        run.Collision.AwardOfferRequested += offers.Add;
        Enviroment section = run.Map.mapList[1];
        // The chest is put together by hand, with the tag and the collider that let the contact be
        // found and recognised.
        section.chessBoss = new Quiverline.Engine.GameObject("ChessBoss").AddComponent<ChessBoss>();
        section.chessBoss.GameObject.Tag = Quiverline.Game.Toolkit.KeyGame.CHESS_BOSS_TAG;
        var box = section.chessBoss.GameObject.AddComponent<BoxCollider>();

        section.SpawnChessBoss(run.Player.Transform.Position);
        Touch();
        run.Frame(0.02f);

        Assert.True(run.Player.OwnerFlyingSword());
        Assert.Empty(offers);
        Assert.True(run.Game.IsPlayGame);
        Assert.Equal(6.3897f, run.Map.moveSpeed);

        // A known speed is set so that the test can tell the second chest leaves it alone, whereas
        // the first one changed it.
        run.Map.moveSpeed = 5f;
        section.SpawnChessBoss(run.Player.Transform.Position);
        Touch();
        run.Frame(0.02f);

        // The second chest raises one offer request, with the argument false, and freezes game
        // time while the player chooses.
        Assert.Equal([false], offers);
        Assert.Equal(2, run.Game.CoinReroll);
        Assert.Equal(0f, Quiverline.Engine.Time.TimeScale);
        Assert.Equal(5f, run.Map.moveSpeed);
    }

    [Fact]
    public void A_mob_chest_is_taken_once_and_applies_its_offer()
    {
        Enviroment section = run.Map.mapList[1];
        section.SpawnChess(new Vector3(0f, 0f, 11f));
        Chess chest = section.chessArr[0];
        // The offer is set after spawning so that the test knows its effect: 3 more arrow damage
        // on the base of 10.
        chest.id = 1;
        chest.value = 3f;

        run.Harness.Step(0.1f);

        Assert.Equal(13f, run.Player.BaseArrowDamage);
        Assert.False(chest.GameObject.ActiveSelf);
        Assert.Single(run.Feedback.Sounds, s => s == SoundFX.Award);
    }
}
