/*
 * Plays the hero's animator controller in a headless host and checks the states it reaches and the
 * events its clips send. The constructor builds a skeleton with the animator and a Recorder and
 * runs one frame; each test then writes parameters as the character would, steps some frames, and
 * compares layer states or the recorded event names. Base-layer states cover locomotion, jumping,
 * sitting and death, while weapon, grenade and steering states play on the upper-body layer. The
 * parameter and receiver tests inspect the controller without playing it.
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

/// <summary>The hero's state machine driven through its parameters, with a recorder standing in for the behaviours.</summary>
public sealed class PlayerAnimationsTests : IDisposable
{
    private static readonly PlayerAnimationParameters P = new();
    /// <summary>
    /// Sixty steps make one second, which is how the frame counts in the tests are to be read.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Animator _animator;
    private readonly Recorder _events;

    /// <summary>
    /// xUnit runs this before each test case, so every case has its own animator and recorder and
    /// no parameter or event carries over.
    /// </summary>
    public PlayerAnimationsTests()
    {
        HumanoidBones rig = HumanoidRig.Build("Hero", withParts: false);
        _animator = rig.Root.AddComponent<Animator>();
        _animator.Controller = PlayerAnimations.Controller();
        _events = rig.Root.AddComponent<Recorder>();
        // Takes the animator through its first frame before a test writes any parameter.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_controller_carries_every_parameter_the_character_writes_with_its_kind()
    {
        // The keys come from the same object the tests write through, so a renamed parameter shows
        // up here as missing from the controller.
        var expected = new Dictionary<string, AnimatorParameterType>
        {
            [P.verticalMovementFloat] = AnimatorParameterType.Float,
            [P.horizontalMovementFloat] = AnimatorParameterType.Float,
            [P.runBool] = AnimatorParameterType.Bool,
            [P.weaponInt] = AnimatorParameterType.Int,
            [P.changeWeaponTrigger] = AnimatorParameterType.Trigger,
            [P.aimingBool] = AnimatorParameterType.Bool,
            [P.reloadTrigger] = AnimatorParameterType.Trigger,
            [P.jumpBool] = AnimatorParameterType.Bool,
            [P.groundedBool] = AnimatorParameterType.Bool,
            [P.crouchBool] = AnimatorParameterType.Bool,
            [P.standGrenadeTrigger] = AnimatorParameterType.Trigger,
            [P.standThrowGrenadeTrigger] = AnimatorParameterType.Trigger,
            [P.vehicleBool] = AnimatorParameterType.Bool,
            [P.dieTrigger] = AnimatorParameterType.Trigger,
        };
        AnimatorController controller = PlayerAnimations.Controller();
        foreach ((string name, AnimatorParameterType type) in expected)
        {
            Assert.Contains(controller.Parameters, p => p.Name == name && p.Type == type);
        }
    }

    [Fact]
    public void Every_event_a_clip_calls_exists_on_the_character_s_behaviours()
    {
        // An event may be answered by either behaviour; one match is enough.
        Type[] receivers = { typeof(PlayerBehaviour), typeof(FootstepSounds) };
        AnimatorController controller = PlayerAnimations.Controller();
        foreach (AnimatorLayer layer in controller.Layers)
        {
            foreach (AnimatorState state in layer.States)
            {
                // States without a clip are treated as having no events.
                foreach (AnimationEvent e in state.Clip?.Events ?? Array.Empty<AnimationEvent>())
                {
                    // Only public instance methods without parameters count. The clip holds the
                    // name as a string, so the compiler does not notice when a receiver is
                    // renamed, but this check does.
                    Assert.True(receivers.Any(t => t.GetMethod(e.FunctionName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null),
                        state.Name + " calls " + e.FunctionName + ", which no behaviour of the character has");
                }
            }
        }
    }

    /// <summary>
    /// The rows also settle conflicts: a 0.7/0.7 diagonal walks forward instead of strafing, the
    /// run key alone does not leave idle, and crouching with only strafe set takes the crouch walk.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, string> Locomotion => new()
    {
        // forward, strafe, run, crouch → base state
        { "still", 0f, 0f, false, false, PlayerAnimations.Idle },
        { "forward", 1f, 0f, false, false, PlayerAnimations.Walk },
        { "diagonal", 0.7f, 0.7f, false, false, PlayerAnimations.Walk },
        { "back", -1f, 0f, false, false, PlayerAnimations.WalkBack },
        { "right", 0f, 1f, false, false, PlayerAnimations.StrafeRight },
        { "left", 0f, -1f, false, false, PlayerAnimations.StrafeLeft },
        { "running", 1f, 0f, true, false, PlayerAnimations.Run },
        { "run key held standing still", 0f, 0f, true, false, PlayerAnimations.Idle },
        { "crouched", 0f, 0f, false, true, PlayerAnimations.CrouchIdle },
        { "crouched and moving", 0f, 1f, false, true, PlayerAnimations.CrouchWalk },
    };

    [Theory]
    [MemberData(nameof(Locomotion))]
    public void Movement_parameters_pick_the_locomotion_clip(string name, float forward, float strafe, bool run, bool crouch, string state)
    {
        _animator.SetFloat(P.verticalMovementFloat, forward);
        _animator.SetFloat(P.horizontalMovementFloat, strafe);
        _animator.SetBool(P.runBool, run);
        _animator.SetBool(P.crouchBool, crouch);
        // Half a second, long enough to blend out of the entry state before reading the result.
        _host.Step(30);

        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, state), name + ": " + _animator.GetCurrentStateName(PlayerAnimations.BaseLayer));
    }

    [Fact]
    public void Walking_and_running_step_twice_a_cycle()
    {
        _animator.SetFloat(P.verticalMovementFloat, 1f);
        _host.Step(60);
        int walked = _events.Count("PlayFootstepSound");
        _animator.SetBool(P.runBool, true);
        _host.Step(60);
        // Takes off the steps of the first second, leaving only those made after the run key went
        // down.
        int ran = _events.Count("PlayFootstepSound") - walked;

        // One second: a 0.62 s walk cycle steps about three times, a 0.5 s run cycle four.
        Assert.InRange(walked, 2, 4);
        // Four steps are expected. The margin of one covers the blend from walking and the point
        // in the cycle at which it starts.
        Assert.InRange(ran, 3, 5);
    }

    [Fact]
    public void A_jump_ends_with_its_event_even_when_the_ground_comes_back_at_once()
    {
        // A single frame off the ground starts the whole jump here, without the jump bool being
        // set. The clips must still play through to their finishing event, which is what the exact
        // sequence below verifies.
        _animator.SetBool(P.groundedBool, false);
        _host.Step();
        _animator.SetBool(P.groundedBool, true);
        _host.Step(60);

        // Compares order and number as well as presence, so a landing sound played twice or before
        // the jump has finished fails.
        Assert.Equal(new[] { "StartJumping", "FinishedJumping", "LandSound" }, _events.Only("StartJumping", "FinishedJumping", "LandSound"));
        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, PlayerAnimations.Idle));
    }

    [Fact]
    public void A_long_fall_loops_until_the_ground_and_then_lands()
    {
        _animator.SetBool(P.groundedBool, false);
        // One and a half seconds in the air outlast the jump itself, so the looping fall must have
        // taken over.
        _host.Step(90);
        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, PlayerAnimations.Fall));

        _animator.SetBool(P.groundedBool, true);
        // A single frame is enough: the fall must give way to landing as soon as the ground is
        // back, not at the end of its loop.
        _host.Step();
        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, PlayerAnimations.Land));
    }

    [Fact]
    public void A_weapon_change_starts_swaps_at_its_middle_and_finishes_into_the_raised_hold()
    {
        // Weapon 0 together with aiming leads to the raised hold. The driving test uses the same
        // weapon without aiming and ends in Armed.
        _animator.SetInteger(P.weaponInt, 0);
        _animator.SetBool(P.aimingBool, true);
        _animator.SetTrigger(P.changeWeaponTrigger);
        _host.Step(90);

        // The swap event must lie between start and finish, each sent exactly once.
        Assert.Equal(new[] { "StartChangingWeapon", "UnequipEvent", "FinishChangingWeapon" }, _events.Only("StartChangingWeapon", "UnequipEvent", "FinishChangingWeapon"));
        Assert.True(_animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.Raised));
    }

    [Fact]
    public void A_trigger_that_arrives_during_a_reload_waits_for_the_reload_to_finish()
    {
        _animator.SetInteger(P.weaponInt, 0);
        // Lets the upper body settle into its weapon hold, so the reload starts from there.
        _host.Step(20);
        _animator.SetTrigger(P.reloadTrigger);
        _host.Step(10);
        // Arrives a sixth of a second into the reload. The trigger must stay set until the
        // controller can use it, otherwise the weapon change would be lost.
        _animator.SetTrigger(P.changeWeaponTrigger);
        // Three seconds leave room for the rest of the reload and the complete weapon change after
        // it.
        _host.Step(180);

        // FinishedReloading comes first only if the change did not cut the reload short.
        Assert.Equal(new[] { "FinishedReloading", "StartChangingWeapon", "UnequipEvent", "FinishChangingWeapon" },
            _events.Only("FinishedReloading", "StartChangingWeapon", "UnequipEvent", "FinishChangingWeapon"));
    }

    [Fact]
    public void A_grenade_is_held_until_the_throw_trigger_then_released_and_finished()
    {
        _animator.SetInteger(P.weaponInt, 0);
        _host.Step(20);
        _animator.SetTrigger(P.standGrenadeTrigger);
        // Two seconds without the throw trigger show that the wind-up holds and does not release
        // by itself.
        _host.Step(120);
        Assert.True(_animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.GrenadeWindUp));
        Assert.Empty(_events.Only("GrenadeStartFlying"));

        _animator.SetTrigger(P.standThrowGrenadeTrigger);
        _host.Step(60);
        // The release must come before the event that ends the throw, and each only once.
        Assert.Equal(new[] { "GrenadeStartFlying", "GrenadeThrown" }, _events.Only("GrenadeStartFlying", "GrenadeThrown"));
    }

    [Fact]
    public void Death_mid_throw_still_lets_the_grenade_go_and_lays_the_body_down()
    {
        _animator.SetInteger(P.weaponInt, 0);
        _animator.SetFloat(P.verticalMovementFloat, 1f);
        _host.Step(20);
        _animator.SetTrigger(P.standGrenadeTrigger);
        // Half a second into the grenade move, before any throw trigger, so death arrives while
        // the grenade is still in hand.
        _host.Step(30);
        // Dying raises the throw's finish first, as the character does.
        _animator.SetTrigger(P.standThrowGrenadeTrigger);
        // Both triggers are set before the next step, so the controller meets them in the same
        // frame. The base layer has to fall while the throw still sends its two events.
        _animator.SetTrigger(P.dieTrigger);
        _host.Step(90);

        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, PlayerAnimations.Death));
        Assert.Equal(new[] { "GrenadeStartFlying", "GrenadeThrown" }, _events.Only("GrenadeStartFlying", "GrenadeThrown"));
    }

    [Fact]
    public void Driving_seats_the_body_with_hands_on_the_wheel_and_leaving_stands_up_again()
    {
        _animator.SetInteger(P.weaponInt, 0);
        // Driving must take over both layers, although the weapon number still asks for a weapon
        // hold.
        _animator.SetBool(P.vehicleBool, true);
        _host.Step(30);
        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, PlayerAnimations.Sit));
        Assert.True(_animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.Steer));

        _animator.SetBool(P.vehicleBool, false);
        _host.Step(30);
        Assert.True(_animator.IsInState(PlayerAnimations.BaseLayer, PlayerAnimations.Idle));
        // The weapon number was left at 0 throughout, so the arms return to the hold instead of
        // staying on the wheel.
        Assert.True(_animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.Armed));
    }

    /// <summary>Records the animation events it receives, in order.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Kept in order of arrival, which the sequence checks rely on.
        /// </summary>
        private readonly List<string> _calls = new();

        public int Count(string name) => _calls.Count(c => c == name);

        /// <summary>
        /// Filters by name but keeps order and repeats, so footsteps do not disturb a comparison
        /// while a doubled event still shows.
        /// </summary>
        public string[] Only(params string[] names) => _calls.Where(names.Contains).ToArray();

        /// <summary>
        /// Clip events reach these methods by name. Renaming one means changing the strings in the
        /// tests as well, because nameof records the new name.
        /// </summary>
        public void PlayFootstepSound() => _calls.Add(nameof(PlayFootstepSound));

        public void StartJumping() => _calls.Add(nameof(StartJumping));

        public void FinishedJumping() => _calls.Add(nameof(FinishedJumping));

        public void LandSound() => _calls.Add(nameof(LandSound));

        public void StartChangingWeapon() => _calls.Add(nameof(StartChangingWeapon));

        public void UnequipEvent() => _calls.Add(nameof(UnequipEvent));

        public void FinishChangingWeapon() => _calls.Add(nameof(FinishChangingWeapon));

        public void FinishedReloading() => _calls.Add(nameof(FinishedReloading));

        public void GrenadeStartFlying() => _calls.Add(nameof(GrenadeStartFlying));

        public void GrenadeThrown() => _calls.Add(nameof(GrenadeThrown));
    }
}
