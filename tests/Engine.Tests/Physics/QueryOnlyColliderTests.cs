/*
 * Checks colliders with QueryOnly set: queries must see them at their current transform even when
 * nothing has stepped or synced since they moved, while bodies and character moves go through
 * them. Zone builds the one-metre cube the tests share. Tests that move it step the host first, so
 * that the world already holds the old place and a stale answer would show.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>Query-only colliders: hit where their transforms are now, ignored by bodies, triggers and character moves.</summary>
public sealed class QueryOnlyColliderTests : HostedTest
{
    private static BoxCollider Zone(Vector3 position)
    {
        BoxCollider box = PhysicsScene.Box(position, new Vector3(1f, 1f, 1f), name: "Zone");
        box.QueryOnly = true;
        return box;
    }

    [Fact]
    public void Queries_meet_a_moved_zone_where_it_is_now_and_never_where_it_was()
    {
        BoxCollider zone = Zone(new Vector3(0f, 0f, 10f));
        Host.Step();
        zone.Transform.Position = new Vector3(5f, 0f, 10f);
        // Rotated too: the orientation must follow with the position.
        zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f));
        Assert.True(P.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, out RaycastHit hit, 50f));
        Assert.Same(zone, hit.Collider);
        // The turned cube's corner points at the ray: 10 − √2/2.
        Assert.Equal(10f - (MathF.Sqrt(2f) / 2f), hit.Distance, 2);

        // Moved again with no step between; the sphere cast and the overlaps must see this place,
        // and the former one at x = 5 must be empty.
        zone.Transform.Position = new Vector3(-5f, 0f, 10f);
        Assert.True(P.SphereCast(new Vector3(-5f, 0f, 0f), 0.2f, Vector3.UnitZ, out hit, 50f));
        Assert.Same(zone, hit.Collider);
        Assert.Equal(1, P.OverlapSphere(new Vector3(-5f, 0f, 10f), 0.3f, new Collider?[2]));
        Assert.Equal(0, P.OverlapSphere(new Vector3(5f, 0f, 10f), 0.3f, new Collider?[2]));
    }

    [Fact]
    public void A_zone_outside_the_query_mask_or_far_from_the_ray_is_left_alone_and_unseen()
    {
        BoxCollider zone = Zone(new Vector3(0f, 0f, 10f));
        zone.SceneObject.Layer = 8;
        Host.Step();
        zone.Transform.Position = new Vector3(0f, 0f, 20f);

        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f, 1 << Layers.Default, QueryTriggers.Ignore));
        // The layer is right this time, but the ray passes 3 m to the side of a cube that is 0.5 m
        // from centre to face. Neither miss may keep the next ray from finding the zone at its new
        // place, 20 - 0.5 = 19.5.
        Assert.False(P.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out _, 50f, 1 << 8, QueryTriggers.Ignore));
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit, 50f, 1 << 8, QueryTriggers.Ignore));
        Assert.Equal(19.5f, hit.Distance, 2);
    }

    [Fact]
    public void Bodies_and_characters_pass_through_a_zone()
    {
        PhysicsScene.Ground();
        Zone(new Vector3(0f, 1f, 0f));
        Zone(new Vector3(0f, 1f, 3f));
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 3f, 0f));
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(-3f, 0f, 3f);
        CharacterController controller = walker.AddComponent<CharacterController>();
        controller.Radius = 0.3f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);

        // Sixty moves of 0.1 lead from x = -3 to about 3. A solid zone would stop the walker near
        // x = -0.8, half the cube plus its radius of 0.3.
        for (int i = 0; i < 60; i++)
        {
            controller.Move(new Vector3(0.1f, -0.05f, 0f));
            Host.Step();
        }

        Assert.True(ball.Position.Y < 0.5f, "the ball fell through the zone onto the ground, y " + ball.Position.Y);
        Assert.True(walker.Transform.Position.X > 2.5f, "the character walked through the zone");
    }

    [Fact]
    public void Turning_query_only_off_puts_the_collider_back_in_the_world()
    {
        PhysicsScene.Ground();
        BoxCollider zone = Zone(new Vector3(0f, 1f, 0f));
        Host.Step();
        zone.QueryOnly = false;
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 3f, 0f));

        Host.Step(90);

        // The box top is at y = 1.5, so a ball that fell through to the ground would end far below
        // this limit.
        Assert.True(ball.Position.Y > 1.4f, "the ball rests on the box");
    }
}
