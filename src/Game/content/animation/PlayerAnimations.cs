/*
 * Assembles the animator controller: Controller declares the parameters, then passes each new
 * layer to a build method that adds the states with their clips before linking them. Most links
 * come from tables rather than being written singly. An Entry lists the condition sets under which
 * a state may be entered, and AddEntry makes one transition per set from a given source. The next
 * locomotion or resting state therefore depends on the current parameters, not on which state came
 * before.
 */
using System.Collections.Generic;
using Engine.Animation;
using Ironpath;
using static PoseKit;

/// <summary>
/// The hero's animation set and state machine. The base layer moves the whole body (locomotion in four directions,
/// crouch, jump, fall, land, sitting in a vehicle, death); the upper-body layer holds the gun (low ready, raised,
/// reload, change, grenade throw, flinch, steering). Every clip that a <see cref="PlayerBehaviour"/> flag waits for
/// ends in its animation event, and the states that carry such an event are left only once it has fired.
/// </summary>
public static partial class PlayerAnimations
{
    /// <summary>
    /// The two layer numbers must match the order of the AddLayer calls in Controller, where the
    /// base layer is added first.
    /// </summary>
    public const int BaseLayer = 0;
    public const int UpperBodyLayer = 1;

    /// <summary>The flinch trigger, set by <see cref="PlayerUpperBody"/> when a hit lands.</summary>
    public const string HitTrigger = "Hit";

    // Base layer states.
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string WalkBack = "WalkBack";
    public const string StrafeLeft = "StrafeLeft";
    public const string StrafeRight = "StrafeRight";
    public const string Run = "Run";
    public const string CrouchIdle = "CrouchIdle";
    public const string CrouchWalk = "CrouchWalk";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Sit = "Sit";
    public const string Death = "Death";

    // Upper-body states.
    public const string Unarmed = "Unarmed";
    public const string Armed = "Armed";
    public const string Raised = "Raised";
    public const string ReloadState = "Reload";
    public const string ChangeWeapon = "ChangeWeapon";
    public const string GrenadeWindUp = "GrenadeWindUp";
    public const string GrenadeThrow = "GrenadeThrow";
    public const string Flinch = "Flinch";
    public const string Steer = "Steer";

    /// <summary>
    /// Movement input within this distance of zero counts as standing still, for both axes.
    /// </summary>
    private const float Still = 0.2f;

    /// <summary>
    /// Spine and neck are left out, so the base layer keeps posing them, including the crouch's
    /// lean, while the gun layer has the chest and arms.
    /// </summary>
    private static readonly string[] UpperBodyMask =
    {
        nameof(HumanBone.Chest),
        nameof(HumanBone.LeftUpperArm), nameof(HumanBone.LeftForearm), nameof(HumanBone.LeftHand),
        nameof(HumanBone.RightUpperArm), nameof(HumanBone.RightForearm), nameof(HumanBone.RightHand),
    };

    /// <summary>A fresh controller over the character's parameters (the names of <see cref="PlayerAnimationParameters"/>).</summary>
    public static AnimatorController Controller()
    {
        // Parameter names are read from a new PlayerAnimationParameters, so they follow its
        // defaults. The grounded flag starts true; otherwise the locomotion states would meet
        // their condition for Jump before anything had reported the ground.
        var p = new PlayerAnimationParameters();
        var builder = new AnimatorControllerBuilder("Player")
            .AddFloat(p.verticalMovementFloat)
            .AddFloat(p.horizontalMovementFloat)
            .AddBool(p.runBool)
            .AddInt(p.weaponInt)
            .AddTrigger(p.changeWeaponTrigger)
            .AddBool(p.aimingBool)
            .AddTrigger(p.reloadTrigger)
            .AddBool(p.jumpBool)
            .AddBool(p.groundedBool, true)
            .AddBool(p.crouchBool)
            .AddTrigger(p.standGrenadeTrigger)
            .AddTrigger(p.standThrowGrenadeTrigger)
            .AddBool(p.vehicleBool)
            .AddTrigger(p.dieTrigger)
            .AddTrigger(HitTrigger);
        BuildBaseLayer(builder.AddLayer("Base"), p);
        BuildUpperBodyLayer(builder.AddLayer("UpperBody", 1f, UpperBodyMask).IKPass(true), p);
        return builder.Build();
    }

