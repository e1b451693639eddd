/*
 * Guards the contract between the animator controllers and the code that drives them by string.
 * Names compares states, parameters and events as data, without playing anything. The other tests
 * play a rig from RigFixture: they set parameters, step the harness, and read the current state or
 * the events that reached an EventLog on the root. That log is added after the fixture is created,
 * so it hears only what happens from then on.
 */
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Content.Art.Rigs;

/// <summary>The states, parameters and events the game's code calls its animators by.</summary>
public class ControllerTests
{
    /// <summary>
    /// The keys are the family names used in the rows of Names below; a row whose key is missing
    /// here fails with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, AnimatorController> Controllers = new()
    {
        ["Archer"] = ArcherAnimation.Controller,
        ["FlyingSword"] = FlyingSwordAnimation.Controller,
        ["Brute"] = BossAnimation.For(BossType.BOOSIDLE),
        ["GoblinChief"] = BossAnimation.For(BossType.BOSSPICKARROW),
        ["SwordKnight"] = BossAnimation.For(BossType.BOSSSWARD),
        ["DragonBoss"] = BossAnimation.For(BossType.DRAGON),
        ["DragonE1"] = BossAnimation.For(BossType.BOSSE1),
        ["DragonPet"] = DragonAnimation.Pet,
        ["SwordFigure"] = FinalBossAnimation.Figure,
        ["Dog"] = DogAnimation.Controller,
    };

