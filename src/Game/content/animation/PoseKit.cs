using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;

/// <summary>
/// Builds keyframed clips for the procedural humanoid (<see cref="HumanoidRig"/>) from poses: limbs placed by
/// where their ends go (arms by the wrist, legs by the ankle, a gun by its barrel), keyed into clips with their
/// events. Every character's animation set is made with it.
/// </summary>
internal static partial class PoseKit
{
    // Rig measures (HumanoidRig): shoulder joints on the chest, hip joints on the hips, limb segment lengths.
    internal const float UpperArm = 0.28f;
    internal const float Forearm = 0.26f;
    internal const float Thigh = 0.42f;
    internal const float Shin = 0.42f;
    internal const float StandingHips = 0.95f;

    // Ankle height over the root when the foot is flat on the ground.
    internal const float AnkleY = 0.06f;

    internal static readonly Vector3 LeftShoulder = new(-0.2f, 0.2f, 0f);
    internal static readonly Vector3 RightShoulder = new(0.2f, 0.2f, 0f);

    /// <summary>Local rotations per bone and an optional hips position: one keyframe of a clip.</summary>
    internal sealed class Pose
    {
        public readonly Dictionary<HumanBone, Quaternion> Rotations = new();
        public Vector3? HipsPosition;

        public Pose Set(HumanBone bone, Quaternion rotation)
        {
            Rotations[bone] = rotation;
            return this;
        }

        public Pose Set(HumanBone bone, float pitch, float yaw = 0f, float roll = 0f) => Set(bone, Mathx.FromEuler(pitch, yaw, roll));

        public Pose Copy()
        {
            var copy = new Pose { HipsPosition = HipsPosition };
            foreach (KeyValuePair<HumanBone, Quaternion> pair in Rotations)
            {
                copy.Rotations[pair.Key] = pair.Value;
            }
            return copy;
        }

        public void KeyInto(AnimationClip clip, float time)
        {
            foreach (KeyValuePair<HumanBone, Quaternion> pair in Rotations)
            {
                clip.AddRotationKey(pair.Key.ToString(), time, pair.Value);
            }
            if (HipsPosition is Vector3 hips)
            {
                clip.AddPositionKey(nameof(HumanBone.Hips), time, hips);
            }
        }
    }

    /// <summary>A gun held in the right hand, in the chest's frame: the wrist, where the elbow goes, the barrel and the gun's top.</summary>
    internal readonly record struct Hold(Vector3 Wrist, Vector3 Elbow, Vector3 Barrel, Vector3 Top);

    // The rotation that turns a hanging bone (its -Y) along dir, with its +Z as close to hint as possible.
    internal static Quaternion Point(Vector3 dir, Vector3 hint)
    {
        Vector3 y = -Vector3.Normalize(dir);
        Vector3 z = hint - (Vector3.Dot(hint, y) * y);
        if (z.LengthSquared() < 1e-6f)
        {
            z = MathF.Abs(y.Z) < 0.9f ? Vector3.UnitZ - (y.Z * y) : Vector3.UnitY - (y.Y * y);
        }
        return Mathx.LookRotation(Vector3.Normalize(z), y);
    }

    internal static Quaternion Relative(Quaternion parent, Quaternion child) => Mathx.Combine(Mathx.Inverse(parent), child);

    // Two equal-ish segments from root towards target, the middle joint bent towards hint; returns the joint position
    // and the reached end (the target, or as far as the limb goes).
    internal static (Vector3 Joint, Vector3 End) Chain(Vector3 root, Vector3 target, Vector3 hint, float upper, float lower)
    {
        Vector3 d = target - root;
        float reach = (upper + lower) * 0.995f;
        float dist = Math.Clamp(d.Length(), MathF.Abs(upper - lower) + 0.02f, reach);
        Vector3 u = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : -Vector3.UnitY;
        Vector3 perp = hint - (Vector3.Dot(hint, u) * u);
        perp = perp.LengthSquared() > 1e-8f ? Vector3.Normalize(perp) : Vector3.UnitZ;
        float along = ((upper * upper) + (dist * dist) - (lower * lower)) / (2f * dist);
        float side = MathF.Sqrt(MathF.Max(0f, (upper * upper) - (along * along)));
        return (root + (u * along) + (perp * side), root + (u * dist));
    }

    // An arm in the chest's frame reaching for a wrist target, the elbow towards hint.
    internal static void ArmTo(Pose pose, bool right, Vector3 wrist, Vector3 elbowHint, Vector3? handTwist = null)
    {
        Vector3 shoulder = right ? RightShoulder : LeftShoulder;
        (Vector3 elbow, Vector3 end) = Chain(shoulder, wrist, elbowHint, UpperArm, Forearm);
        Vector3 foreDir = end - elbow;
        // The palm faces in and the thumb side forward-up, whichever way the forearm points.
        Vector3 twist = handTwist ?? Vector3.Normalize(Vector3.UnitZ + (0.5f * Vector3.UnitY));
        ArmAlong(pose, right, elbow - shoulder, twist, foreDir, twist);
    }