    /// <summary>
    /// One test on one parameter. Threshold matters to the number comparisons; flag and trigger
    /// tests leave it at 0.
    /// </summary>
    private readonly record struct Condition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

    // A state is entered when any one of its condition sets holds entirely.
    private sealed record Entry(string State, Condition[][] Sets);

    /// <summary>
    /// Locomotion states all link to one another, to Sit and to Jump. Leaving the ground follows a
    /// fixed path, Jump, perhaps Fall, then Land, and only Land leads back to locomotion, so a
    /// character in the air can't sit down before landing.
    /// </summary>
    private static void BuildBaseLayer(AnimatorLayerBuilder layer, PlayerAnimationParameters p)
    {
        layer.AddState(Idle, IdleClip())
            .AddState(Walk, Gait(Walk, forward: true, sign: 1f, speed: 4f, cycle: 0.62f, stance: 0.36f, hips: 0.88f, lift: 0.14f, lean: 6f, arm: 28f))
            .AddState(WalkBack, Gait(WalkBack, forward: true, sign: -1f, speed: 3.2f, cycle: 0.62f, stance: 0.4f, hips: 0.88f, lift: 0.12f, lean: -2f, arm: 16f))
            .AddState(StrafeLeft, Gait(StrafeLeft, forward: false, sign: -1f, speed: 3.2f, cycle: 0.56f, stance: 0.45f, hips: 0.88f, lift: 0.12f, lean: 2f, arm: 10f))
            .AddState(StrafeRight, Gait(StrafeRight, forward: false, sign: 1f, speed: 3.2f, cycle: 0.56f, stance: 0.45f, hips: 0.88f, lift: 0.12f, lean: 2f, arm: 10f))
            .AddState(Run, Gait(Run, forward: true, sign: 1f, speed: 7f, cycle: 0.5f, stance: 0.3f, hips: 0.86f, lift: 0.26f, lean: 16f, arm: 45f))
            .AddState(CrouchIdle, CrouchIdleClip())
            .AddState(CrouchWalk, Gait(CrouchWalk, forward: true, sign: 1f, speed: 2.5f, cycle: 0.72f, stance: 0.5f, hips: 0.62f, lift: 0.1f, lean: 22f, arm: 10f))
            .AddState(Jump, JumpClip())
            .AddState(Fall, FallClip())
            .AddState(Land, LandClip())
            .AddState(Sit, SitClip())
            .AddState(Death, DeathClip());

        // Adds "run off" and "crouch off" to the given conditions, so the walking states never
        // compete with Run or the crouched states.
        Condition[] NotRunning(params Condition[] extra) => With(extra, new Condition(p.runBool, AnimatorConditionMode.IsFalse), new Condition(p.crouchBool, AnimatorConditionMode.IsFalse));
        // Each direction has a test and an opposite, so that a state can also demand the absence
        // of movement along an axis.
        Condition fwd = new(p.verticalMovementFloat, AnimatorConditionMode.Greater, Still);
        Condition back = new(p.verticalMovementFloat, AnimatorConditionMode.Less, -Still);
        Condition noFwd = new(p.verticalMovementFloat, AnimatorConditionMode.Less, Still);
        Condition noBack = new(p.verticalMovementFloat, AnimatorConditionMode.Greater, -Still);
        Condition right = new(p.horizontalMovementFloat, AnimatorConditionMode.Greater, Still);
        Condition left = new(p.horizontalMovementFloat, AnimatorConditionMode.Less, -Still);
        Condition noRight = new(p.horizontalMovementFloat, AnimatorConditionMode.Less, Still);
        Condition noLeft = new(p.horizontalMovementFloat, AnimatorConditionMode.Greater, -Still);
        Condition crouched = new(p.crouchBool, AnimatorConditionMode.IsTrue);
        Condition standing = new(p.crouchBool, AnimatorConditionMode.IsFalse);
        Condition running = new(p.runBool, AnimatorConditionMode.IsTrue);

        // Conditions are chosen so that one state fits at a time. Forward and back win over
        // sideways: 0.5 on both axes gives Walk, as the strafes need noFwd, while 0.1 forward and
        // 0.5 sideways gives StrafeRight. Run and CrouchWalk accept any direction, hence four sets
        // each. Idle has a second set for run held without movement, and crouch overrides run
        // because Run requires standing.
        var locomotion = new List<Entry>
        {
            new(Run, new[] { new[] { running, standing, fwd }, new[] { running, standing, back }, new[] { running, standing, right }, new[] { running, standing, left } }),
            new(Walk, new[] { NotRunning(fwd) }),
            new(WalkBack, new[] { NotRunning(back) }),
            new(StrafeRight, new[] { NotRunning(noFwd, noBack, right) }),
            new(StrafeLeft, new[] { NotRunning(noFwd, noBack, left) }),
            new(Idle, new[] { NotRunning(noFwd, noBack, noRight, noLeft), new[] { running, standing, noFwd, noBack, noRight, noLeft } }),
            new(CrouchWalk, new[] { new[] { crouched, fwd }, new[] { crouched, back }, new[] { crouched, right }, new[] { crouched, left } }),
            new(CrouchIdle, new[] { new[] { crouched, noFwd, noBack, noRight, noLeft } }),
        };

        var airborne = new Condition(p.groundedBool, AnimatorConditionMode.IsFalse);
        var grounded = new Condition(p.groundedBool, AnimatorConditionMode.IsTrue);
        var inVehicle = new Condition(p.vehicleBool, AnimatorConditionMode.IsTrue);
        foreach (Entry from in locomotion)
        {
            Add(layer.AddTransition(from.State, Sit), 0.25f, inVehicle);
            // Only the loss of ground is tested, so walking off an edge also goes through Jump;
            // Fall is reached only from Jump's end.
            Add(layer.AddTransition(from.State, Jump), 0.1f, airborne);
            foreach (Entry to in locomotion)
            {
                // A state gets no link to itself, which would restart its clip while its own
                // conditions still hold. Walk, for example, gets 14 of the table's 15 sets.
                if (to.State != from.State)
                {
                    AddEntry(layer, from.State, to, 0.18f, exitTime: null);
                }
            }
        }
        // The jump ends on its own event; only then may the character fall or land.
        Add(layer.AddTransition(Jump, Land).ExitTime(1f), 0.08f, grounded);
        Add(layer.AddTransition(Jump, Fall).ExitTime(1f), 0.2f, airborne);
        // Fall loops and carries no event, so it needs no exit time and yields to the ground at
        // once.
        Add(layer.AddTransition(Fall, Land), 0.08f, grounded);
        // Ground lost again during the landing is looked at only when Land has finished, and
        // starts the airborne path over.
        Add(layer.AddTransition(Land, Jump).ExitTime(1f), 0.1f, airborne);
        foreach (Entry to in locomotion)
        {
            AddEntry(layer, Land, to, 0.15f, exitTime: 1f);
        }
        // Has no condition, so Land can end even when none of the locomotion sets holds. It comes
        // after the conditioned exits.
        layer.AddTransition(Land, Idle).ExitTime(1f).Duration(0.15f);
        foreach (Entry to in locomotion)
        {
            // The extra condition goes into every set; without it the character would leave the
            // seat as soon as a locomotion set matched, which Idle's does with no input.
            AddEntry(layer, Sit, to, 0.3f, exitTime: null, new Condition(p.vehicleBool, AnimatorConditionMode.IsFalse));
        }
        // Reachable from every state, since death can come in mid-jump or in a vehicle.
        layer.AddAnyStateTransition(Death).OnTrigger(p.dieTrigger).Duration(0.15f);
    }

