using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Ironpath;
using static PoseKit;

/// <summary>
/// The zombie's animation set and state machine, switched by the bools "Walk", "Run" and "Attack" (attack wins
/// over run, run over walk) and the trigger "Death": a swaying slouch, a dragging shamble with the arms held out,
/// a lurching run, a grab-and-bite loop whose clip calls <see cref="ZombieBehaviour.OnAttack"/> at the bite, and a
/// fall onto the back.
/// </summary>
public static class ZombieAnimations
{
    public const string WalkBool = "Walk";
    public const string RunBool = "Run";
    public const string AttackBool = "Attack";
    public const string DeathTrigger = "Death";

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Death = "Death";

    /// <summary>The animation event of the bite.</summary>
    public const string BiteEvent = "OnAttack";

    /// <summary>Seconds of one grab-and-bite loop.</summary>
    public const float AttackCycle = 1.3f;

    /// <summary>When in the loop the teeth close.</summary>
    public const float BiteTime = 0.62f;

    private const float WalkCycle = 1.1f;
    private const float RunCycle = 0.7f;

    /// <summary>A fresh controller over the zombie's parameters.</summary>
    public static AnimatorController Controller()
    {
        var builder = new AnimatorControllerBuilder("Zombie")
            .AddBool(WalkBool)
            .AddBool(RunBool)
            .AddBool(AttackBool)
            .AddTrigger(DeathTrigger);
        AnimatorLayerBuilder layer = builder.AddLayer("Base");
        layer.AddState(Idle, IdleClip())
            .AddState(Walk, WalkClip())
            .AddState(Run, RunClip())
            .AddState(Attack, AttackClip())
            .AddState(Death, DeathClip());

        string[] alive = { Idle, Walk, Run, Attack };
        foreach (string from in alive)
        {
            if (from != Attack)
            {
                layer.AddTransition(from, Attack).WhenTrue(AttackBool).Duration(0.15f);
            }
            if (from != Run)
            {
                layer.AddTransition(from, Run).WhenFalse(AttackBool).WhenTrue(RunBool).Duration(0.25f);
            }
            if (from != Walk)
            {
                layer.AddTransition(from, Walk).WhenFalse(AttackBool).WhenFalse(RunBool).WhenTrue(WalkBool).Duration(0.3f);
            }
            if (from != Idle)
            {
                layer.AddTransition(from, Idle).WhenFalse(AttackBool).WhenFalse(RunBool).WhenFalse(WalkBool).Duration(0.35f);
            }
        }
        layer.AddAnyStateTransition(Death).OnTrigger(DeathTrigger).Duration(0.15f);
        return builder.Build();
    }

    // Both arms out ahead, a little apart and bent, swinging with the body.
    private static void ArmsOut(Pose pose, float raise, float sway)
    {
        pose.Set(HumanBone.LeftUpperArm, -raise + sway, 4f, -10f);
        pose.Set(HumanBone.RightUpperArm, -raise - sway, -4f, 12f);
        pose.Set(HumanBone.LeftForearm, -12f - (sway * 0.5f), 0f, 0f);
        pose.Set(HumanBone.RightForearm, -18f + (sway * 0.5f), 0f, 0f);
        pose.Set(HumanBone.LeftHand, 20f, 0f, 0f);
        pose.Set(HumanBone.RightHand, 25f, 0f, 0f);
    }

    // Slumped, the weight on one leg, the head hanging to a side, the arms limp.
    private static Pose Slouch(float sway)
    {
        var pose = new Pose();
        Legs(pose, V(sway * 0.02f, 0.88f, -0.02f), Mathx.FromEuler(0f, 8f, sway * 3f), V(-0.15f, AnkleY, 0.06f), V(0.17f, AnkleY, -0.08f), 0f, 0f);
        pose.Set(HumanBone.Spine, 14f, -6f, -sway * 2f);
        pose.Set(HumanBone.Chest, 8f, 0f, 0f);
        pose.Set(HumanBone.Neck, 16f, 10f, 14f + (sway * 5f));
        pose.Set(HumanBone.LeftUpperArm, 6f + (sway * 4f), 0f, -6f);
        pose.Set(HumanBone.RightUpperArm, 2f - (sway * 4f), 0f, 10f);
        pose.Set(HumanBone.LeftForearm, -8f, 0f, 0f);
        pose.Set(HumanBone.RightForearm, -22f, 0f, 0f);
        return pose;
    }

    private static AnimationClip IdleClip() => Clip(Idle, 3.4f, loop: true, (0f, Slouch(-1f)), (1.7f, Slouch(1f)));

    // The right foot drags, the body rolls over the left, the arms reach ahead.
    private static AnimationClip WalkClip()
    {
        (float Time, Pose Pose)[] keys = GaitKeys(forward: true, sign: 1f, speed: 2f, cycle: WalkCycle, stance: 0.58f, hips: 0.85f, lift: 0.1f, lean: 12f, arm: 0f, limp: 0.7f);
        for (int i = 0; i < keys.Length; i++)
        {
            float phase = keys[i].Time / WalkCycle;
            float roll = 5f * MathF.Sin(2f * MathF.PI * phase);
            Pose pose = keys[i].Pose;
            pose.Set(HumanBone.Chest, 6f, 0f, roll);
            pose.Set(HumanBone.Neck, 10f, 6f, 12f - roll);
            ArmsOut(pose, 78f, 6f * MathF.Sin(2f * MathF.PI * phase));
        }
        return Clip(Walk, WalkCycle, loop: true, keys);
    }