    // An arm given the directions of its upper arm and forearm (chest frame) and their +Z hints.
    internal static void ArmAlong(Pose pose, bool right, Vector3 upperDir, Vector3 upperHint, Vector3 foreDir, Vector3 foreHint)
    {
        Quaternion upper = Point(upperDir, upperHint);
        Quaternion fore = Point(foreDir, foreHint);
        pose.Set(right ? HumanBone.RightUpperArm : HumanBone.LeftUpperArm, upper);
        pose.Set(right ? HumanBone.RightForearm : HumanBone.LeftForearm, Relative(upper, fore));
        pose.Set(right ? HumanBone.RightHand : HumanBone.LeftHand, Quaternion.Identity);
    }

    // The gun arm: the elbow at (x, z) in the chest's frame (its height follows from the upper arm's length), the
    // forearm, and with it the gun in the grip, along gunDir with the gun's top towards gunUp. Returns the wrist.
    internal static Vector3 GunArm(Pose pose, float elbowX, float elbowZ, Vector3 gunDir, Vector3 gunUp)
    {
        float dx = elbowX - RightShoulder.X;
        float dz = elbowZ - RightShoulder.Z;
        float dy = MathF.Sqrt(MathF.Max(0f, (UpperArm * UpperArm) - (dx * dx) - (dz * dz)));
        var elbow = new Vector3(elbowX, RightShoulder.Y - dy, elbowZ);
        Vector3 g = Vector3.Normalize(gunDir);
        ArmAlong(pose, true, elbow - RightShoulder, g, g, gunUp);
        return elbow + (Forearm * g);
    }

    // The right arm reaching the hold's wrist with the hand turned so the gun lies along the barrel.
    internal static void Grip(Pose pose, Hold hold)
    {
        (Vector3 elbow, Vector3 end) = Chain(RightShoulder, hold.Wrist, hold.Elbow, UpperArm, Forearm);
        Quaternion upper = Point(elbow - RightShoulder, Vector3.UnitZ);
        Quaternion fore = Point(end - elbow, hold.Top);
        Quaternion hand = Point(hold.Barrel, hold.Top);
        pose.Set(HumanBone.RightUpperArm, upper);
        pose.Set(HumanBone.RightForearm, Relative(upper, fore));
        pose.Set(HumanBone.RightHand, Relative(fore, hand));
    }

    // Legs by foot placement in the root's frame: hip joints follow the hips, knees bend forward, feet lie flat
    // (tilted by their pitch).
    internal static void Legs(Pose pose, Vector3 hips, Quaternion hipsRotation, Vector3 leftAnkle, Vector3 rightAnkle, float leftToe = 0f, float rightToe = 0f)
    {
        pose.HipsPosition = hips;
        pose.Set(HumanBone.Hips, hipsRotation);
        Leg(pose, false, hips, hipsRotation, leftAnkle, leftToe);
        Leg(pose, true, hips, hipsRotation, rightAnkle, rightToe);
    }

    private static void Leg(Pose pose, bool right, Vector3 hips, Quaternion hipsRotation, Vector3 ankle, float toe)
    {
        Vector3 joint = hips + Mathx.Rotate(hipsRotation, new Vector3(right ? 0.1f : -0.1f, -0.05f, 0f));
        Vector3 forward = Mathx.Rotate(hipsRotation, Vector3.UnitZ);
        forward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + (0.6f * Vector3.UnitZ));
        Vector3 kneeHint = forward + new Vector3(right ? 0.1f : -0.1f, 0f, 0f);
        (Vector3 knee, Vector3 end) = Chain(joint, ankle, kneeHint, Thigh, Shin);
        Quaternion thigh = Point(knee - joint, forward);
        Quaternion shin = Point(end - knee, forward);
        float yaw = MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg;
        Quaternion foot = Mathx.FromEuler(toe, yaw, 0f);
        pose.Set(right ? HumanBone.RightThigh : HumanBone.LeftThigh, Relative(hipsRotation, thigh));
        pose.Set(right ? HumanBone.RightShin : HumanBone.LeftShin, Relative(thigh, shin));
        pose.Set(right ? HumanBone.RightFoot : HumanBone.LeftFoot, Relative(shin, foot));
    }

    internal static Vector3 V(float x, float y, float z) => new(x, y, z);

    // Keys every pose at its time; a looping clip is closed with its first pose so the seam is invisible.
    internal static AnimationClip Clip(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach ((float time, Pose pose) in keys)
        {
            pose.KeyInto(clip, time);
        }
        if (loop)
        {
            keys[0].Pose.KeyInto(clip, length);
        }
        return clip;
    }

    internal static AnimationClip Event(this AnimationClip clip, float time, string method)
    {
        clip.AddEvent(new AnimationEvent(time, method));
        return clip;
    }
}
