/*
 * Exercises the static physics queries (rays, lines, sphere casts, overlaps) against small scenes
 * that each test builds itself. Colliders stand at round coordinates, so the expected distances
 * follow from their half sizes. Many queries run straight after the scene is built; a step or
 * SyncTransforms comes in where a collider has moved or a body has to take its place. The alias P
 * is needed because inside Engine.Tests.Physics the bare name Physics means the namespace, not the
 * class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class PhysicsQueryTests : HostedTest
{
    [Fact]
    public void A_ray_reports_point_normal_distance_and_collider()
    {
        // The near face is at z = 10 - 1 = 9. The ray's direction has length 5, so a distance of 9
        // shows that distances are in world units, not in multiples of the direction. A limit of
        // 8.9 ends just short of the face.
        BoxCollider box = PhysicsScene.Box(new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
        Assert.True(P.Raycast(Vector3.Zero, new Vector3(0f, 0f, 5f), out RaycastHit hit));
        Assert.Same(box, hit.Collider);
        Assert.Same(box.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(9f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 8.9f));
    }

    public static TheoryData<Vector3> BadDirections => new()
    {
        Vector3.Zero,
        new Vector3(float.NaN, 0f, 1f),
        new Vector3(float.PositiveInfinity, 0f, 0f),
    };

    [Theory]
    [MemberData(nameof(BadDirections))]
    public void A_ray_with_no_usable_direction_misses_without_throwing(Vector3 direction)
    {
        // The box stands in the way of a +Z ray from z = -5, so the misses come from the bad
        // direction and not from an empty scene.
        PhysicsScene.Box(Vector3.Zero, Vector3.One);
        Assert.False(P.Raycast(new Vector3(0f, 0f, -5f), direction, out RaycastHit hit));
        Assert.Null(hit.Collider);
        Assert.Equal(0, P.RaycastAll(new Vector3(0f, 0f, -5f), direction, new RaycastHit[4]));
        Assert.False(P.SphereCast(new Vector3(0f, 0f, -5f), 0.2f, direction, out _));
        // Here the direction is good and the origin is not; that must miss too.
        Assert.False(P.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Layer_masks_the_ignore_raycast_layer_and_triggers_are_skipped_unless_asked()
    {
        // Three thin plates stand in line at z = 2, 4 and 6, told apart by layer and trigger flag.
        // The nearest plate a query reports shows which filters let it through.
        PhysicsScene.Box(new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.1f), layer: Layers.IgnoreRaycast, name: "Hidden");
        BoxCollider trigger = PhysicsScene.Box(new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 0.1f), name: "Zone");
        trigger.IsTrigger = true;
        BoxCollider wall = PhysicsScene.Box(new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 0.1f), layer: 8, name: "Wall");

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(wall, hit.Collider);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggers.Collide));
        Assert.Same(trigger, hit.Collider);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: Layers.Everything));
        Assert.Equal("Hidden", hit.Collider!.Name);
        // Clearing bit 8 removes the wall as well; the hidden plate and the trigger stay filtered,
        // so nothing is left to hit.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: Layers.DefaultQueryMask & ~(1 << 8)));
        // The wall is 0.1 thick, so its near face is at 5.95: a segment ending at 5.9 falls short
        // and one ending at 7 crosses it.
        Assert.False(P.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5.9f), out _));
        Assert.True(P.Linecast(Vector3.Zero, new Vector3(0f, 0f, 7f), out hit));
        Assert.Same(wall, hit.Collider);
    }

    /// <summary>
    /// The bullet covers about 0.83 units a frame at speed 50 and 333 at 20000, both far more than
    /// the wall's 0.05, so testing positions alone could step over it.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(400f)]
    [InlineData(1200f)]
    [InlineData(20000f)]
    public void Bullets_cast_frame_by_frame_never_pass_a_thin_wall(float speed)
    {
        BoxCollider wall = PhysicsScene.Box(new Vector3(0f, 1f, 30f), new Vector3(4f, 4f, 0.05f));
        Vector3 position = new(0f, 1f, 0f);
        Vector3 velocity = new(0f, 0f, speed);
        const float frame = 1f / 60f;
        RaycastHit hit = default;
        bool struck = false;
        for (int i = 0; i < 600 && !struck; i++)
        {
            Vector3 next = position + (velocity * frame);
            // Each segment starts where the last one ended, so the path has no gaps. The loop
            // stops at the first hit, before a later miss can overwrite it.
            struck = P.Linecast(position, next, out hit);
            position = next;
        }
        Assert.True(struck);
        Assert.Same(wall, hit.Collider);
        Assert.Equal(29.975f, hit.Point.Z, 2);
    }

    [Fact]
    public void Raycast_all_returns_every_hit_nearest_first()
    {
        // The walls are created farthest first, so creation order can't pass for a sorted result.
        // Their near faces are at 2.9, 5.9 and 8.9, and a limit of 7 leaves two.
        for (int i = 3; i >= 1; i--)
        {
            PhysicsScene.Box(new Vector3(0f, 0f, i * 3f), new Vector3(1f, 1f, 0.2f), name: "Wall" + i);
        }
        var hits = new RaycastHit[8];
        int count = P.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits);
        Assert.Equal(3, count);
        Assert.Equal("Wall1", hits[0].Collider!.Name);
        Assert.Equal("Wall3", hits[2].Collider!.Name);
        Assert.True(hits[0].Distance < hits[1].Distance && hits[1].Distance < hits[2].Distance);
        Assert.Equal(2, P.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 7f));
    }

    [Fact]
    public void Sphere_casts_and_overlaps_find_colliders_by_shape()
    {
        BoxCollider box = PhysicsScene.Box(new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
        PhysicsScene.Box(new Vector3(5f, 0f, 0f), Vector3.One, layer: 9, name: "Other");
        // The sphere's underside is at 1.3 - 0.5 = 0.8, below the box top at 1, so it catches the
        // top edge when its centre is sqrt(0.25 - 0.09) = 0.4 before the face, at about 8.6. From
        // height 1.6 the underside is at 1.1 and clears the box.
        Assert.True(P.SphereCast(new Vector3(0f, 1.3f, 0f), 0.5f, Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(box, hit.Collider);
        Assert.InRange(hit.Distance, 8.4f, 9.1f);
        Assert.False(P.SphereCast(new Vector3(0f, 1.6f, 0f), 0.5f, Vector3.UnitZ, out _));

        var found = new Collider?[4];
        // The sphere reaches z = 9.1, just past the face at 9; from 8.4 it reaches only 8.9.
        Assert.Equal(1, P.OverlapSphere(new Vector3(0f, 0f, 8.6f), 0.5f, found));
        Assert.Same(box, found[0]);
        Assert.Equal(0, P.OverlapSphere(new Vector3(0f, 0f, 8.4f), 0.5f, found));
        Assert.True(P.CheckSphere(new Vector3(5f, 0f, 0.9f), 0.5f));
        Assert.False(P.CheckSphere(new Vector3(5f, 0f, 0.9f), 0.5f, ~(1 << 9)));
    }

    [Fact]
    public void Terrain_and_mesh_colliders_are_solid_from_their_outside()
    {
        var heights = new float[9, 9];
        // Four raised neighbours make one flat cell at height 2, between 4 and 5 on both axes,
        // with slopes around it.
        heights[4, 4] = heights[4, 5] = heights[5, 4] = heights[5, 5] = 2f;
        var terrain = new SceneObject("Terrain").AddComponent<TerrainCollider>();
        terrain.CellSize = 1f;
        terrain.Heights = heights;
        Assert.True(P.Raycast(new Vector3(4.5f, 10f, 4.6f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(terrain, hit.Collider);
        Assert.Equal(2f, hit.Point.Y, 2);
        Assert.True(P.Raycast(new Vector3(1.5f, 10f, 1.7f), -Vector3.UnitY, out hit));
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.True(hit.Normal.Y > 0.99f);
        // The same flat spot lets a ray from below through, as the surface is hit from its upper
        // side only.
        Assert.False(P.Raycast(new Vector3(1.5f, -3f, 1.7f), Vector3.UnitY, out _));
        // Rays straight through a shared edge or a vertex of the grid still hit.
        Assert.True(P.Raycast(new Vector3(1.5f, 10f, 1.5f), -Vector3.UnitY, out _));
        Assert.True(P.Raycast(new Vector3(2f, 10f, 3f), -Vector3.UnitY, out _));

        var mesh = new SceneObject("Cube").AddComponent<MeshCollider>();
        mesh.Transform.Position = new Vector3(20f, 0f, 0f);
        mesh.Mesh = Engine.Rendering.MeshBuilder.Box(new Vector3(2f, 2f, 2f));
        Assert.True(P.Raycast(new Vector3(20.3f, 10f, 0.1f), -Vector3.UnitY, out hit));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(1f, hit.Point.Y, 2);
    }

    [Fact]
    public void Static_colliders_follow_their_moved_transform()
    {
        BoxCollider box = PhysicsScene.Box(Vector3.Zero, Vector3.One);
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
        box.Transform.Position = new Vector3(10f, 0f, 0f);
        // The first move is carried into the world by an explicit sync, the second by a host step.
        // Disabling needs neither.
        P.SyncTransforms();
        Assert.False(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
        Assert.True(P.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out _));
        box.Transform.Position = new Vector3(-10f, 0f, 0f);
        Host.Step();
        Assert.True(P.Raycast(new Vector3(-10f, 5f, 0f), -Vector3.UnitY, out _));
        box.Enabled = false;
        Assert.False(P.Raycast(new Vector3(-10f, 5f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Ray_and_sphere_queries_do_not_allocate()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box(new Vector3(0f, 1f, 5f), Vector3.One);
        var hits = new RaycastHit[8];
        var found = new Collider?[8];
        Vector3 origin = new(0f, 1f, 0f);
        void Run()
        {
            P.Raycast(origin, Vector3.UnitZ, out _);
            P.Raycast(origin, Vector3.UnitZ, out _, 100f, triggers: QueryTriggers.Collide);
            P.RaycastAll(origin, new Vector3(0f, -1f, 1f), hits);
            P.Linecast(origin, new Vector3(0f, 1f, 10f), out _);
            P.SphereCast(origin, 0.3f, Vector3.UnitZ, out _, 50f);
            P.OverlapSphere(new Vector3(0f, 1f, 5f), 1f, found);
            P.CheckSphere(new Vector3(0f, 1f, 5f), 1f);
        }
        // Runs once unmeasured, so one-time costs of the first call don't count.
        Run();
        Assert.Equal(0L, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                Run();
            }
        }));
    }

    [Fact]
    public void Rays_grazing_a_child_collider_of_a_body_report_no_hit_far_beyond_it()
    {
        // A car-like body: a hull, and a cabin on a child object, offset in the body and turned with it.
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0f, 0f, 10f);
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        // The hull spans y -0.5 to 0.5 and the cabin 0.5 to 1.3, so the cabin sits flush on the
        // hull.
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        var cabin = new SceneObject("Cabin");
        cabin.Transform.SetParent(car.Transform, false);
        cabin.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.3f);
        BoxCollider roof = cabin.AddComponent<BoxCollider>();
        roof.Size = new Vector3(1.8f, 0.8f, 2f);
        car.AddComponent<Rigidbody>().IsKinematic = true;
        Host.Step(3);

        int stray = 0;
        // The fine grid of rays sweeps past the cabin's top and sides. A ray climbs about 0.2 on
        // its way to the car, so starts near y = 1.1 graze the roof at 1.3.
        for (float y = 0.9f; y < 1.6f; y += 0.0013f)
        {
            for (float x = -1.2f; x < 1.2f; x += 0.05f)
            {
                // No corner of the car lies beyond about z = 12.3, so a distance above 20 can't be
                // a real hit.
                if (P.Raycast(new Vector3(x, y, 0f), new Vector3(0f, 0.02f, 1f), out RaycastHit hit) && hit.Distance > 20f)
                {
                    stray++;
                }
            }
        }

        Assert.Equal(0, stray);
        // A level ray through the middle of the cabin must still hit, at about 8.6, so the zero
        // count can't come from rays that miss everything.
        Assert.True(P.Raycast(new Vector3(0f, 0.9f, 0f), Vector3.UnitZ, out RaycastHit through));
        Assert.Same(roof, through.Collider);
        Assert.InRange(through.Distance, 7f, 10f);
    }
}