    // Thrown forward at every stride, the arms clawing ahead out of step.
    private static AnimationClip RunClip()
    {
        (float Time, Pose Pose)[] keys = GaitKeys(forward: true, sign: 1f, speed: 3f, cycle: RunCycle, stance: 0.42f, hips: 0.82f, lift: 0.16f, lean: 24f, arm: 0f, limp: 0.35f);
        for (int i = 0; i < keys.Length; i++)
        {
            float phase = keys[i].Time / RunCycle;
            float lurch = MathF.Sin(4f * MathF.PI * phase);
            Pose pose = keys[i].Pose;
            pose.Set(HumanBone.Chest, 8f + (4f * lurch), 0f, 6f * MathF.Sin(2f * MathF.PI * phase));
            pose.Set(HumanBone.Neck, -6f - (6f * lurch), 0f, 8f);
            ArmsOut(pose, 88f + (8f * lurch), 18f * MathF.Sin(2f * MathF.PI * phase));
        }
        return Clip(Run, RunCycle, loop: true, keys);
    }

    // Reach, draw back, then lunge with both hands grabbing and the head snapping in for the bite.
    private static AnimationClip AttackClip()
    {
        Pose Grab(float lean, float reach, float head, float spread)
        {
            var pose = new Pose();
            Legs(pose, V(0f, 0.86f - (lean * 0.002f), lean * 0.004f), Mathx.FromEuler(0f, 0f, 0f), V(-0.15f, AnkleY, 0.16f), V(0.16f, AnkleY, -0.14f), 0f, 0f);
            pose.Set(HumanBone.Spine, 10f + lean, 0f, 0f);
            pose.Set(HumanBone.Chest, lean * 0.5f, 0f, 0f);
            pose.Set(HumanBone.Neck, head, 0f, 0f);
            ArmTo(pose, false, V(-0.16f - spread, 0.12f, reach), V(-1f, -0.6f, 0f));
            ArmTo(pose, true, V(0.16f + spread, 0.1f, reach), V(1f, -0.6f, 0f));
            return pose;
        }
        return Clip(Attack, AttackCycle, loop: true,
                (0f, Grab(8f, 0.42f, 4f, 0.06f)),
                (0.35f, Grab(-4f, 0.3f, -12f, 0.12f)),
                (BiteTime, Grab(26f, 0.5f, 22f, -0.04f)),
                (0.85f, Grab(20f, 0.46f, 14f, 0f)))
            .Event(BiteTime, BiteEvent);
    }

    // Knocked back: the knees fold, the body sits down hard and falls onto its back, one arm flung over the head.
    private static AnimationClip DeathClip()
    {
        Pose Falling(Vector3 hips, float pitch, float roll, Vector3 leftAnkle, Vector3 rightAnkle, float toe, float spine, float arms)
        {
            var pose = new Pose();
            Legs(pose, hips, Mathx.FromEuler(pitch, 0f, roll), leftAnkle, rightAnkle, toe, toe);
            pose.Set(HumanBone.Spine, spine, 0f, 0f);
            pose.Set(HumanBone.Chest, spine * 0.5f, 0f, -roll * 0.5f);
            pose.Set(HumanBone.Neck, spine * 0.5f, 20f, 10f);
            pose.Set(HumanBone.LeftUpperArm, -arms * 1.4f, 0f, -20f - (arms * 0.3f));
            pose.Set(HumanBone.RightUpperArm, -arms * 0.3f, 0f, 15f + arms);
            pose.Set(HumanBone.LeftForearm, -30f, 0f, 0f);
            pose.Set(HumanBone.RightForearm, -15f, 0f, 0f);
            return pose;
        }
        return Clip(Death, 1.3f, loop: false,
            (0f, Slouch(0f)),
            (0.35f, Falling(V(0f, 0.62f, -0.12f), -10f, 4f, V(-0.16f, AnkleY, 0.14f), V(0.16f, AnkleY, 0.04f), 0f, 16f, 20f)),
            (0.7f, Falling(V(0f, 0.3f, -0.36f), -40f, 8f, V(-0.18f, AnkleY, 0.2f), V(0.17f, AnkleY, 0.12f), -10f, 6f, 50f)),
            (1.05f, Falling(V(0f, 0.15f, -0.56f), -80f, 10f, V(-0.22f, 0.09f, 0.22f), V(0.18f, 0.09f, 0.26f), -60f, -6f, 80f)),
            (1.3f, Falling(V(0f, 0.13f, -0.6f), -86f, 10f, V(-0.24f, 0.08f, 0.24f), V(0.2f, 0.08f, 0.28f), -75f, -4f, 90f)));
    }
}
