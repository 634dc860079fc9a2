/*
 * Makes the whole-body poses and keys them into the clips for standing, crouching, jumping,
 * falling, landing, sitting and dying. A pose function turns a few numbers into a new Pose: it
 * places the hips and ankles through Legs, then sets joint angles. The clip functions put such
 * poses at chosen times and attach the events, and BuildBaseLayer gives each clip to the state of
 * the same name. Standing and Airborne serve several clips, so changing either also moves the
 * joins between states.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using static PoseKit;

public static partial class PlayerAnimations
{
    /// <summary>
    /// A breath of 0 is rest and 1 a full breath: at 1 the hips sink from 0.93 to 0.926 and the
    /// chest pitches 2.5 degrees, of which the neck takes back 1.5. LandClip ends and DeathClip
    /// starts in the rest pose.
    /// </summary>
    private static Pose Standing(float breath = 0f)
    {
        var pose = new Pose();
        Legs(pose, V(0f, 0.93f - (breath * 0.004f), 0f), Mathx.FromEuler(0f, 6f, 0f), V(-0.13f, AnkleY, 0.05f), V(0.14f, AnkleY, -0.06f));
        pose.Set(HumanBone.Spine, 1f, -4f, 0f);
        pose.Set(HumanBone.Chest, breath * 2.5f, -2f, 0f);
        pose.Set(HumanBone.Neck, -breath * 1.5f, 0f, 0f);
        pose.Set(HumanBone.LeftUpperArm, breath * 2f, 0f, -6f - (breath * 2f));
        pose.Set(HumanBone.RightUpperArm, breath * 2f, 0f, 6f + (breath * 2f));
        pose.Set(HumanBone.LeftForearm, -14f - (breath * 3f), 0f, 0f);
        pose.Set(HumanBone.RightForearm, -14f - (breath * 3f), 0f, 0f);
        return pose;
    }

    private static AnimationClip IdleClip() => Clip(Idle, 3f, loop: true, (0f, Standing()), (1.5f, Standing(1f)));

    /// <summary>
    /// The neck undoes most of the lean so the face stays forward: at rest 22 (spine) + 4 (chest) -
    /// 20 (neck) leaves 6 degrees.
    /// </summary>
    private static Pose Crouched(float breath = 0f)
    {
        var pose = new Pose();
        Legs(pose, V(0f, 0.6f - (breath * 0.006f), -0.08f), Mathx.FromEuler(0f, 4f, 0f), V(-0.17f, AnkleY, 0.2f), V(0.16f, AnkleY, -0.14f), 0f, 0f);
        pose.Set(HumanBone.Spine, 22f + breath, 0f, 0f);
        pose.Set(HumanBone.Chest, 4f + (breath * 2f), 0f, 0f);
        pose.Set(HumanBone.Neck, -20f, 0f, 0f);
        pose.Set(HumanBone.LeftUpperArm, -10f, 0f, -8f);
        pose.Set(HumanBone.RightUpperArm, -10f, 0f, 8f);
        pose.Set(HumanBone.LeftForearm, -40f, 0f, 0f);
        pose.Set(HumanBone.RightForearm, -40f, 0f, 0f);
        return pose;
    }

    private static AnimationClip CrouchIdleClip() => Clip(CrouchIdle, 2.6f, loop: true, (0f, Crouched()), (1.3f, Crouched(1f)));

    /// <summary>
    /// A higher tuck lifts the hips and draws up the feet, the left more than the right; spread
    /// swings the arms out. With both at 1 the hips are at 1.0, the ankles 0.32 and 0.22 above
    /// AnkleY, and the upper arms rolled 45 degrees outward.
    /// </summary>
    private static Pose Airborne(float tuck, float spread)
    {
        var pose = new Pose();
        float hips = 0.95f + (tuck * 0.05f);
        Legs(pose, V(0f, hips, 0f), Quaternion.Identity,
            V(-0.12f, AnkleY + (tuck * 0.32f), 0.08f + (tuck * 0.1f)),
            V(0.12f, AnkleY + (tuck * 0.22f), -0.1f + (tuck * 0.05f)),
            20f, 30f);
        pose.Set(HumanBone.Spine, 6f + (tuck * 6f), 0f, 0f);
        pose.Set(HumanBone.Neck, -6f, 0f, 0f);
        pose.Set(HumanBone.LeftUpperArm, -25f * spread, 0f, -20f - (25f * spread));
        pose.Set(HumanBone.RightUpperArm, -25f * spread, 0f, 20f + (25f * spread));
        pose.Set(HumanBone.LeftForearm, -30f, 0f, 0f);
        pose.Set(HumanBone.RightForearm, -30f, 0f, 0f);
        return pose;
    }

    // The push off, the tuck and the reach for the ground; the jump flag lasts from take-off to the clip's end.
    private static AnimationClip JumpClip() =>
        Clip(Jump, 0.45f, loop: false, (0f, Airborne(0.2f, 0.3f)), (0.18f, Airborne(1f, 1f)), (0.45f, Airborne(0.45f, 0.8f)))
            .Event(0f, "StartJumping")
            .Event(0.45f, "FinishedJumping");

    /// <summary>
    /// The first key is the pose JumpClip ends in, so the change from Jump to Fall has no jump in
    /// the limbs; keep the two equal.
    /// </summary>
    private static AnimationClip FallClip() => Clip(Fall, 0.9f, loop: true, (0f, Airborne(0.45f, 0.8f)), (0.45f, Airborne(0.35f, 1f)));

    private static AnimationClip LandClip()
    {
        // Standing returns a new pose on each call, so reshaping this one leaves the clip's
        // closing key alone. Legs, spine and neck are posed again; the arms keep their standing
        // angles.
        Pose impact = Standing();
        Legs(impact, V(0f, 0.76f, -0.03f), Mathx.FromEuler(0f, 4f, 0f), V(-0.14f, AnkleY, 0.08f), V(0.14f, AnkleY, -0.04f));
        impact.Set(HumanBone.Spine, 16f, 0f, 0f);
        impact.Set(HumanBone.Neck, -12f, 0f, 0f);
        return Clip(Land, 0.32f, loop: false, (0f, impact), (0.32f, Standing())).Event(0f, "LandSound");
    }

    private static AnimationClip SitClip()
    {
        // The sway is a sideways roll of the spine, the only thing that differs between the two
        // keys, so hips and feet stay put in the seat.
        Pose Seated(float sway)
        {
            var pose = new Pose();
            Legs(pose, V(0f, 0.52f, -0.05f), Quaternion.Identity, V(-0.16f, AnkleY + 0.02f, 0.44f), V(0.16f, AnkleY + 0.02f, 0.46f), -10f, -10f);
            pose.Set(HumanBone.Spine, -6f, 0f, sway);
            pose.Set(HumanBone.Neck, 6f, 0f, 0f);
            return pose;
        }
        return Clip(Sit, 2f, loop: true, (0f, Seated(0f)), (1f, Seated(1.5f)));
    }

    // Knees give, the body falls back and comes to rest face up with the arms flung out.
    private static AnimationClip DeathClip()
    {
        // One arms value drives both arms by unequal factors, so the body doesn't fall
        // symmetrically: at 75 the left upper arm gets pitch -30 and roll -85, the right -22.5 and
        // 85. Chest and neck follow the spine at 0.5 and 0.6 of its bend.
        Pose Falling(Vector3 hips, float pitch, Vector3 leftAnkle, Vector3 rightAnkle, float toe, float arms, float spine)
        {
            var pose = new Pose();
            Legs(pose, hips, Mathx.FromEuler(pitch, 0f, 0f), leftAnkle, rightAnkle, toe, toe);
            pose.Set(HumanBone.Spine, spine, 0f, 0f);
            pose.Set(HumanBone.Chest, spine * 0.5f, 0f, 0f);
            pose.Set(HumanBone.Neck, spine * 0.6f, 0f, 0f);
            pose.Set(HumanBone.LeftUpperArm, -arms * 0.4f, 0f, -10f - arms);
            pose.Set(HumanBone.RightUpperArm, -arms * 0.3f, 0f, 10f + arms);
            pose.Set(HumanBone.LeftForearm, -20f - (arms * 0.3f), 0f, 0f);
            pose.Set(HumanBone.RightForearm, -25f, 0f, 0f);
            return pose;
        }
        // The ankles stay near their places while the hips drop from 0.7 to 0.14 and move back
        // from -0.1 to -0.58, which reads as toppling over the heels. No transition leads out of
        // Death, so the last key is the resting pose.
        return Clip(Death, 1.1f, loop: false,
            (0f, Standing()),
            (0.3f, Falling(V(0f, 0.7f, -0.1f), -12f, V(-0.15f, AnkleY, 0.12f), V(0.14f, AnkleY, 0.02f), 0f, 20f, 10f)),
            (0.7f, Falling(V(0f, 0.32f, -0.42f), -58f, V(-0.17f, AnkleY, 0.2f), V(0.16f, AnkleY, 0.16f), -20f, 50f, -8f)),
            (1.1f, Falling(V(0f, 0.14f, -0.58f), -86f, V(-0.2f, 0.09f, 0.25f), V(0.19f, 0.09f, 0.24f), -70f, 75f, -6f)));
    }
}
