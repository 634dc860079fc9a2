using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;

internal static partial class PoseKit
{
    /// <summary>The animation event of a step (<c>FootstepSounds.PlayFootstepSound</c>).</summary>
    internal const string FootstepEvent = "PlayFootstepSound";

    private const int GaitSamples = 12;

    /// <summary>
    /// A locomotion cycle by foot placement: each foot is planted for <paramref name="stance"/> of the cycle and
    /// travels back with the ground at <paramref name="speed"/>, then swings forward lifted by <paramref name="lift"/>.
    /// The left foot lands at 0 and the right at half the cycle, each with a <paramref name="footstep"/> event
    /// (none when null).
    /// </summary>
    internal static AnimationClip Gait(string name, bool forward, float sign, float speed, float cycle, float stance, float hips, float lift, float lean, float arm,
        string? footstep = FootstepEvent) =>
        Stepped(Clip(name, cycle, loop: true, GaitKeys(forward, sign, speed, cycle, stance, hips, lift, lean, arm)), cycle, footstep);

    /// <summary>
    /// The keyframes of <see cref="Gait"/>, for a caller that changes the poses (arms held out, a gun carried)
    /// before keying them. <paramref name="limp"/> (0..1) drags the right foot: it lifts that much less.
    /// </summary>
    internal static (float Time, Pose Pose)[] GaitKeys(bool forward, float sign, float speed, float cycle, float stance, float hips, float lift, float lean, float arm,
        float limp = 0f)
    {
        float reach = speed * stance * cycle / 2f;
        Vector3 dir = forward ? V(0f, 0f, sign) : V(sign, 0f, 0f);
        float bob = lift * 0.22f;
        float rightLift = lift * (1f - Mathx.Clamp01(limp));
        var keys = new (float, Pose)[GaitSamples];
        for (int k = 0; k < GaitSamples; k++)
        {
            float phase = k / (float)GaitSamples;
            (Vector3 left, float leftToe) = Foot(phase, stance, reach, lift, dir, -0.11f);
            (Vector3 right, float rightToe) = Foot(phase + 0.5f, stance, reach, rightLift, dir, 0.11f);
            float twist = forward ? 6f * MathF.Cos(2f * MathF.PI * phase) * sign : 0f;
            float height = hips - (bob * (0.5f + (0.5f * MathF.Cos(4f * MathF.PI * phase))));
            var pose = new Pose();
            Legs(pose, V(0f, height, 0f), Mathx.FromEuler(0f, twist, 0f), left, right, leftToe, rightToe);
            pose.Set(HumanBone.Spine, lean, -twist * 1.4f, 0f);
            pose.Set(HumanBone.Chest, 0f, -twist * 0.5f, 0f);
            pose.Set(HumanBone.Neck, -lean * 0.6f, 0f, 0f);
            // Each arm swings against its own leg: the left arm is back while the left foot is forward.
            float leftSwing = arm * Vector3.Dot(left, dir) / MathF.Max(reach, 0.01f);
            float rightSwing = arm * Vector3.Dot(right, dir) / MathF.Max(reach, 0.01f);
            float elbow = -(18f + (arm * 0.9f));
            pose.Set(HumanBone.LeftUpperArm, Mathx.Clamp(leftSwing, -60f, 60f), 0f, -7f);
            pose.Set(HumanBone.RightUpperArm, Mathx.Clamp(rightSwing, -60f, 60f), 0f, 7f);
            pose.Set(HumanBone.LeftForearm, elbow + (leftSwing < 0f ? leftSwing * 0.4f : 0f), 0f, 0f);
            pose.Set(HumanBone.RightForearm, elbow + (rightSwing < 0f ? rightSwing * 0.4f : 0f), 0f, 0f);
            keys[k] = (phase * cycle, pose);
        }
        return keys;
    }

    /// <summary>Adds the two footfalls of a gait cycle (left at 0, right at half) as <paramref name="footstep"/> events.</summary>
    private static AnimationClip Stepped(AnimationClip clip, float cycle, string? footstep) =>
        footstep is null ? clip : clip.Event(0f, footstep).Event(cycle * 0.5f, footstep);

    // Where a foot is at a phase of the cycle (0 = landing), and its toe pitch (positive points the toe down).
    private static (Vector3 Ankle, float Toe) Foot(float phase, float stance, float reach, float lift, Vector3 dir, float side)
    {
        phase -= MathF.Floor(phase);
        Vector3 rest = V(side, AnkleY, 0f);
        if (phase < stance)
        {
            float t = phase / stance;
            return (rest + (dir * reach * (1f - (2f * t))), 0f);
        }
        float s = (phase - stance) / (1f - stance);
        float eased = s * s * (3f - (2f * s));
        Vector3 ankle = rest + (dir * reach * ((2f * eased) - 1f)) + V(0f, lift * MathF.Sin(MathF.PI * s), 0f);
        return (ankle, Mathx.LerpUnclamped(25f, -12f, s));
    }
}