    /// <summary>
    /// Built around three resting states. Actions start from those and return to them; none links
    /// to another except wind-up to throw, so a reload can't cut off a weapon change.
    /// </summary>
    private static void BuildUpperBodyLayer(AnimatorLayerBuilder layer, PlayerAnimationParameters p)
    {
        layer.AddState(Unarmed, null)
            .AddState(Armed, ArmedClip())
            .AddState(Raised, RaisedClip())
            .AddState(ReloadState, ReloadClip())
            .AddState(ChangeWeapon, ChangeClip())
            .AddState(GrenadeWindUp, WindUpClip())
            .AddState(GrenadeThrow, ThrowClip())
            .AddState(Flinch, FlinchClip())
            .AddState(Steer, SteerClip());

        // The animations know two weapon values, -1 for no gun in hand and 0 for a gun in hand;
        // any other number matches no resting state.
        var holstered = new Condition(p.weaponInt, AnimatorConditionMode.Equals, -1f);
        var drawn = new Condition(p.weaponInt, AnimatorConditionMode.Equals, 0f);
        var raised = new Condition(p.aimingBool, AnimatorConditionMode.IsTrue);
        var lowered = new Condition(p.aimingBool, AnimatorConditionMode.IsFalse);
        // The three sets exclude one another: 0 with aiming on fits Raised alone, and at -1 the
        // aiming flag isn't looked at.
        var resting = new List<Entry>
        {
            new(Unarmed, new[] { new[] { holstered } }),
            new(Raised, new[] { new[] { drawn, raised } }),
            new(Armed, new[] { new[] { drawn, lowered } }),
        };
        var inVehicle = new Condition(p.vehicleBool, AnimatorConditionMode.IsTrue);
        foreach (Entry from in resting)
        {
            Add(layer.AddTransition(from.State, Steer), 0.25f, inVehicle);
            Add(layer.AddTransition(from.State, ChangeWeapon), 0.12f, new Condition(p.changeWeaponTrigger, AnimatorConditionMode.Trigger));
            Add(layer.AddTransition(from.State, ReloadState), 0.12f, new Condition(p.reloadTrigger, AnimatorConditionMode.Trigger));
            Add(layer.AddTransition(from.State, GrenadeWindUp), 0.15f, new Condition(p.standGrenadeTrigger, AnimatorConditionMode.Trigger));
            // The flinch clip poses both hands on a shouldered gun, which would look wrong with
            // empty hands.
            if (from.State != Unarmed)
            {
                Add(layer.AddTransition(from.State, Flinch), 0.05f, new Condition(HitTrigger, AnimatorConditionMode.Trigger));
            }
            foreach (Entry to in resting)
            {
                if (to.State != from.State)
                {
                    AddEntry(layer, from.State, to, 0.2f, exitTime: null);
                }
            }
        }
        // No exit time, so the throw can start at any point of the looping wind-up.
        Add(layer.AddTransition(GrenadeWindUp, GrenadeThrow), 0.06f, new Condition(p.standThrowGrenadeTrigger, AnimatorConditionMode.Trigger));
        // Clips ending in an event are left only at their end, so the event always fires.
        foreach (string clipState in new[] { ReloadState, ChangeWeapon, GrenadeThrow, Flinch })
        {
            foreach (Entry to in resting)
            {
                AddEntry(layer, clipState, to, 0.15f, exitTime: 1f);
            }
            // A way out when no resting set holds at the clip's end, such as a weapon value of 1;
            // without it the layer would stay stuck in the finished action.
            layer.AddTransition(clipState, Armed).ExitTime(1f).Duration(0.15f);
        }
        foreach (Entry to in resting)
        {
            AddEntry(layer, Steer, to, 0.25f, exitTime: null, new Condition(p.vehicleBool, AnimatorConditionMode.IsFalse));
        }
    }

