/*
 * Spoils ray arguments, body state and wheel spin with NaN or infinity, then checks that the
 * simulation goes on with finite values. The theory tables hold the bad input, as plain values for
 * the queries or as actions that damage a body. Recovery tests first let the scene settle, note
 * the resting place, do the damage and step the host, because the repair shows only after a step.
 * The Warnings helper counts matching log lines, which shows that the reports do not flood the
 * log.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Jitter2.LinearMath;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>NaN and infinity kept out of the world: queries refuse them, wheels stop spinning them, bodies are put back.</summary>
public sealed class NonFiniteGuardTests() : HostedTest(0.02f)
{
    private static readonly Vector3 NaN3 = new(float.NaN, 0f, 0f);
    private static readonly Vector3 Inf3 = new(0f, float.PositiveInfinity, 0f);

    /// <summary>
    /// A row spoils a single argument and keeps the others usable, so a failure points at the check
    /// for that argument.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> BadRays => new()
    {
        { "NaN origin", NaN3, Vector3.UnitZ, 20f },
        { "infinite origin", new Vector3(0f, 0f, float.NegativeInfinity), Vector3.UnitZ, 20f },
        { "NaN direction", new Vector3(0f, 0f, -5f), new Vector3(0f, float.NaN, 1f), 20f },
        { "infinite direction", new Vector3(0f, 0f, -5f), Inf3, 20f },
        { "NaN length", new Vector3(0f, 0f, -5f), Vector3.UnitZ, float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadRays))]
    public void A_ray_with_a_non_finite_part_hits_nothing_in_any_query(string what, Vector3 origin, Vector3 direction, float length)
    {
        BoxCollider box = PhysicsScene.Box(Vector3.Zero, new Vector3(50f, 50f, 50f));
        // A good ray from z = -5 along Z with a length of 20 would reach this ball at z = 3, so a
        // miss is not due to empty space.
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 0f, 3f));
        Assert.False(P.Raycast(origin, direction, out RaycastHit hit, length), what);
        Assert.Null(hit.Collider);
        Assert.Equal(0, P.RaycastAll(origin, direction, new RaycastHit[4], length));
        Assert.False(P.SphereCast(origin, 0.3f, direction, out _, length), what);
        // Linecast takes an end point instead of a length. MathF.Min returns NaN if either
        // argument is NaN, so a bad length still reaches the query through the end point.
        Assert.False(P.Linecast(origin, origin + (direction * MathF.Min(length, 5f)), out _), what);
        Assert.False(P.WheelRay(origin, direction, length, ball.Body!, Layers.Default, out _), what);
        Assert.False(P.RaycastSolid(box, origin, direction, length, out _, out _), what);
        Assert.False(P.SweepSolid(box, origin, 0.3f, direction, length, out _, out _), what);
    }

    [Fact]
    public void A_ray_along_the_seam_skew_through_a_grid_vertex_still_hits()
    {
        // Through a vertex the first cast misses every triangle and the ray is nudged sideways off the seam; a ray
        // parallel to the nudge's own skew axis once got a NaN nudge and missed the ground under it.
        var terrain = new SceneObject("Terrain").AddComponent<TerrainCollider>();
        terrain.CellSize = 1f;
        terrain.Heights = new float[9, 9];
        // The 9 × 9 samples at 1 m span 8 m, so this is the middle vertex, where triangles of four
        // cells meet.
        var vertex = new Vector3(4f, 0f, 4f);
        foreach (Vector3 direction in new[] { -P.SeamSkew, -Vector3.UnitY })
        {
            // Stepping back along the direction makes the ray pass exactly through the vertex,
            // whichever way it points.
            Vector3 origin = vertex - (direction * 3f);
            Assert.True(P.Raycast(origin, direction, out RaycastHit hit, 10f), "missed along " + direction);
            Assert.True(PhysicsMath.IsFinite(hit.Point), "hit at " + hit.Point);
            Assert.True(Vector3.Distance(vertex, hit.Point) < 0.01f, "hit at " + hit.Point);
        }
    }

    /// <summary>
    /// Four rows write straight to the solver's body and two go through the object's transform,
    /// since bad values can come in from either side.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> BadBodies => new()
    {
        { "the solver's position", b => b.Body!.Position = new JVector(float.NaN, 1f, 0f) },
        { "the solver's speed", b => b.Body!.Velocity = new JVector(0f, float.PositiveInfinity, 0f) },
        { "the solver's spin", b => b.Body!.AngularVelocity = new JVector(float.NaN, 0f, 0f) },
        { "the solver's turn", b => b.Body!.Orientation = new JQuaternion(float.NaN, 0f, 0f, 1f) },
        { "its object's place", b => b.Transform.Position = new Vector3(0f, float.NaN, 0f) },
        { "its object's turn", b => b.Transform.Rotation = new Quaternion(0f, float.PositiveInfinity, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void A_body_made_non_finite_is_put_back_at_rest_where_it_was_with_one_warning(string what, Action<Rigidbody> spoil)
    {
        PhysicsScene.Ground();
        Rigidbody ball = PhysicsScene.Ball(new Vector3(2f, 0.25f, 3f));
        Host.RunSeconds(1f);
        // The ball has had a second to settle, so this is the place the resets must bring it back
        // to.
        Vector3 rest = ball.Transform.Position;

        for (int i = 0; i < 3; i++)
        {
            spoil(ball);
            // A step after each round of damage makes it a separate reset; spoiling three times
            // before one step would not give a count of three.
            Host.Step();
        }
        // Any speed left over from a reset would carry the ball away from its place during this
        // second.
        Host.RunSeconds(1f);

        Assert.Equal(3, ball.NonFiniteResets);
        Assert.True(Vector3.Distance(rest, ball.Transform.Position) < 0.05f, what + ": at " + ball.Transform.Position);
        // One bad component makes the length non-finite, so a single test covers all three axes.
        Assert.True(float.IsFinite(ball.Velocity.Length()) && float.IsFinite(ball.AngularVelocity.Length()), what);
        // Three resets but one log line: the counter records them all, while the warning is not
        // repeated.
        Assert.Equal(1, Warnings(Rigidbody.NonFiniteWarning));
        // Rays through the body's place are answered as before.
        Assert.True(P.Raycast(rest + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(ball.SceneObject, hit.Collider!.SceneObject);
    }

    [Fact]
    public void Non_finite_velocities_given_to_a_body_are_refused()
    {
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 10f, 0f));
        // Without gravity nothing else changes the speed, so it must still be the last good value
        // after the step.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        // A refused write keeps the earlier value rather than zeroing it: X stays 1, and the spin
        // stays at its initial zero.
        ball.Velocity = NaN3;
        ball.AngularVelocity = Inf3;
        Host.Step();
        Assert.Equal(1f, ball.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        Assert.Equal(1, Warnings(Rigidbody.NonFiniteWarning));
    }

    [Theory]
    [InlineData(float.NaN, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NaN, false)]
    [InlineData(float.NegativeInfinity, false)]
    public void A_wheel_whose_spin_goes_non_finite_stops_spinning_and_the_car_drives_on(float spin, bool grounded)
    {
        // With the ground 50 m down, the car falls only about 20 m in the 2 s of the test, so its
        // wheels touch nothing.
        PhysicsScene.Ground(grounded ? 0f : -50f);
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        Host.RunSeconds(1f);
        // The drive is on before the spin is spoiled, so recovery is tested under load.
        car.Drive(300f);
        foreach (WheelCollider wheel in car.Wheels)
        {
            wheel.Spin = spin;
        }
        Host.RunSeconds(1f);

        Assert.False(Host.LogLines.Any(LogLevel.Error, ""), "no step threw");
        foreach (WheelCollider wheel in car.Wheels)
        {
            Assert.True(float.IsFinite(wheel.Rpm), wheel.Name + " rpm " + wheel.Rpm);
            wheel.GetWorldPose(out Vector3 at, out Quaternion turn);
            Assert.True(PhysicsMath.IsFinite(at) && Rigidbody.IsFinite(turn), wheel.Name + " pose");
        }
        // The wheels report separately, one line each, although the bad spin was set only once.
        Assert.Equal(4, Warnings(WheelCollider.NonFiniteSpinWarning));
        if (grounded)
        {
            // Only a car on the ground has grip to push against, so forward speed is not asked of
            // the airborne one.
            Assert.True(car.Body.Velocity.Z > 1f, "the car still drives: " + car.Body.Velocity);
        }
    }

    private int Warnings(string text)
    {
        int n = 0;
        foreach (LogLine line in Host.LogLines.Lines)
        {
            // The text may stand anywhere in the message, so details logged around it do not
            // matter, but lines of other levels are not counted.
            n += line.Level == LogLevel.Warning && line.Message.Contains(text, StringComparison.Ordinal) ? 1 : 0;
        }
        return n;
    }

    [Fact]
    public void A_car_whose_body_goes_non_finite_on_its_wheels_is_put_back_and_settles_again()
    {
        PhysicsScene.Ground();
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        Host.RunSeconds(2f);
        // Taken after 2 s, once the car has come to rest on its wheels; the recovered car must
        // match it within 5 cm.
        Vector3 parked = car.Transform.Position;
        car.Body.Body!.Velocity = new JVector(float.NaN, 0f, 0f);
        // Both speeds are spoiled before the next step, so one reset repairs them together and the
        // count below is 1.
        car.Body.Body.AngularVelocity = new JVector(0f, float.NaN, 0f);
        Host.RunSeconds(2f);

        Assert.False(Host.LogLines.Any(LogLevel.Error, ""), "no step threw");
        Assert.Equal(1, car.Body.NonFiniteResets);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 0.05f, "at " + car.Transform.Position);
        foreach (WheelCollider wheel in car.Wheels)
        {
            // The wheels must be back on the ground and must not have taken the body's NaN into
            // their own spin.
            Assert.True(wheel.IsGrounded && float.IsFinite(wheel.Rpm), wheel.Name);
        }
    }
}
