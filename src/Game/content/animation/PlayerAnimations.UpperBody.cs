/*
 * Builds the arm and chest clips for the upper-body layer: carrying, aiming, reloading, changing
 * guns, throwing, flinching and steering. Apart from steering, each key comes from Upper, which
 * combines a Hold for the gun with a target for the left wrist, so a clip is mostly a list of
 * holds and wrist positions over time. Clips that return to rest finish on a pose that Armed or
 * Raised starts with, which keeps the blend back small. Event times must stay in step with the
 * keys they belong to.
 */
using System.Numerics;
using Engine.Animation;
using static PoseKit;

public static partial class PlayerAnimations
{
    // Shouldered and pointing straight ahead: the spine's aim then points the barrel at the crosshair.
    private static readonly Hold Shouldered = new(V(0.13f, 0.1f, 0.27f), V(1f, -1.2f, -0.3f), V(0f, 0f, 1f), V(0f, 1f, 0f));
    /// <summary>
    /// Compared with Shouldered, the grip is 0.2 lower and the third vector, straight ahead there,
    /// dips down and to the left.
    /// </summary>
    private static readonly Hold LowReady = new(V(0.12f, -0.1f, 0.25f), V(1f, -1f, -0.2f), V(-0.3f, -0.5f, 1f), V(0f, 1f, 0f));
    /// <summary>
    /// The last vector leans left instead of straight up, which rolls the gun over for the reload.
    /// </summary>
    private static readonly Hold Canted = new(V(0.09f, -0.06f, 0.25f), V(1f, -1f, -0.2f), V(-0.1f, -0.25f, 1f), V(-0.6f, 1f, 0f));
    /// <summary>
    /// Canted moved 0.07 down and 0.02 back with a steeper dip, used while the left hand is away at
    /// the belt.
    /// </summary>
    private static readonly Hold CantedLow = new(V(0.09f, -0.13f, 0.23f), V(1f, -1f, -0.2f), V(-0.1f, -0.4f, 1f), V(-0.6f, 1f, 0f));
    private static readonly Hold AtHip = new(V(0.27f, -0.42f, 0.06f), V(1f, 0f, -1f), V(0.1f, -1f, 0.25f), V(0f, 0f, 1f));

    private static readonly Vector3 LeftElbowOut = V(-1f, -1f, -0.2f);

    /// <summary>
    /// Poses the chest, puts the gun in its hold, then reaches the left arm to its own target. A
    /// static vector can't be a default argument, so a null leftElbow stands for LeftElbowOut.
    /// </summary>
    private static Pose Upper(Hold hold, Vector3 leftWrist, float chestPitch = 0f, float chestYaw = 0f, Vector3? leftElbow = null)
    {
        var pose = new Pose();
        pose.Set(HumanBone.Chest, chestPitch, chestYaw, 0f);
        Grip(pose, hold);
        ArmTo(pose, false, leftWrist, leftElbow ?? LeftElbowOut);
        return pose;
    }

    private static readonly Vector3 ForeGrip = V(0.03f, 0.06f, 0.5f);
    private static readonly Vector3 LowForeGrip = V(0.0f, -0.2f, 0.45f);

    /// <summary>
    /// Hold and wrist are the same in both keys; only the chest's 1.5 degrees of pitch makes the
    /// gun rise and sink.
    /// </summary>
    private static AnimationClip ArmedClip() =>
        Clip(Armed, 2.4f, loop: true, (0f, Upper(LowReady, LowForeGrip)), (1.2f, Upper(LowReady, LowForeGrip, chestPitch: 1.5f)));

    private static AnimationClip RaisedClip() =>
        Clip(Raised, 3f, loop: true, (0f, Upper(Shouldered, ForeGrip)), (1.5f, Upper(Shouldered, ForeGrip, chestPitch: 0.6f)));

    // Magazine out, a fresh one from the belt, seated, hand back on the gun; the magazine refills at the end.
    private static AnimationClip ReloadClip()
    {
        Vector3 magazine = V(0.05f, -0.2f, 0.3f);
        Vector3 belt = V(-0.14f, -0.46f, 0.14f);
        // The low-ready pose is reached at 1.4 and held to 1.6, so the gun is already still when
        // the closing event fires. That event sits exactly at the clip's length; change both
        // together.
        return Clip(ReloadState, 1.6f, loop: false,
                (0f, Upper(Canted, LowForeGrip)),
                (0.25f, Upper(Canted, magazine)),
                (0.55f, Upper(CantedLow, belt)),
                (0.9f, Upper(Canted, magazine)),
                (1.1f, Upper(Canted, magazine + V(0f, 0.05f, 0f))),
                (1.4f, Upper(LowReady, LowForeGrip)),
                (1.6f, Upper(LowReady, LowForeGrip)))
            .Event(1.6f, "FinishedReloading");
    }

