/*
 * Checks the engine's rotation and scalar maths by feeding inputs with known results to Mathx and
 * comparing within a tolerance. Angles are in degrees throughout, and rotations are mostly judged
 * by where they send the axes X, Y and Z, which ties sign and order to something visible. Tables
 * named by MemberData supply the cases, while loops over RandomStream rotations cover ground the
 * tables miss. The private Assert helpers at the end hold the rules for equality: vectors by
 * distance, quaternions regardless of sign, Euler angles by shortest turn plus a range check. No
 * test changes state that another one reads.
 */
using System;
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class MathxTests
{
    private static readonly Vector3 X = Vector3.UnitX;
    private static readonly Vector3 Y = Vector3.UnitY;
    private static readonly Vector3 Z = Vector3.UnitZ;

    // Yaw is about +Y, pitch about +X: a wrong order of application sends the probe elsewhere.
    [Fact]
    public void Quaternion_multiply_applies_right_operand_first_and_Concatenate_the_reverse()
    {
        // Two quarter turns about different axes do not commute, so the two orders give clearly
        // different results.
        Quaternion yaw = Mathx.AngleAxis(90f, Y);
        Quaternion pitch = Mathx.AngleAxis(90f, X);

        // Pitch first sends +Z to -Y, which the yaw leaves alone; yaw first would give +X.
        AssertVector(-Y, Vector3.Transform(Z, yaw * pitch));
        // Concatenate(yaw, pitch) yaws first: +Z goes to +X, which lies on the pitch axis and so
        // stays there.
        AssertVector(X, Vector3.Transform(Z, Quaternion.Concatenate(yaw, pitch)));
        AssertVector(-Y, Mathx.Rotate(Mathx.Combine(yaw, pitch), Z));
    }

    /// <summary>
    /// Rotating by local and then by parent in two steps must equal one rotation by the combined
    /// quaternion. That is the rule a child transform relies on, so the argument order (parent,
    /// local) matters.
    /// </summary>
    [Fact]
    public void Combine_applies_local_then_parent_like_nested_transforms()
    {
        Quaternion parent = Mathx.FromEuler(0f, 90f, 0f);
        Quaternion local = Mathx.FromEuler(30f, 0f, 10f);
        // A vector off all the axes, so a swapped operand or flipped sign cannot be hidden by a
        // zero component.
        Vector3 v = new(0.3f, -0.2f, 0.9f);

        AssertVector(Mathx.Rotate(parent, Mathx.Rotate(local, v)), Mathx.Rotate(Mathx.Combine(parent, local), v));
    }

    // A positive roll is the plain axis-angle about +Z: +X turns toward +Y, so seen from behind
    // (looking along +Z) the right side rises and the view banks counter-clockwise.
    public static TheoryData<Vector3, Vector3, Vector3> EulerConventions => new()
    {
        { new Vector3(0f, 90f, 0f), Z, X },
        { new Vector3(0f, -90f, 0f), Z, -X },
        { new Vector3(90f, 0f, 0f), Z, -Y },
        { new Vector3(-90f, 0f, 0f), Z, Y },
        { new Vector3(0f, 0f, 90f), X, Y },
        { new Vector3(0f, 0f, 90f), Y, -X },
        // Order Ry·Rx·Rz: roll acts first, yaw last.
        { new Vector3(90f, 90f, 0f), Y, X },
        { new Vector3(0f, 90f, 90f), X, Y },
        { new Vector3(90f, 0f, 90f), X, Z },
    };

    /// <summary>
    /// Runs each row through both overloads, the vector and the three floats, so they cannot drift
    /// apart in order or sign.
    /// </summary>
    [Theory]
    [MemberData(nameof(EulerConventions))]
    public void FromEuler_follows_the_engine_convention(Vector3 euler, Vector3 input, Vector3 expected)
    {
        AssertVector(expected, Mathx.Rotate(Mathx.FromEuler(euler), input));
        AssertVector(expected, Mathx.Rotate(Mathx.FromEuler(euler.X, euler.Y, euler.Z), input));
    }

    /// <summary>
    /// Input angles and the angles expected back, each wrapped into [0, 360): 725 - 720 = 5, and
    /// -1000 + 1080 = 80. After wrapping, each pitch here lies strictly between -90 and 90. A pitch
    /// beyond that would come back as a different but equal triple, so it belongs in a test that
    /// compares rotations only.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerRoundTrips => new()
    {
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        { new Vector3(10f, 20f, 30f), new Vector3(10f, 20f, 30f) },
        { new Vector3(-30f, -45f, -60f), new Vector3(330f, 315f, 300f) },
        { new Vector3(45f, 400f, 725f), new Vector3(45f, 40f, 5f) },
        { new Vector3(-89f, 180f, 0f), new Vector3(271f, 180f, 0f) },
        { new Vector3(360f, 720f, -360f), new Vector3(0f, 0f, 0f) },
        { new Vector3(80f, 359.5f, 179f), new Vector3(80f, 359.5f, 179f) },
        { new Vector3(-1000f, 190f, -190f), new Vector3(80f, 190f, 170f) },
    };

    // At gimbal lock (pitch ±90) roll and yaw turn about one axis, so the read-back puts the whole turn in yaw.
    public static TheoryData<Vector3, Vector3> GimbalCases => new()
    {
        { new Vector3(90f, 30f, 0f), new Vector3(90f, 30f, 0f) },
        { new Vector3(90f, 30f, 20f), new Vector3(90f, 10f, 0f) },
        { new Vector3(-90f, 30f, 20f), new Vector3(270f, 50f, 0f) },
        { new Vector3(450f, -100f, 0f), new Vector3(90f, 260f, 0f) },
    };

    /// <summary>
    /// Two checks are needed: the first pins the exact angles chosen, the second proves that they
    /// still describe the same rotation. For pitch 90, yaw 30 and roll 20 the turns oppose, giving
    /// yaw 30 - 20 = 10; at pitch -90 they add, giving 30 + 20 = 50.
    /// </summary>
    [Theory]
    [MemberData(nameof(EulerRoundTrips))]
    [MemberData(nameof(GimbalCases))]
    public void ToEuler_reads_back_wrapped_angles_and_at_gimbal_lock_puts_the_turn_in_yaw(Vector3 euler, Vector3 expected)
    {
        Vector3 back = Mathx.ToEuler(Mathx.FromEuler(euler));

        AssertAngles(expected, back, 0.01f);
        AssertSameRotation(Mathx.FromEuler(euler), Mathx.FromEuler(back));
    }

    /// <summary>
    /// The angles of a random rotation are not known beforehand, so this checks range and rebuilds
    /// the rotation instead. A pitch of 120, for example, has to be reported as pitch 60 with yaw
    /// 180 and roll 180.
    /// </summary>
    [Fact]
    public void ToEuler_reproduces_any_rotation_including_pitch_beyond_90_and_unnormalized_input()
    {
        var random = new RandomStream(7);
        for (int i = 0; i < 500; i++)
        {
            Quaternion q = random.Rotation();
            // Scaling all four components by 3 leaves the rotation they stand for unchanged but
            // breaks unit length, so ToEuler has to allow for the length itself.
            Vector3 e = Mathx.ToEuler(q * 3f);

            AssertInRange(e);
            // Wrapped into [0, 360), a pitch from -90 to 90 appears as 0 to 90 or 270 to 360.
            Assert.True(e.X <= 90f || e.X >= 270f, $"pitch {e.X} outside [-90, 90]");
            AssertSameRotation(q, Mathx.FromEuler(e));
        }
    }

    /// <summary>
    /// This close to 90 degrees the sine of the pitch rounds to 1 in single precision (for 89.99 it
    /// is about 1 - 1.5e-8), while yaw and roll may still differ. How the turn is split between
    /// them is unstable here, so the rotation is compared and not the angles.
    /// </summary>
    [Theory]
    [InlineData(89.99f, 10f, 20f)]
    [InlineData(89.9999f, 10f, 20f)]
    [InlineData(-89.9995f, 200f, 300f)]
    public void ToEuler_near_gimbal_lock_still_reproduces_the_rotation(float x, float y, float z)
    {
        Quaternion q = Mathx.FromEuler(x, y, z);
        AssertSameRotation(q, Mathx.FromEuler(Mathx.ToEuler(q)));
    }

    /// <summary>
    /// Forward and up pairs, some neither unit length nor perpendicular. Up is never parallel to
    /// forward, since the test normalizes what remains of up after projection and a zero remainder
    /// would give NaN.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { Z, Y },
        { X, Y },
        { new Vector3(1f, 1f, 1f), Y },
        { new Vector3(0f, -1f, 1f), Y },
        { new Vector3(-2f, 0.5f, -3f), new Vector3(0.3f, 1f, 0.1f) },
        { Z, X },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotation_maps_Z_to_forward_and_keeps_up(Vector3 forward, Vector3 up)
    {
        Quaternion q = Mathx.LookRotation(forward, up);
        Vector3 f = Vector3.Normalize(forward);

        AssertVector(f, Mathx.Rotate(q, Z));
        // Up can only be kept as far as forward allows, so the expected value is its part
        // perpendicular to forward. For forward (0, -1, 1) and up +Y that is (0, 0.5, 0.5),
        // normalized to about (0, 0.707, 0.707).
        AssertVector(Vector3.Normalize(Mathx.ProjectOnPlane(up, f)), Mathx.Rotate(q, Y));
    }

    /// <summary>
    /// The images of +Z and +Y fix a rotation completely, so feeding them back as forward and up
    /// must return the same one.
    /// </summary>
    [Fact]
    public void LookRotation_of_a_rotated_basis_gives_the_rotation_back()
    {
        var random = new RandomStream(11);
        for (int i = 0; i < 200; i++)
        {
            Quaternion q = random.Rotation();
            AssertSameRotation(q, Mathx.LookRotation(Mathx.Rotate(q, Z), Mathx.Rotate(q, Y)));
        }
    }

    /// <summary>
    /// Cases where forward and up do not span a plane: a zero vector, or the two parallel. A zero
    /// forward gives identity; the others still aim +Z along forward, with a roll of zero.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Quaternion> DegenerateLooks => new()
    {
        { Vector3.Zero, Y, Quaternion.Identity },
        { -Y, Y, Mathx.FromEuler(90f, 0f, 0f) },
        { Y, Y, Mathx.FromEuler(-90f, 0f, 0f) },
        { new Vector3(0f, -5f, 0f), Vector3.Zero, Mathx.FromEuler(90f, 0f, 0f) },
        { X, -X, Mathx.FromEuler(0f, 90f, 0f) },
    };

    [Theory]
    [MemberData(nameof(DegenerateLooks))]
    public void LookRotation_degenerate_inputs_pick_a_sane_rotation(Vector3 forward, Vector3 up, Quaternion expected)
    {
        Quaternion q = Mathx.LookRotation(forward, up);

        // Normalizing the zero cross product of parallel vectors would divide 0 by 0, so NaN is
        // ruled out explicitly.
        Assert.False(float.IsNaN(q.X) || float.IsNaN(q.Y) || float.IsNaN(q.Z) || float.IsNaN(q.W));
        AssertSameRotation(expected, q);
    }

    /// <summary>
    /// Covers quarter turns, almost parallel vectors, and opposite ones, where the cross product is
    /// zero and gives no axis. Several inputs are not unit length.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Z, X },
        { X, Y },
        { new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3.0001f) },
        { Z, -Z },
        { Y, -Y },
        { new Vector3(1f, 2f, 3f), new Vector3(-2f, -4f, -6f) },
    };

    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotation_turns_from_onto_to_even_when_opposite(Vector3 from, Vector3 to)
    {
        Quaternion q = Mathx.FromToRotation(from, to);

        AssertVector(Vector3.Normalize(to), Mathx.Rotate(q, Vector3.Normalize(from)));
        // Reaching the target direction is not enough: an added twist about it would pass the
        // check above. Requiring the turn to be no larger than the angle between the vectors
        // demands the shortest arc.
        Assert.Equal(Mathx.AngleBetween(from, to), Mathx.Angle(Quaternion.Identity, q), 2);
    }

    /// <summary>
    /// For opposite vectors any perpendicular axis would do, so this pins the choice: +Y stays put
    /// only if the half turn is about Y. A zero vector has no direction and yields exactly the
    /// identity.
    /// </summary>
    [Fact]
    public void FromToRotation_of_opposite_level_directions_turns_about_up()
    {
        AssertVector(Y, Mathx.Rotate(Mathx.FromToRotation(Z, -Z), Y));
        Assert.Equal(Quaternion.Identity, Mathx.FromToRotation(Vector3.Zero, Z));
    }

    [Fact]
    public void Angles_stay_accurate_for_tiny_turns_and_ignore_quaternion_sign()
    {
        // A slope of 1e-4 is 1e-4 radians, or 0.0057296 degrees. Its cosine, about 1 - 5e-9,
        // rounds to 1 in single precision, so an arccosine of the dot product would return 0 here.
        Assert.Equal(0.0057296f, Mathx.AngleBetween(X, new Vector3(1f, 1e-4f, 0f)), 5);
        Assert.Equal(0.01f, Mathx.Angle(Quaternion.Identity, Mathx.AngleAxis(0.01f, Y)), 4);
        Quaternion q = Mathx.FromEuler(10f, 20f, 30f);
        Assert.Equal(0f, Mathx.Angle(q, -q), 3);
        Assert.Equal(0f, Mathx.AngleBetween(Vector3.Zero, X));
        Assert.Equal(180f, Mathx.AngleBetween(X, -X), 3);
        // The sign follows the turn about the given axis: +Z to +X is a positive yaw about +Y, and
        // swapping the vectors negates it.
        Assert.Equal(90f, Mathx.SignedAngle(Z, X, Y), 3);
        Assert.Equal(-90f, Mathx.SignedAngle(X, Z, Y), 3);
    }

    /// <summary>
    /// The target is 100 degrees away: a step of 30 covers just that much, 500 stops at the target,
    /// and a negative step stays at the start instead of turning away.
    /// </summary>
    [Fact]
    public void RotateTowards_steps_by_max_degrees_and_lands_on_target()
    {
        Quaternion from = Quaternion.Identity;
        Quaternion to = Mathx.AngleAxis(100f, Y);

        Assert.Equal(30f, Mathx.Angle(from, Mathx.RotateTowards(from, to, 30f)), 3);
        AssertSameRotation(to, Mathx.RotateTowards(from, to, 500f));
        AssertSameRotation(from, Mathx.RotateTowards(from, to, -5f));
    }

    /// <summary>
    /// The range is (-180, 180], so a half turn is +180 whichever way it is asked for. From 350 to
    /// 10 the raw difference of -340 becomes 20; from 0 to 181 it becomes -179.
    /// </summary>
    public static TheoryData<float, float, float> DeltaAngles => new()
    {
        { 0f, 90f, 90f },
        { 90f, 0f, -90f },
        { 350f, 10f, 20f },
        { 10f, 350f, -20f },
        { 0f, 180f, 180f },
        { 180f, 0f, 180f },
        { 0f, -180f, 180f },
        { 0f, 540f, 180f },
        { -720f, 45f, 45f },
        { 30f, 30f, 0f },
        { 0f, 181f, -179f },
    };

    [Theory]
    [MemberData(nameof(DeltaAngles))]
    public void DeltaAngle_is_the_shortest_turn_in_half_open_range(float current, float target, float expected)
    {
        Assert.Equal(expected, Mathx.DeltaAngle(current, target), 3);
    }

    /// <summary>
    /// The rows stress one thing each: ordinary use, a time step five times the smooth time, a
    /// large starting velocity, a speed limit, and a smooth time of zero.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f / 60f, float.PositiveInfinity, 0f)]
    [InlineData(0.1f, 0.5f, float.PositiveInfinity, 0f)]
    [InlineData(0.3f, 1f / 60f, float.PositiveInfinity, 500f)]
    [InlineData(0.5f, 1f / 30f, 5f, 0f)]
    [InlineData(0f, 1f / 60f, float.PositiveInfinity, 0f)]
    public void SmoothDamp_reaches_the_target_without_overshoot(float smoothTime, float dt, float maxSpeed, float startVelocity)
    {
        float x = 0f;
        float velocity = startVelocity;
        for (int i = 0; i < 2000; i++)
        {
            float next = Mathx.SmoothDamp(x, 10f, ref velocity, smoothTime, dt, maxSpeed);
            // The lower bound x also forbids moving backwards, so the approach must be monotonic
            // as well as free of overshoot.
            Assert.InRange(next, x, 10f);
            // With an infinite limit this holds trivially. In the row limited to 5 at 1/30 s a
            // step may be at most 0.167, plus 5 percent slack.
            Assert.True(next - x <= maxSpeed * dt * 1.05f, $"step {next - x} beyond max speed");
            x = next;
        }

        Assert.Equal(10f, x, 3);
    }

    /// <summary>
    /// A paused frame has a delta time of 0. Both the value and the velocity passed by ref must
    /// survive it, so motion resumes as it was; a velocity computed by dividing by that delta would
    /// be lost.
    /// </summary>
    [Fact]
    public void SmoothDamp_with_zero_delta_time_changes_nothing()
    {
        float velocity = 3f;
        Assert.Equal(2f, Mathx.SmoothDamp(2f, 10f, ref velocity, 0.3f, 0f));
        Assert.Equal(3f, velocity);

        Vector3 v3 = new(1f, 2f, 3f);
        AssertVector(X, Mathx.SmoothDamp(X, Z, ref v3, 0.3f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 3f), v3);
    }

    [Fact]
    public void SmoothDamp_vector_reaches_the_target_without_passing_it()
    {
        Vector3 target = new(3f, -4f, 12f);
        Vector3 position = Vector3.Zero;
        // Starts at 65 units per second straight at a target 13 units away, which invites an
        // overshoot.
        Vector3 velocity = target * 5f;
        for (int i = 0; i < 600; i++)
        {
            position = Mathx.SmoothDamp(position, target, ref velocity, 0.2f, 1f / 60f);
            // The dot product turns negative once the position crosses the plane through the
            // target at right angles to the path; the small margin absorbs rounding.
            Assert.True(Vector3.Dot(target - position, target) >= -1e-4f, $"passed the target at {position}");
        }

        AssertVector(target, position, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_never_overshoots(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathx.MoveTowards(current, target, maxDelta));
        // The same numbers laid along X test the vector overload, including the row with zero
        // distance, where there is no direction to normalize.
        AssertVector(new Vector3(expected, 0f, 0f), Mathx.MoveTowards(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), maxDelta));
    }

    /// <summary>
    /// Results are not wrapped: from 5 to 340 the short way is -25, so a step of 10 gives -5 and
    /// not 355. LerpAngle behaves alike: half of -40 from 10 gives -10.
    /// </summary>
    [Fact]
    public void MoveTowardsAngle_goes_the_short_way_round_and_lands_on_target()
    {
        Assert.Equal(-5f, Mathx.MoveTowardsAngle(5f, 340f, 10f), 3);
        Assert.Equal(340f, Mathx.MoveTowardsAngle(345f, 340f, 10f), 3);
        Assert.Equal(-10f, Mathx.LerpAngle(10f, 330f, 0.5f), 3);
    }

    [Fact]
    public void Scalar_helpers_handle_their_edges()
    {
        Assert.Equal(1f, Mathx.Sign(0f));
        Assert.Equal(-1f, Mathx.Sign(-0.5f));
        Assert.Equal(10f, Mathx.Lerp(0f, 10f, 3f));
        Assert.Equal(30f, Mathx.LerpUnclamped(0f, 10f, 3f));
        Assert.Equal(0f, Mathx.InverseLerp(2f, 2f, 5f));
        Assert.Equal(0.5f, Mathx.Repeat(-2.5f, 3f), 4);
        // PingPong over length 2 repeats every 4, so 5 falls at 1 on the rising half.
        Assert.Equal(1f, Mathx.PingPong(5f, 2f), 4);
        // The tolerance grows with the values: a gap of 0.001 passes near 1000 but fails next to
        // 0.
        Assert.True(Mathx.Approximately(1000f, 1000.001f));
        Assert.False(Mathx.Approximately(0f, 0.001f));
        Assert.Equal(Vector3.Zero, Mathx.SafeNormalize(Vector3.Zero));
        AssertVector(new Vector3(0.6f, 0f, 0.8f), Mathx.ClampMagnitude(new Vector3(3f, 0f, 4f), 1f));
        // The plane normal has length 2 on purpose: without dividing out its length, Y would come
        // to 5 - 10 * 2 = -15 instead of 0.
        AssertVector(new Vector3(1f, 0f, 1f), Mathx.ProjectOnPlane(new Vector3(1f, 5f, 1f), new Vector3(0f, 2f, 0f)));
        Assert.Equal(Vector3.Zero, Mathx.Project(X, Vector3.Zero));
    }

    /// <summary>
    /// Compares the straight-line distance, not each component. A NaN makes the comparison false,
    /// so it fails the test.
    /// </summary>
    private static void AssertVector(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // q and -q are the same rotation; 1e-7 on |dot| is about 0.05 degrees.
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        Assert.True(dot >= 1f - 1e-7f, $"expected {expected}, got {actual} (|dot| {dot})");
    }

    /// <summary>
    /// Compares by shortest turn, so 359.999 counts as close to 0. That would also accept -30 for
    /// 330, which is why the range is asserted first.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual, float tolerance)
    {
        AssertInRange(actual);
        bool close = MathF.Abs(Mathx.DeltaAngle(expected.X, actual.X)) <= tolerance
            && MathF.Abs(Mathx.DeltaAngle(expected.Y, actual.Y)) <= tolerance
            && MathF.Abs(Mathx.DeltaAngle(expected.Z, actual.Z)) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    private static void AssertInRange(Vector3 e)
    {
        Assert.True(e.X >= 0f && e.X < 360f && e.Y >= 0f && e.Y < 360f && e.Z >= 0f && e.Z < 360f, $"{e} not in [0, 360)");
    }
}
