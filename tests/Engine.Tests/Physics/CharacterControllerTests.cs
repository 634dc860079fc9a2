/*
 * Walks a capsule character over ledges, steps, slopes and walls and checks where it ends up and
 * what its controller reports. A test lays out colliders, calls Walker.Spawn, sets a direction and
 * runs the host; on a frame, Walker.OnFrame turns that direction and its own fall speed into one
 * Move call. Without frames nothing moves, so positions, IsGrounded and ray hits are read after
 * the host has run.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class CharacterControllerTests : HostedTest
{
    [Fact]
    public void A_character_falls_lands_grounded_and_is_airborne_past_an_edge()
    {
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), name: "Ledge");
        Walker walker = Walker.Spawn(new Vector3(0f, 3f, 0f));
        Host.RunSeconds(0.2f);
        Assert.False(walker.Controller.IsGrounded);
        // After 0.2 s of falling the speed is about 9.81 × 0.2 = 1.96 m/s, and only some 0.2 m of
        // the 3 m drop is used up.
        Assert.True(walker.Controller.Velocity.Y < -0.5f);
        // The whole 3 m fall takes about 0.78 s, so by now the character has had time to land and
        // settle.
        Host.RunSeconds(1.5f);
        Assert.True(walker.Controller.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 0f, 0.04f);

        walker.Direction = Vector3.UnitZ;
        // The edge is at z = 2, reached in about 0.7 s at 3 m/s; the rest of the time is left for
        // the fall.
        Host.RunSeconds(1.5f);
        Assert.False(walker.Controller.IsGrounded);
        Assert.True(walker.Transform.Position.Y < -0.5f);
    }

    /// <summary>
    /// The sign of the last value also picks the check: above zero the step must be climbed, below
    /// zero the character must be stopped at its face.
    /// </summary>
    public static TheoryData<float, float, float> Steps => new()
    {
        // step height, expected end height, least forward progress
        { 0.25f, 0.25f, 5f },
        { 0.6f, 0f, -10f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_character_climbs_steps_up_to_the_step_offset(float height, float endHeight, float leastZ)
    {
        PhysicsScene.Ground();
        // Half the height as the centre stands the step on the ground, and a depth of 6 around z =
        // 6 puts its face at z = 3.
        PhysicsScene.Box(new Vector3(0f, height * 0.5f, 6f), new Vector3(4f, height, 6f), name: "Step");
        Walker walker = Walker.Spawn(Vector3.Zero);
        walker.Direction = Vector3.UnitZ;
        Host.RunSeconds(3f);
        Assert.InRange(walker.Transform.Position.Y, endHeight - 0.01f, endHeight + 0.05f);
        Assert.True(walker.Controller.IsGrounded);
        if (leastZ > 0f)
        {
            Assert.True(walker.Transform.Position.Z > leastZ, "stopped at " + walker.Transform.Position);
        }
        else
        {
            // Blocked by the face at z = 3, less the radius.
            Assert.InRange(walker.Transform.Position.Z, 2.5f, 2.6f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_character_walks_up_slopes_below_the_slope_limit(float degrees, bool climbs)
    {
        // Metres gained per metre forward: 0.577 at 30 degrees, 1.732 at 60.
        float rise = MathF.Tan(degrees * MathF.PI / 180f);
        var heights = new float[5, 21];
        for (int x = 0; x < 5; x++)
        {
            for (int z = 0; z < 21; z++)
            {
                // Flat up to sample 4, which is z = 2 at 0.5 m per cell, then a steady climb.
                // Sample 10 at 30 degrees is 6 × 0.5 × 0.577 = 1.73 m high.
                heights[x, z] = MathF.Max(0f, (z - 4) * 0.5f * rise);
            }
        }
        var terrain = new SceneObject("Hill").AddComponent<TerrainCollider>();
        terrain.Transform.Position = new Vector3(-1f, 0f, 0f);
        terrain.CellSize = 0.5f;
        terrain.Heights = heights;
        Walker walker = Walker.Spawn(new Vector3(0f, 0.2f, 0.5f));
        walker.Direction = Vector3.UnitZ;
        Host.RunSeconds(2f);
        Vector3 p = walker.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 5f, "stopped at " + p);
            // The same line as the height samples, from z = 2. The round foot touches the slope
            // beside its lowest point, which therefore hangs 0.4 / cos 30° - 0.4 = 0.06 m above
            // it; the upper margin allows for that.
            Assert.InRange(p.Y, ((p.Z - 2f) * rise) - 0.05f, ((p.Z - 2f) * rise) + 0.1f);
            Assert.True(walker.Controller.IsGrounded);
        }
        else
        {
            Assert.True(p.Z < 2.3f && p.Y < 0.5f, "climbed to " + p);
        }
    }

    [Fact]
    public void A_character_stops_at_a_wall_and_slides_along_it()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box(new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 0.2f), name: "Wall");
        Walker walker = Walker.Spawn(Vector3.Zero);
        walker.Direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        Host.RunSeconds(2f);
        Vector3 p = walker.Transform.Position;
        // The wall's face is at 3 - 0.1 = 2.9, and the radius of 0.4 stops the centre at 2.5.
        Assert.InRange(p.Z, 2.4f, 2.5f);
        Assert.True(p.X > 2f, "did not slide: " + p);
        Assert.InRange(p.Y, 0f, 0.04f);
        // The flags can be combined, as when floor and wall are touched together, so the one bit
        // is tested rather than equality.
        Assert.True((walker.Controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Disabled_controllers_are_not_queried_and_detect_collisions_only_stops_bodies()
    {
        PhysicsScene.Ground();
        Walker walker = Walker.Spawn(Vector3.Zero);
        Host.Step(5);
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(walker.Controller, hit.Collider);
        // The top of the capsule: foot near 0 plus a height of 2.
        Assert.InRange(hit.Point.Y, 1.9f, 2.05f);

        // Turning this off lets bodies through but must keep the controller visible to rays. A
        // ball held up by the capsule would stay near y = 2; one that falls through ends below
        // 0.5.
        walker.Controller.DetectCollisions = false;
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 4f, 0f));
        Host.RunSeconds(1.5f);
        Assert.True(ball.Transform.Position.Y < 0.5f, "ball rests on the controller at " + ball.Transform.Position);
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0.1f), -Vector3.UnitY, out hit));
        Assert.Same(walker.Controller, hit.Collider);

        walker.Controller.Enabled = false;
        // The ray must still hit something, the ball or the ground, only no longer the controller.
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0.1f), -Vector3.UnitY, out hit));
        Assert.NotSame(walker.Controller, hit.Collider);
    }

    [Fact]
    public void Crouching_shrinks_the_capsule_at_run_time()
    {
        PhysicsScene.Ground();
        Walker walker = Walker.Spawn(Vector3.Zero);
        Host.Step(3);
        // Height and centre change together to keep the foot in place: 0.5 - 1 / 2 = 0. With the
        // height alone, the capsule would span 0.5 to 1.5 and float above the origin.
        walker.Controller.Height = 1f;
        walker.Controller.Center = new Vector3(0f, 0.5f, 0f);
        Host.Step(3);
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.InRange(hit.Point.Y, 0.95f, 1.05f);
        Assert.True(walker.Controller.IsGrounded);
    }

    [Fact]
    public void Moving_and_stepping_the_world_do_not_allocate()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box(new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 0.2f), name: "Wall");
        // The zone lies between the start and the wall, so the walk covers a trigger overlap as
        // well as a blocked move.
        BoxCollider zone = PhysicsScene.Box(new Vector3(0f, 1f, 1f), new Vector3(2f, 2f, 2f), name: "Zone");
        zone.IsTrigger = true;
        Walker walker = Walker.Spawn(Vector3.Zero);
        walker.Direction = Vector3.UnitZ;
        // Frames run ahead of the count, so that one-time allocations are not charged to the
        // measured ones.
        Host.Step(120);
        long allocated = Allocations.Fewest(() =>
        {
            Host.Step(60);
        });
        Assert.Equal(0L, allocated);
    }

    /// <summary>Walks at 3 m/s in <see cref="Direction"/> under gravity, as a player script would.</summary>
    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Vertical speed in m/s, negative downwards, carried from frame to frame while airborne.
        /// </summary>
        private float _fall;

        public CharacterController Controller { get; private set; } = null!;

        public Vector3 Direction { get; set; }

        public static Walker Spawn(Vector3 position)
        {
            var obj = new SceneObject("Player");
            obj.Transform.Position = position;
            var controller = obj.AddComponent<CharacterController>();
            controller.Radius = 0.4f;
            controller.Height = 2f;
            controller.Center = new Vector3(0f, 1f, 0f);
            var walker = obj.AddComponent<Walker>();
            // Must be set before the first frame, because OnFrame uses Controller without a null
            // check.
            walker.Controller = controller;
            return walker;
        }

        protected override void OnFrame()
        {
            float dt = Time.Delta;
            // On the ground a steady -1 m/s presses the character down, so it keeps contact and
            // follows slopes and edges; it also stops fall speed from piling up while standing. In
            // the air, gravity adds up: a frame of 0.02 s adds 0.196 m/s.
            _fall = Controller.IsGrounded ? -1f : _fall - (9.81f * dt);
            // Move takes a distance, not a speed, hence the multiplication by the frame time.
            Controller.Move(((Direction * 3f) + new Vector3(0f, _fall, 0f)) * dt);
        }
    }
}