    /// <summary>
    /// Conditions on one transition must all hold, so alternatives need transitions of their own:
    /// Idle to Run becomes four, one per direction. Anything in extra is required in addition to
    /// each set.
    /// </summary>
    private static void AddEntry(AnimatorLayerBuilder layer, string from, Entry to, float duration, float? exitTime, params Condition[] extra)
    {
        foreach (Condition[] set in to.Sets)
        {
            AnimatorTransitionBuilder t = layer.AddTransition(from, to.State);
            // Null leaves the exit time unset, which differs from passing 0; the caller then
            // relies on the conditions alone.
            if (exitTime is float exit)
            {
                t.ExitTime(exit);
            }
            Add(t, duration, With(set, extra));
        }
    }

    private static void Add(AnimatorTransitionBuilder transition, float duration, params Condition[] conditions)
    {
        transition.Duration(duration);
        foreach (Condition c in conditions)
        {
            transition.When(c.Parameter, c.Mode, c.Threshold);
        }
    }

    /// <summary>
    /// Returns a new array even when second is empty, so the table's sets, reused for many source
    /// states, are never changed. For Walk, one direction test and two flag tests give an array of
    /// three.
    /// </summary>
    private static Condition[] With(Condition[] first, params Condition[] second)
    {
        var all = new Condition[first.Length + second.Length];
        first.CopyTo(all, 0);
        second.CopyTo(all, first.Length);
        return all;
    }
}
