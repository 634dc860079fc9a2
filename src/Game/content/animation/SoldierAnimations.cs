using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Ironpath;
using static PoseKit;

/// <summary>
/// The soldier's animation set and state machine. The base layer moves the body by "Forward" (0 stands, 1 runs)
/// and "Strafe" (−1 left … 1 right): a ready stance, a run, side steps both ways, and a fall on "Die". The
/// upper-body layer holds the rifle: shouldered while the soldier stands or side-steps, so the spine the
/// <see cref="EnemyBehaviour"/> turns at its aim point carries the barrel onto it, and at low ready while it runs.
/// The clips call no events: the soldier's behaviours take none.
/// </summary>
public static class SoldierAnimations
{
    public const int BaseLayer = 0;
    public const int UpperBodyLayer = 1;

    // Base layer states.
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string StrafeLeft = "StrafeLeft";
    public const string StrafeRight = "StrafeRight";
    public const string Death = "Death";

    // Upper-body states.
    public const string Aim = "Aim";
    public const string Carry = "Carry";

    // Forward passes this on its way from 0 to 1 (the soldier blends it over 0.3 s), so the run starts early.
    private const float Moving = 0.3f;

    // Sideways steps show once Strafe passes this either way.
    private const float Sideways = 0.3f;

    private const float Blend = 0.15f;

    private static readonly string[] UpperBodyMask =
    {
        nameof(HumanBone.Chest),
        nameof(HumanBone.LeftUpperArm), nameof(HumanBone.LeftForearm), nameof(HumanBone.LeftHand),
        nameof(HumanBone.RightUpperArm), nameof(HumanBone.RightForearm), nameof(HumanBone.RightHand),
    };

    // Shouldered: the chest bladed to the right (AimYaw) with the barrel turned back by as much, so it lies along the
    // spine's forward and the spine the soldier turns at its aim point carries the barrel onto it. Raised to the eyes,
    // so cover the soldier sees over does not stop its bullets; the blade brings the left hand to the handguard.
    private const float AimYaw = 20f;
    private static readonly Hold Shouldered = new(V(0.1f, 0.28f, 0.15f), V(0.7f, -1f, -0.2f), V(-0.342f, 0f, 0.94f), V(0f, 1f, 0f));
    private static readonly Vector3 ForeGrip = V(-0.02f, 0.3f, 0.48f);

    // Across the chest, the muzzle down and to the left, as a soldier runs with it.
    private static readonly Hold LowReady = new(V(0.1f, 0f, 0.1f), V(1f, -1f, -0.2f), V(-0.8f, -0.5f, 0.6f), V(0f, 1f, 0f));
    private static readonly Vector3 LowForeGrip = V(-0.14f, -0.14f, 0.31f);

    private static readonly Vector3 LeftElbowOut = V(-1f, -1f, -0.2f);

    /// <summary>A fresh controller over the soldier's parameters (the names of <see cref="EnemyAnimationParameters"/>).</summary>
    public static AnimatorController Controller()
    {
        var p = new EnemyAnimationParameters();
        var builder = new AnimatorControllerBuilder("Soldier")
            .AddFloat(p.ForwardHash)
            .AddFloat(p.StrafeHash)
            .AddTrigger(p.DieHash);
        AnimationClip death = DeathClip();
        BuildBaseLayer(builder.AddLayer("Base"), p, death);
        BuildUpperBodyLayer(builder.AddLayer("UpperBody", 1f, UpperBodyMask).IKPass(true), p, death);
        return builder.Build();
    }

    private static void BuildBaseLayer(AnimatorLayerBuilder layer, EnemyAnimationParameters p, AnimationClip death)
    {
        layer.AddState(Idle, IdleClip())
            .AddState(Run, Gait(Run, forward: true, sign: 1f, speed: 5f, cycle: 0.56f, stance: 0.34f, hips: 0.87f, lift: 0.22f, lean: 12f, arm: 0f, footstep: null))
            .AddState(StrafeLeft, Gait(StrafeLeft, forward: false, sign: -1f, speed: 3f, cycle: 0.56f, stance: 0.45f, hips: 0.86f, lift: 0.12f, lean: 3f, arm: 0f, footstep: null))
            .AddState(StrafeRight, Gait(StrafeRight, forward: false, sign: 1f, speed: 3f, cycle: 0.56f, stance: 0.45f, hips: 0.86f, lift: 0.12f, lean: 3f, arm: 0f, footstep: null))
            .AddState(Death, death);

        string[] moving = { Idle, StrafeLeft, StrafeRight, Run };
        foreach (string from in moving)
        {
            // First match wins: running, then a side, then standing.
            if (from != Run)
            {
                layer.AddTransition(from, Run).When(p.ForwardHash, AnimatorConditionMode.Greater, Moving).Duration(Blend);
            }
            if (from != StrafeLeft)
            {
                layer.AddTransition(from, StrafeLeft)
                    .When(p.ForwardHash, AnimatorConditionMode.Less, Moving)
                    .When(p.StrafeHash, AnimatorConditionMode.Less, -Sideways)
                    .Duration(Blend);
            }
            if (from != StrafeRight)
            {
                layer.AddTransition(from, StrafeRight)
                    .When(p.ForwardHash, AnimatorConditionMode.Less, Moving)
                    .When(p.StrafeHash, AnimatorConditionMode.Greater, Sideways)
                    .Duration(Blend);
            }
            if (from != Idle)
            {
                layer.AddTransition(from, Idle)
                    .When(p.ForwardHash, AnimatorConditionMode.Less, Moving)
                    .When(p.StrafeHash, AnimatorConditionMode.Greater, -Sideways)
                    .When(p.StrafeHash, AnimatorConditionMode.Less, Sideways)
                    .Duration(Blend);
            }
        }
        layer.AddAnyStateTransition(Death).OnTrigger(p.DieHash).Duration(Blend);
    }