    /// <summary>
    /// Each row gives the family, its states, its parameters and its events, the last written as
    /// state:event. A name that occurs twice, such as the walk's two footsteps, is listed twice.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Names() => new()
    {
        { "Archer", ["RunAttack", "IdleAttack", "Die"], ["IsIdleAttack", "AttackSpeed", "Die"], ["RunAttack:Shoot", "IdleAttack:Shoot"] },
        { "FlyingSword", ["SwordIdle1", "SwordIdle2"], [], [] },
        { "Brute", ["Idle", "Attack"], ["AttackSpeed"], ["Attack:Attack", "Attack:BossAttack"] },
        { "GoblinChief", ["Idle", "Attack"], ["AttackSpeed"], ["Attack:Attack", "Attack:BossAttack"] },
        { "SwordKnight", ["Idle", "Attack"], ["AttackSpeed"], ["Attack:Attack", "Attack:BossAttack"] },
        { "DragonBoss", ["Hover", "Attack"], ["AttackSpeed"], ["Attack:Attack"] },
        { "DragonE1", ["Hover", "Attack"], ["AttackSpeed"], ["Attack:Attack"] },
        { "DragonPet", ["Hover", "Attack"], ["AttackSpeed"], ["Attack:Attack"] },
        { "SwordFigure", ["Idle", "Walk", "attack"], ["Walk", "Attack"],
            ["Walk:PlayWalkSFX", "Walk:PlayWalkSFX", "attack:PlayWalkSFX", "attack:EnableHitBox", "attack:Attack", "attack:DisableHitBox"] },
        { "Dog", ["Run", "Attack", "Idle"], ["DogState"], [] },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Controllers_offer_the_states_parameters_and_events_by_name(string family, string[] states, string[] parameters, string[] events)
    {
        AnimatorController c = Controllers[family];
        // Sequences are compared in order, so adding, removing or reordering a state fails the
        // test, not only renaming one. The same holds for the two checks below.
        Assert.Equal(states, c.States.Select(s => s.Name));
        Assert.Equal(parameters, c.Parameters.Select(p => p.Name));
        Assert.Equal(events, c.States.SelectMany(s => s.Events.Select(e => $"{s.Name}:{e.Name}")));
    }

    /// <summary>
    /// The counts are those at speed 1: the archer shoots 4 times in 4 seconds, and so must shoot 8
    /// times in the same span at speed 2.
    /// </summary>
    [Theory]
    [InlineData("Archer", "Shoot", 4.0f, 4)]
    [InlineData("Brute", "Attack", 6.5f, 2)]
    [InlineData("Dragon", "Attack", 6.3f, 3)]
    public void Attack_events_come_once_a_cycle_and_twice_as_often_at_attack_speed_2(string model, string eventName, float seconds, int atSpeed1)
    {
        Assert.Equal(atSpeed1, CountEvents(model, eventName, seconds, attackSpeed: 1f));
        Assert.Equal(2 * atSpeed1, CountEvents(model, eventName, seconds, attackSpeed: 2f));
    }

    [Fact]
    public void Archer_switches_attack_state_with_IsIdleAttack_and_falls_for_good_on_Die()
    {
        RigFixture f = RigFixture.Create("Archer");
        // The fixture has already run one frame, so this is the state the animator settles in by
        // itself.
        Assert.Equal("RunAttack", f.Animator.CurrentState);
        f.Animator.SetBool("IsIdleAttack", true);
        f.Harness.Frame();
        Assert.Equal("IdleAttack", f.Animator.CurrentState);
        f.Animator.SetTrigger("Die");
        // Three seconds leave ample time for the fall to end. The state time must then rest at 1,
        // which shows that the animation neither loops nor hands over to another state.
        f.Harness.Step(3f);
        Assert.Equal("Die", f.Animator.CurrentState);
        Assert.Equal(1f, f.Animator.StateTime);
    }

    [Fact]
    public void Sword_figure_walks_and_swings_on_its_triggers_with_the_hit_box_open_around_the_blow()
    {
        RigFixture f = RigFixture.Create("SwordFigure");
        var heard = f.Root.AddComponent<EventLog>();
        f.Animator.SetTrigger("Walk");
        f.Harness.Step(1f);
        Assert.Equal("Walk", f.Animator.CurrentState);
        Assert.Equal(["PlayWalkSFX", "PlayWalkSFX"], heard.Names);

        // Clears the footsteps of the walk, so that the next list holds only what the swing sends.
        heard.Names.Clear();
        f.Animator.SetTrigger("Attack");
        // The extra 0.1 s carries the animator past the end of the swing, so that it is back in
        // Idle when checked.
        f.Harness.Step(FinalBossAnimation.SwingLength + 0.1f);
        // The hit box must open before the blow and close after it, so the order of the events
        // matters here and not just their presence.
        Assert.Equal(["PlayWalkSFX", "EnableHitBox", "Attack", "DisableHitBox"], heard.Names);
        Assert.Equal("Idle", f.Animator.CurrentState);
    }

    [Fact]
    public void Dog_bites_while_DogState_is_attack_and_runs_otherwise()
    {
        RigFixture f = RigFixture.Create("Dog");
        Assert.Equal("Run", f.Animator.CurrentState);
        // 2 makes the dog attack and 1 makes it run again; one frame is enough for either change
        // to show.
        f.Animator.SetInteger("DogState", 2);
        f.Harness.Frame();
        Assert.Equal("Attack", f.Animator.CurrentState);
        f.Animator.SetInteger("DogState", 1);
        f.Harness.Frame();
        Assert.Equal("Run", f.Animator.CurrentState);
    }

    /// <summary>
    /// Each count starts from a new rig and an empty log, so the run at speed 2 is not affected by
    /// the one at speed 1. Other events are heard too but not counted.
    /// </summary>
    private static int CountEvents(string model, string eventName, float seconds, float attackSpeed)
    {
        RigFixture f = RigFixture.Create(model);
        var heard = f.Root.AddComponent<EventLog>();
        f.Animator.SetFloat("AttackSpeed", attackSpeed);
        f.Harness.Step(seconds);
        return heard.Names.Count(n => n == eventName);
    }

    /// <summary>
    /// Sits on the same object as the animator's rig and writes down the event names in the order
    /// they arrive, repeats included.
    /// </summary>
    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        public List<string> Names { get; } = new();

        public void OnAnimationEvent(string eventName) => Names.Add(eventName);
    }
}
