/*
 * Covers how a Rigidbody moves, takes forces, sleeps, collides by layer and keeps in step with its
 * transform, its child colliders and scene loads. Each test creates its own HeadlessHost, and must
 * do so before it builds any objects; the using declaration disposes it at the end. Forces and
 * settings are applied through the component, time is advanced by the host, and results are read
 * back from the component, the transform or a ray. The physics class is written with its full name
 * because the short one means the enclosing namespace.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_body_falls_under_gravity_and_writes_its_transform()
    {
        using var host = new HeadlessHost();
        // High enough that a one-second fall meets nothing.
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 100f, 0f));
        host.RunSeconds(1f);
        // Free fall: about g·t²/2 = 4.9 m in a second, and about g·t of speed.
        Assert.InRange(100f - ball.Transform.Position.Y, 4.5f, 5.3f);
        Assert.InRange(ball.Velocity.Y, -10.2f, -9.3f);
    }

    [Fact]
    public void A_body_without_gravity_keeps_its_velocity()
    {
        using var host = new HeadlessHost();
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 10f, 0f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        host.RunSeconds(1f);
        Assert.Equal(10f, ball.Transform.Position.Y, 2);
        Assert.InRange(ball.Transform.Position.X, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void Zero_or_negative_mass_is_logged_and_taken_as_one(float mass)
    {
        using var host = new HeadlessHost();
        // The bad mass goes in through PhysicsScene.Ball after the component exists, so it is the
        // property that has to correct it.
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 10f, 0f), mass: mass);
        Assert.Equal(1f, ball.Mass);
        Assert.True(host.LogLines.Any(LogLevel.Warning, "mass"));
        ball.AddForce(new Vector3(2f, 0f, 0f), ForceMode.Impulse);
        // An impulse of 2 on a mass of 1 gives 2 m/s. It is read back without a step, so the
        // velocity must change at once.
        Assert.Equal(2f, ball.Velocity.X, 3);
    }

    [Fact]
    public void A_collider_scaled_to_zero_warns_and_has_no_body()
    {
        using var host = new HeadlessHost();
        BoxCollider box = PhysicsScene.Box(Vector3.Zero, Vector3.One);
        // A single zero axis is enough to leave the box without volume. It is set after the
        // collider was made, and the ray that follows must already miss.
        box.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
        Assert.True(host.LogLines.Any(LogLevel.Warning, "scaled to zero"));
    }

    [Fact]
    public void A_ccd_sphere_thrown_at_the_ground_bounces_and_comes_to_rest()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        Rigidbody grenade = PhysicsScene.Ball(new Vector3(0f, 3f, 0f), radius: 0.05f, mass: 0.4f);
        // At 40 m/s the ball covers its own 0.1 m diameter in 2.5 ms, so checking only its place
        // at each step could let it jump past the surface.
        grenade.UseContinuous = true;
        grenade.Drag = 0.5f;
        grenade.Bounciness = 0.5f;
        grenade.AngularDrag = 2f;
        grenade.Velocity = new Vector3(4f, -40f, 0f);
        float lowest = float.MaxValue;
        bool bounced = false;
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            // Tracked at every step, because a ball that sank in and was pushed out again would
            // look fine at the end.
            lowest = System.MathF.Min(lowest, grenade.Transform.Position.Y);
            // The throw is downwards, so an upward speed can only come from a bounce.
            bounced |= grenade.Velocity.Y > 0.2f;
        }
        Assert.True(lowest > -0.05f, "tunnelled to " + lowest);
        Assert.True(bounced, "never bounced");
        // At rest the centre is one radius, 0.05, above the ground.
        Assert.InRange(grenade.Transform.Position.Y, 0f, 0.12f);
        Assert.True(grenade.Velocity.Length() < 0.2f, "still moving at " + grenade.Velocity);
    }

    /// <summary>
    /// The expected speed is 10 × (1 - gap / 5), and never below zero: 2.5 gives 5 and 4.75 gives
    /// 0.5. At 4.75 the ball's centre is 5.25 away, outside the radius, yet it is still pushed,
    /// because the distance is taken to its surface.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2.5f, 5f)]
    [InlineData(4.75f, 0.5f)]
    [InlineData(5.5f, 0f)]
    [InlineData(20f, 0f)]
    public void Explosion_force_falls_linearly_to_zero_at_the_radius(float gap, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        // The sphere's nearest point to the centre is `gap` away; the radius is 5 and the force 10 (mass 1).
        Rigidbody ball = PhysicsScene.Ball(new Vector3(gap + 0.5f, 10f, 0f), radius: 0.5f);
        // The blast is level with the ball, so the push runs along +X only.
        ball.AddExplosionForce(10f, new Vector3(0f, 10f, 0f), 5f, 0f, ForceMode.Impulse);
        Assert.Equal(expectedSpeed, ball.Velocity.Length(), 1);
        // With no push the velocity is zero and has no direction to check.
        if (expectedSpeed > 0f)
        {
            Assert.True(ball.Velocity.X > 0f);
        }
    }

    [Fact]
    public void Kinematic_bodies_follow_their_transform()
    {
        using var host = new HeadlessHost();
        Rigidbody platform = PhysicsScene.Ball(new Vector3(0f, 5f, 0f));
        platform.IsKinematic = true;
        // Ten steps with gravity left on: a body that was not kinematic would have dropped by now.
        host.Step(10);
        Assert.Equal(5f, platform.Transform.Position.Y, 3);
        platform.Transform.Position = new Vector3(3f, 5f, 0f);
        // Gives the body time to take up the pose written to its transform before the ray looks
        // for it there.
        host.Step(2);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(3f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(platform, hit.Rigidbody);
    }

    [Fact]
    public void Layer_collision_rules_are_symmetric_and_let_bodies_pass()
    {
        using var host = new HeadlessHost();
        Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8) to show that order does not matter. The pair (8, 8)
        // must stay untouched.
        Assert.True(Engine.Physics.Physics.GetIgnoreLayerCollision(9, 8));
        Assert.False(Engine.Physics.Physics.GetIgnoreLayerCollision(8, 8));
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 8);
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 1f, 0f));
        ball.SceneObject.Layer = 9;
        host.RunSeconds(1f);
        // The floor spans -1 to 0. A blocked ball would rest at 0.25, while a free one falls about
        // 4.9 m in the second.
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_scene_load_makes_a_fresh_world_and_kept_objects_rebuild_in_it()
    {
        using var host = new HeadlessHost();
        Scenes.Register("Arena", _ => PhysicsScene.Box(new Vector3(0f, 0f, 5f), Vector3.One, name: "ArenaBox"));
        // Stands exactly where ArenaBox will appear, so the name in the hit shows which world the
        // ray was cast in.
        PhysicsScene.Box(new Vector3(0f, 0f, 5f), Vector3.One, name: "Old");
        BoxCollider kept = PhysicsScene.Box(new Vector3(0f, 0f, -5f), Vector3.One, name: "Kept");
        kept.SceneObject.KeepAcrossLoads();
        Scenes.Load("Arena");
        host.Step();
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal("ArenaBox", hit.Collider!.Name);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        // The same component instance must be found, not a copy, so the kept object has a working
        // collider in the new world.
        Assert.Same(kept, hit.Collider);
    }

    [Fact]
    public void A_resting_body_sleeps_and_wakes_when_pushed()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        // The variable is called box but holds a ball. It starts at a height equal to its radius,
        // already touching the ground, so the time goes into falling asleep and not into landing.
        Rigidbody box = PhysicsScene.Ball(new Vector3(0f, 0.25f, 0f));
        host.RunSeconds(4f);
        Assert.True(box.IsSleeping);
        box.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        host.Step(3);
        Assert.False(box.IsSleeping);
        // Asleep, it would stay at 0.25 even with a velocity set, so the rise shows that the body
        // is simulated again.
        Assert.True(box.Transform.Position.Y > 0.3f);
    }

    [Fact]
    public void Turning_the_rigidbody_off_leaves_a_static_collider_and_destroying_removes_it()
    {
        using var host = new HeadlessHost();
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 0f, 5f), radius: 0.5f);
        ball.UseGravity = false;
        host.Step();
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(ball, hit.Rigidbody);
        // Only the Rigidbody is switched off, not the collider. The next ray must still hit, now
        // with no body reported, and without a step in between.
        ball.Enabled = false;
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Null(hit.Rigidbody);
        ball.Enabled = true;
        host.Step();
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(ball, hit.Rigidbody);
        EngineObject.Destroy(ball.SceneObject);
        // The destroyed object is looked for only after a step, so removal is checked from then on
        // and not in the same instant.
        host.Step();
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void Colliders_on_child_objects_move_with_the_parent_rigidbody()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var cart = new SceneObject("Cart");
        cart.Transform.Position = new Vector3(0f, 2f, 0f);
        foreach (float x in new[] { -1f, 1f })
        {
            BoxCollider wheel = PhysicsScene.Box(new Vector3(x, 2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), name: "Wheel");
            // With no second argument SetParent keeps the world position, so the boxes stay at y =
            // 2 and end up level with the cart's origin.
            wheel.Transform.SetParent(cart.Transform);
        }
        // The cart has no collider of its own; the body takes its shape from the two children
        // added before it.
        Rigidbody body = cart.AddComponent<Rigidbody>();
        body.Mass = 20f;
        host.RunSeconds(3f);
        // The boxes (0.25 below the cart's origin) rest on the ground, level.
        Assert.InRange(cart.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(MathF.Abs(cart.Transform.Up.Y) > 0.99f);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Wheel", hit.Collider!.Name);
        Assert.Same(body, hit.Rigidbody);
        // Cast down between the boxes, the ray ends at y = 0.2, above the ground. Only a shape
        // wrongly filling the gap could stop it.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit, 4.8f));
    }
}