    private static void BuildUpperBodyLayer(AnimatorLayerBuilder layer, EnemyAnimationParameters p, AnimationClip death)
    {
        layer.AddState(Aim, AimClip())
            .AddState(Carry, CarryClip())
            // The same fall as the body's, so the arms go down with it instead of holding a rifle that has dropped.
            .AddState(Death, death);
        layer.AddTransition(Aim, Carry).When(p.ForwardHash, AnimatorConditionMode.Greater, Moving).Duration(0.2f);
        layer.AddTransition(Carry, Aim).When(p.ForwardHash, AnimatorConditionMode.Less, Moving).Duration(0.2f);
        layer.AddAnyStateTransition(Death).OnTrigger(p.DieHash).Duration(Blend);
    }

    // Feet apart, the left ahead, knees soft, the hips bladed a little to the right and the spine squaring the chest.
    private static Pose Stance(float breath)
    {
        var pose = new Pose();
        Legs(pose, V(0f, 0.9f - (breath * 0.005f), 0f), Mathx.FromEuler(0f, 10f, 0f), V(-0.16f, AnkleY, 0.12f), V(0.15f, AnkleY, -0.13f), 0f, 0f);
        pose.Set(HumanBone.Spine, 4f + breath, -10f, 0f);
        pose.Set(HumanBone.Neck, -3f - breath, 0f, 0f);
        pose.Set(HumanBone.Head, 2f, 0f, 0f);
        return pose;
    }

    private static AnimationClip IdleClip() => Clip(Idle, 3.2f, loop: true, (0f, Stance(0f)), (1.6f, Stance(1f)));

    private static Pose Upper(Hold hold, Vector3 leftWrist, float chestPitch, float chestYaw = 0f)
    {
        var pose = new Pose();
        pose.Set(HumanBone.Chest, chestPitch, chestYaw, 0f);
        Grip(pose, hold);
        ArmTo(pose, false, leftWrist, LeftElbowOut);
        return pose;
    }

    private static AnimationClip AimClip() =>
        Clip(Aim, 2.6f, loop: true, (0f, Upper(Shouldered, ForeGrip, 0f, AimYaw)), (1.3f, Upper(Shouldered, ForeGrip, 0.8f, AimYaw)));

    // Bobs with the run's two steps a cycle.
    private static AnimationClip CarryClip() =>
        Clip(Carry, 0.56f, loop: true, (0f, Upper(LowReady, LowForeGrip, 6f, -4f)), (0.28f, Upper(LowReady, LowForeGrip, 4f, 4f)));

    // The knees give, the soldier drops to them and pitches forward onto its face, arms thrown ahead, head turned aside.
    private static AnimationClip DeathClip()
    {
        Pose Falling(Vector3 hips, float pitch, Vector3 leftAnkle, Vector3 rightAnkle, float toe, float spine, float arms, float head)
        {
            var pose = new Pose();
            Legs(pose, hips, Mathx.FromEuler(pitch, 0f, 0f), leftAnkle, rightAnkle, toe, toe);
            pose.Set(HumanBone.Spine, spine, 0f, 0f);
            pose.Set(HumanBone.Chest, spine * 0.5f, 0f, 0f);
            pose.Set(HumanBone.Neck, -spine * 0.4f, head * 0.5f, 0f);
            pose.Set(HumanBone.Head, 0f, head * 0.5f, 0f);
            pose.Set(HumanBone.LeftUpperArm, -arms, 0f, -12f - (arms * 0.25f));
            pose.Set(HumanBone.RightUpperArm, -arms * 0.8f, 0f, 14f + (arms * 0.3f));
            pose.Set(HumanBone.LeftForearm, -20f - (arms * 0.2f), 0f, 0f);
            pose.Set(HumanBone.RightForearm, -30f, 0f, 0f);
            pose.Set(HumanBone.LeftHand, Quaternion.Identity);
            pose.Set(HumanBone.RightHand, Quaternion.Identity);
            return pose;
        }
        return Clip(Death, 1.2f, loop: false,
            (0f, Falling(V(0f, 0.9f, 0f), 4f, V(-0.16f, AnkleY, 0.12f), V(0.15f, AnkleY, -0.13f), 0f, 6f, 20f, 0f)),
            (0.3f, Falling(V(0f, 0.66f, 0.04f), 14f, V(-0.16f, AnkleY, 0.1f), V(0.15f, AnkleY, -0.12f), 0f, 14f, 15f, 10f)),
            (0.6f, Falling(V(0f, 0.5f, 0.02f), 22f, V(-0.14f, 0.09f, -0.38f), V(0.14f, 0.09f, -0.4f), 70f, 20f, 35f, 25f)),
            (0.95f, Falling(V(0f, 0.24f, 0.3f), 70f, V(-0.15f, 0.09f, -0.45f), V(0.15f, 0.09f, -0.46f), 80f, 12f, 80f, 55f)),
            (1.2f, Falling(V(0f, 0.17f, 0.36f), 84f, V(-0.17f, 0.08f, -0.44f), V(0.17f, 0.08f, -0.45f), 85f, 6f, 100f, 70f)));
    }
}