    // Down to the hip, the guns swap out of sight at the bottom, and up again.
    private static AnimationClip ChangeClip()
    {
        Vector3 leftDown = V(-0.27f, -0.33f, 0.06f);
        // The guns rest at the hip from 0.32 to 0.48, and UnequipEvent at 0.4 falls in the middle
        // of that pause, so the swap happens while nothing moves.
        return Clip(ChangeWeapon, 0.8f, loop: false,
                (0f, Upper(LowReady, LowForeGrip)),
                (0.32f, Upper(AtHip, leftDown)),
                (0.48f, Upper(AtHip, leftDown)),
                (0.8f, Upper(LowReady, LowForeGrip)))
            .Event(0f, "StartChangingWeapon")
            .Event(0.4f, "UnequipEvent")
            .Event(0.8f, "FinishChangingWeapon");
    }

    // The left hand throws; the right keeps the gun at low ready.
    private static readonly Vector3 WoundUp = V(-0.32f, 0.42f, -0.22f);
    private static readonly Vector3 WindUpElbow = V(-1f, 0.6f, -0.6f);

    /// <summary>
    /// Loops for as long as the throw is held back, as only the throw trigger leads out of this
    /// state. The second key shifts the wrist by 0.02 up and back, a small tremble around WoundUp.
    /// </summary>
    private static AnimationClip WindUpClip() =>
        Clip(GrenadeWindUp, 1f, loop: true,
            (0f, Upper(LowReady, WoundUp, chestPitch: -4f, leftElbow: WindUpElbow)),
            (0.5f, Upper(LowReady, WoundUp + V(0f, 0.02f, -0.02f), chestPitch: -5f, leftElbow: WindUpElbow)));

    /// <summary>
    /// Starts in WindUpClip's first pose. The grenade is released at 0.14, the key where the wrist
    /// has gone from 0.22 behind to 0.45 in front; moving that key means moving GrenadeStartFlying
    /// too.
    /// </summary>
    private static AnimationClip ThrowClip() =>
        Clip(GrenadeThrow, 0.55f, loop: false,
                (0f, Upper(LowReady, WoundUp, chestPitch: -4f, leftElbow: WindUpElbow)),
                (0.14f, Upper(LowReady, V(-0.12f, 0.36f, 0.45f), chestPitch: 6f, leftElbow: V(-1f, 0f, 0.3f))),
                (0.3f, Upper(LowReady, V(-0.02f, -0.12f, 0.42f), chestPitch: 10f)),
                (0.55f, Upper(LowReady, LowForeGrip)))
            .Event(0.14f, "GrenadeStartFlying")
            .Event(0.55f, "GrenadeThrown");

    /// <summary>
    /// The chest snaps back 11 degrees within 0.07 and takes the other 0.28 to recover. The keys
    /// use the shouldered hold even when the hit lands at low ready.
    /// </summary>
    private static AnimationClip FlinchClip() =>
        Clip(Flinch, 0.35f, loop: false,
            (0f, Upper(Shouldered, ForeGrip)),
            (0.07f, Upper(Shouldered, ForeGrip, chestPitch: -11f, chestYaw: 7f)),
            (0.35f, Upper(Shouldered, ForeGrip)));

    private static AnimationClip SteerClip()
    {
        // The hands move oppositely, as on a wheel: a turn of 2 puts the left wrist at -0.10 and
        // the right at -0.14, with the chest rolled 2 degrees. There is no Grip call, as no gun is
        // held.
        Pose Hands(float turn)
        {
            var pose = new Pose();
            pose.Set(HumanBone.Chest, -4f, 0f, turn);
            ArmTo(pose, false, V(-0.17f, -0.12f + (turn * 0.01f), 0.43f), V(-1f, -1f, 0f));
            ArmTo(pose, true, V(0.17f, -0.12f - (turn * 0.01f), 0.43f), V(1f, -1f, 0f));
            return pose;
        }
        return Clip(Steer, 2.4f, loop: true, (0f, Hands(0f)), (0.8f, Hands(2f)), (1.6f, Hands(-2f)));
    }
}
