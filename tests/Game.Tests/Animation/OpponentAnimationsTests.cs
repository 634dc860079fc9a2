/*
 * Runs the soldier and zombie animator controllers in a headless host and checks which states and
 * events come out. Rig puts a controller and an event recorder on a bare skeleton and runs one
 * frame; a test then sets parameters, steps long enough for the transitions to settle, and reads
 * the state of a layer. Two further tests run no frames: they compare the controllers' event and
 * parameter names with what the game behaviours offer and use.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Ironpath;
using Xunit;

namespace Game.Tests.Animation;

/// <summary>The soldier's and the zombie's state machines driven through the parameters their behaviours write.</summary>
public sealed class OpponentAnimationsTests : IDisposable
{
    /// <summary>
    /// Supplies the names of the soldier's parameters; the zombie tests take theirs from
    /// ZombieAnimations.
    /// </summary>
    private static readonly EnemyAnimationParameters P = new();
    /// <summary>
    /// One step is 1/60 s, so Step(30) is half a second. xUnit creates the class anew for each test
    /// case, so no host is shared between cases.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 60f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pairs each controller with the behaviours that may receive its clip events. If a clip comes
    /// to call a method on another behaviour, that type has to be listed here.
    /// </summary>
    public static TheoryData<string, Type[]> ControllersAndReceivers => new()
    {
        { "soldier", new[] { typeof(EnemyBehaviour) } },
        { "zombie", new[] { typeof(ZombieBehaviour) } },
    };

    [Theory]
    [MemberData(nameof(ControllersAndReceivers))]
    public void Every_event_a_clip_calls_exists_on_the_behaviours_of_the_prefab(string who, Type[] receivers)
    {
        AnimatorController controller = Of(who);
        foreach (AnimatorLayer layer in controller.Layers)
        {
            foreach (AnimatorState state in layer.States)
            {
                // A state without a clip counts as having no events.
                foreach (AnimationEvent e in state.Clip?.Events ?? Array.Empty<AnimationEvent>())
                {
                    // Type.EmptyTypes and the binding flags accept only a public instance method
                    // without parameters. Making a receiver private or giving it an argument fails
                    // here, even though nothing else refers to it by name at compile time.
                    Assert.True(receivers.Any(t => t.GetMethod(e.FunctionName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null),
                        who + " " + state.Name + " calls " + e.FunctionName + ", which no behaviour of the prefab has");
                }
            }
        }
    }

    [Theory]
    [InlineData("soldier")]
    [InlineData("zombie")]
    public void The_controller_carries_the_parameters_the_behaviour_writes_with_their_kinds(string who)
    {
        // The Hash members serve as parameter names here: they are string keys that are compared
        // with the name of a controller parameter.
        var expected = who == "soldier"
            ? new Dictionary<string, AnimatorParameterType>
            {
                [P.ForwardHash] = AnimatorParameterType.Float,
                [P.StrafeHash] = AnimatorParameterType.Float,
                [P.DieHash] = AnimatorParameterType.Trigger,
            }
            : new Dictionary<string, AnimatorParameterType>
            {
                ["Walk"] = AnimatorParameterType.Bool,
                ["Run"] = AnimatorParameterType.Bool,
                ["Attack"] = AnimatorParameterType.Bool,
                ["Death"] = AnimatorParameterType.Trigger,
            };
        AnimatorController controller = Of(who);
        foreach ((string name, AnimatorParameterType type) in expected)
        {
            // Name and kind must match on the same parameter. Additional parameters in the
            // controller do not fail the test.
            Assert.Contains(controller.Parameters, p => p.Name == name && p.Type == type);
        }
        // Matching names say nothing about the hash constants: one computed from a different name
        // would pass the loop above. So they are compared with the parameters' own hashes as well.
        if (who == "zombie")
        {
            // The behaviour sets them by hash.
            Assert.Contains(controller.Parameters, p => p.Hash == ZombieBehaviour.AttackHash);
            Assert.Contains(controller.Parameters, p => p.Hash == ZombieBehaviour.DeathHash);
        }
    }

    /// <summary>
    /// The rows fix which input wins. Forward 1 with strafe 0.6 still runs, so forward goes before
    /// strafe, and strafe 0.2 alone stays idle, so the threshold for a side step lies above 0.2.
    /// The upper body carries the gun only while running and aims otherwise.
    /// </summary>
    public static TheoryData<string, float, float, string, string> SoldierMotion => new()
    {
        // forward, strafe → base state, upper-body state
        { "standing", 0f, 0f, SoldierAnimations.Idle, SoldierAnimations.Aim },
        { "running", 1f, 0f, SoldierAnimations.Run, SoldierAnimations.Carry },
        { "running while a strafe blend runs out", 1f, 0.6f, SoldierAnimations.Run, SoldierAnimations.Carry },
        { "stepping right", 0f, 1f, SoldierAnimations.StrafeRight, SoldierAnimations.Aim },
        { "stepping left", 0f, -1f, SoldierAnimations.StrafeLeft, SoldierAnimations.Aim },
        { "a strafe blend just begun", 0f, 0.2f, SoldierAnimations.Idle, SoldierAnimations.Aim },
    };

    [Theory]
    [MemberData(nameof(SoldierMotion))]
    public void Forward_and_strafe_pick_the_soldier_s_clips(string name, float forward, float strafe, string body, string upper)
    {
        (Animator animator, _) = Rig("soldier");
        animator.SetFloat(P.ForwardHash, forward);
        animator.SetFloat(P.StrafeHash, strafe);
        // Half a second, so that a blend between clips is over before the states are read.
        _host.Step(30);

        Assert.True(animator.IsInState(SoldierAnimations.BaseLayer, body), name + ": " + animator.GetCurrentStateName(SoldierAnimations.BaseLayer));
        Assert.True(animator.IsInState(SoldierAnimations.UpperBodyLayer, upper), name + ": " + animator.GetCurrentStateName(SoldierAnimations.UpperBodyLayer));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void The_soldier_falls_from_any_motion_and_stays_down(float forward, float strafe)
    {
        (Animator animator, _) = Rig("soldier");
        animator.SetFloat(P.ForwardHash, forward);
        animator.SetFloat(P.StrafeHash, strafe);
        _host.Step(30);
        // Raised while the motion parameters still hold their values, so the fall has to win over
        // running or strafing as well as over standing.
        animator.SetTrigger(P.DieHash);
        // The behaviour blends its parameters back to zero as it dies; the fall must not give way to the stance.
        animator.SetFloat(P.ForwardHash, 0f);
        animator.SetFloat(P.StrafeHash, 0f);
        // Two seconds give a wrong transition back to the stance time to show. Both layers are
        // checked, since each has its own death state.
        _host.Step(120);

        Assert.True(animator.IsInState(SoldierAnimations.BaseLayer, SoldierAnimations.Death));
        Assert.True(animator.IsInState(SoldierAnimations.UpperBodyLayer, SoldierAnimations.Death));
    }

    /// <summary>
    /// The bools can be true together, so the rows with several set fix the priority: attack, then
    /// run, then walk, and idle when none is set.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> ZombieMotion => new()
    {
        // walk, run, attack → state
        { "standing", false, false, false, ZombieAnimations.Idle },
        { "patrolling", true, false, false, ZombieAnimations.Walk },
        { "chasing", false, true, false, ZombieAnimations.Run },
        { "run wins over walk", true, true, false, ZombieAnimations.Run },
        { "biting", false, false, true, ZombieAnimations.Attack },
        { "attack wins over run", true, true, true, ZombieAnimations.Attack },
    };

    [Theory]
    [MemberData(nameof(ZombieMotion))]
    public void The_three_bools_pick_the_zombie_s_clip(string name, bool walk, bool run, bool attack, string state)
    {
        (Animator animator, _) = Rig("zombie");
        animator.SetBool(ZombieAnimations.WalkBool, walk);
        animator.SetBool(ZombieAnimations.RunBool, run);
        animator.SetBool(ZombieAnimations.AttackBool, attack);
        _host.Step(40);

        Assert.True(animator.IsInState(0, state), name + ": " + animator.GetCurrentStateName(0));
    }

    [Fact]
    public void An_attacking_zombie_bites_once_a_loop_and_stops_when_the_attack_ends()
    {
        (Animator animator, Recorder events) = Rig("zombie");
        animator.SetBool(ZombieAnimations.AttackBool, true);
        // Lets the controller act on the bool first, so that the loops counted next are not
        // shortened by the frame that starts the attack.
        _host.Step(1);
        int loops = 4;
        // Converts whole attack cycles to frames. A cycle of 1.2 s, for example, would give 4 *
        // 1.2 * 60 = 288. Rounding matters because a float product just under 288 would be cut to
        // 287 by the cast alone.
        _host.Step((int)MathF.Round(loops * ZombieAnimations.AttackCycle * 60f));
        Assert.Equal(loops, events.Count(ZombieAnimations.BiteEvent));

        animator.SetBool(ZombieAnimations.AttackBool, false);
        // Three seconds without the bool: a clip that kept looping would add bites to the count.
        _host.Step(180);
        Assert.Equal(loops, events.Count(ZombieAnimations.BiteEvent));
        Assert.True(animator.IsInState(0, ZombieAnimations.Idle));
    }

    [Theory]
    [InlineData(ZombieAnimations.WalkBool)]
    [InlineData(ZombieAnimations.RunBool)]
    [InlineData(ZombieAnimations.AttackBool)]
    [InlineData(null)]
    public void The_zombie_falls_from_any_state_and_bites_no_more(string? moving)
    {
        (Animator animator, Recorder events) = Rig("zombie");
        // The null case leaves all bools off and so tests the fall from idle.
        if (moving is not null)
        {
            animator.SetBool(moving, true);
        }
        _host.Step(20);
        animator.SetTrigger(ZombieAnimations.DeathTrigger);
        // The trigger takes effect in this step, so the bites are counted after it. One that lands
        // in the same frame is allowed; any later one fails the test.
        _host.Step(1);
        int bites = events.Count(ZombieAnimations.BiteEvent);
        // The motion bool stays set for these four seconds, so death must also hold against a
        // parameter that still asks for walking, running or biting.
        _host.Step(240);

        Assert.True(animator.IsInState(0, ZombieAnimations.Death));
        Assert.Equal(bites, events.Count(ZombieAnimations.BiteEvent));
    }

    /// <summary>
    /// Any name other than "soldier" gives the zombie's controller.
    /// </summary>
    private static AnimatorController Of(string who) => who == "soldier" ? SoldierAnimations.Controller() : ZombieAnimations.Controller();

    private (Animator, Recorder) Rig(string who)
    {
        // Built without parts, as the tests read only states and events.
        HumanoidBones rig = HumanoidRig.Build(who, withParts: false);
        Animator animator = rig.Root.AddComponent<Animator>();
        animator.Controller = Of(who);
        // Sits on the same object as the animator, where the clip events arrive in place of the
        // real behaviour.
        Recorder events = rig.Root.AddComponent<Recorder>();
        // Runs a first frame with the parameters untouched, so every test starts from the
        // controller's entry states.
        _host.Step();
        return (animator, events);
    }

    /// <summary>Records the animation events it receives.</summary>
    private sealed class Recorder : Behaviour
    {
        private readonly List<string> _calls = new();

        public int Count(string name) => _calls.Count(c => c == name);

        /// <summary>
        /// The method name must equal ZombieAnimations.BiteEvent: events find their receiver by
        /// name, and the tests count the recorded name.
        /// </summary>
        public void OnAttack() => _calls.Add(nameof(OnAttack));
    }
}
