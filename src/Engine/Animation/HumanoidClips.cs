using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Test clips for the <see cref="HumanoidRig"/>: idle breathing, a walk and a run, each a fresh clip per call.
/// Walk and run call <c>FootStep</c> with "Left" or "Right" as each foot lands.
/// </summary>
public static class HumanoidClips
{
    /// <summary>The method name of the foot-step events.</summary>
    public const string FootStepEvent = "FootStep";

    /// <summary>The float parameter the locomotion controller switches on (metres per second).</summary>
    public const string SpeedParameter = "Speed";

    /// <summary>A 3 s breathing loop: the chest rises and the arms sway slightly.</summary>
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 3f, loop: true);
        Keys(clip, nameof(HumanBone.Chest), 3f, (0f, Pitch(0f)), (1.5f, Pitch(2.5f)));
        Keys(clip, nameof(HumanBone.Neck), 3f, (0f, Pitch(0f)), (1.5f, Pitch(-2f)));
        Keys(clip, nameof(HumanBone.LeftUpperArm), 3f, (0f, Euler(0f, 0f, -3f)), (1.5f, Euler(2f, 0f, -5f)));
        Keys(clip, nameof(HumanBone.RightUpperArm), 3f, (0f, Euler(0f, 0f, 3f)), (1.5f, Euler(2f, 0f, 5f)));
        Keys(clip, nameof(HumanBone.LeftForearm), 3f, (0f, Pitch(-8f)), (1.5f, Pitch(-10f)));
        Keys(clip, nameof(HumanBone.RightForearm), 3f, (0f, Pitch(-8f)), (1.5f, Pitch(-10f)));
        clip.AddPositionKey(nameof(HumanBone.Hips), 0f, new Vector3(0f, 0.95f, 0f));
        clip.AddPositionKey(nameof(HumanBone.Hips), 1.5f, new Vector3(0f, 0.945f, 0f));
        clip.AddPositionKey(nameof(HumanBone.Hips), 3f, new Vector3(0f, 0.95f, 0f));
        return clip;
    }

    /// <summary>A 1 s walk cycle; the left foot lands at 0, the right at 0.5 s.</summary>
    public static AnimationClip Walk() => Gait("Walk", 1f, thighForward: 25f, thighBack: 20f, kneeSwing: 45f, arm: 15f, elbow: 15f, lean: 3f, bob: 0.025f);

    /// <summary>A 0.6 s run cycle; the left foot lands at 0, the right at 0.3 s.</summary>
    public static AnimationClip Run() => Gait("Run", 0.6f, thighForward: 45f, thighBack: 30f, kneeSwing: 95f, arm: 35f, elbow: 75f, lean: 12f, bob: 0.05f);

    /// <summary>
    /// A controller with Idle, Walk and Run on one layer, switched by the float <see cref="SpeedParameter"/>:
    /// above 0.1 walks, above 2.5 runs, with 0.2 s interruptible crossfades.
    /// </summary>
    public static AnimatorController LocomotionController()
    {
        var builder = new AnimatorControllerBuilder("Locomotion").AddFloat(SpeedParameter);
        AnimatorLayerBuilder layer = builder.AddLayer("Base")
            .AddState("Idle", Idle())
            .AddState("Walk", Walk())
            .AddState("Run", Run());
        layer.AddTransition("Idle", "Walk").When(SpeedParameter, AnimatorConditionMode.Greater, 0.1f).Duration(0.2f).CanInterrupt();
        layer.AddTransition("Walk", "Idle").When(SpeedParameter, AnimatorConditionMode.Less, 0.1f).Duration(0.2f).CanInterrupt();
        layer.AddTransition("Walk", "Run").When(SpeedParameter, AnimatorConditionMode.Greater, 2.5f).Duration(0.2f).CanInterrupt();
        layer.AddTransition("Run", "Walk").When(SpeedParameter, AnimatorConditionMode.Less, 2.5f).Duration(0.2f).CanInterrupt();
        return builder.Build();
    }

    private static AnimationClip Gait(string name, float length, float thighForward, float thighBack, float kneeSwing, float arm, float elbow, float lean, float bob)
    {
        var clip = new AnimationClip(name, length, loop: true);
        float h = length / 2f;
        float q = length / 4f;
        // A hanging limb swings forward under a negative pitch; a knee bends under a positive one.
        Keys(clip, nameof(HumanBone.LeftThigh), length, (0f, Pitch(-thighForward)), (h, Pitch(thighBack)));
        Keys(clip, nameof(HumanBone.RightThigh), length, (0f, Pitch(thighBack)), (h, Pitch(-thighForward)));
        Keys(clip, nameof(HumanBone.LeftShin), length, (0f, Pitch(5f)), (q, Pitch(10f)), (h, Pitch(15f)), (h + q, Pitch(kneeSwing)));
        Keys(clip, nameof(HumanBone.RightShin), length, (0f, Pitch(15f)), (q, Pitch(kneeSwing)), (h, Pitch(5f)), (h + q, Pitch(10f)));
        Keys(clip, nameof(HumanBone.LeftFoot), length, (0f, Pitch(-10f)), (h, Pitch(15f)));
        Keys(clip, nameof(HumanBone.RightFoot), length, (0f, Pitch(15f)), (h, Pitch(-10f)));
        Keys(clip, nameof(HumanBone.LeftUpperArm), length, (0f, Euler(arm, 0f, -4f)), (h, Euler(-arm, 0f, -4f)));
        Keys(clip, nameof(HumanBone.RightUpperArm), length, (0f, Euler(-arm, 0f, 4f)), (h, Euler(arm, 0f, 4f)));
        Keys(clip, nameof(HumanBone.LeftForearm), length, (0f, Pitch(-elbow)), (h, Pitch(-elbow * 1.4f)));
        Keys(clip, nameof(HumanBone.RightForearm), length, (0f, Pitch(-elbow * 1.4f)), (h, Pitch(-elbow)));
        Keys(clip, nameof(HumanBone.Spine), length, (0f, Euler(lean, 4f, 0f)), (h, Euler(lean, -4f, 0f)));
        Keys(clip, nameof(HumanBone.Chest), length, (0f, Euler(0f, -6f, 0f)), (h, Euler(0f, 6f, 0f)));
        for (int i = 0; i <= 4; i++)
        {
            // Lowest as a foot lands, highest in mid-stride.
            float y = i % 2 == 0 ? 0.95f - bob : 0.95f;
            clip.AddPositionKey(nameof(HumanBone.Hips), i * q, new Vector3(0f, y, 0f));
        }
        clip.AddEvent(new AnimationEvent(0f, FootStepEvent) { StringParameter = "Left" });
        clip.AddEvent(new AnimationEvent(h, FootStepEvent) { StringParameter = "Right" });
        return clip;
    }

    // Keys at the given times, closed with the first key again at the clip's end so the loop is seamless.
    private static void Keys(AnimationClip clip, string bone, float length, params (float Time, Quaternion Rotation)[] keys)
    {
        foreach ((float time, Quaternion rotation) in keys)
        {
            clip.AddRotationKey(bone, time, rotation);
        }
        clip.AddRotationKey(bone, length, keys[0].Rotation);
    }

    private static Quaternion Pitch(float degrees) => Mathx.FromEuler(degrees, 0f, 0f);

    private static Quaternion Euler(float x, float y, float z) => Mathx.FromEuler(x, y, z);
}
