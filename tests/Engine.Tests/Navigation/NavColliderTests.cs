/*
 * Builds small levels out of colliders, bakes the navigation mesh from them and checks what the
 * queries and an agent make of it. Box and Floor place the objects, NavMesh.Bake reads them, and
 * only then do the queries run, since they answer from the last bake. The last test goes further
 * and lets a NavAgent move a CharacterController over the result, frame by frame. CalculatePath
 * writes into the shared _path, so its length must be read after the call it belongs to.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Navigation;

/// <summary>Levels built from colliders alone, as the game's levels are: no renderers in the bake.</summary>
public sealed class NavColliderTests : HostedTest
{
    private readonly NavPath _path = new();

    private static SceneObject Box(string name, Vector3 center, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Centred at y = -0.5 and 1 m thick, so its top lies at y = 0, the height the tests expect.
    /// </summary>
    private static void Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f)).AddComponent<NavWalkable>();

    [Fact]
    public void Static_colliders_give_ground_and_walls_while_moving_and_trigger_colliders_do_not()
    {
        Floor();
        Box("wall", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 1f));
        SceneObject crate = Box("crate", new Vector3(6f, 0.5f, 0f), Vector3.One);
        // The Rigidbody makes the crate a moving object, which the bake must leave out even though
        // it stands on the floor.
        crate.AddComponent<Rigidbody>();
        Box("zone", new Vector3(-6f, 1f, 0f), new Vector3(2f, 2f, 2f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        NavMesh.Bake();

        Assert.True(NavMesh.TryGetHeight(5f, 5f, out float height));
        Assert.Equal(0f, height, 2);
        // Hugging the bare corners at x = 4, z = ±0.5 costs 2 × 6.02 + 1 = 13.04 m, hence the
        // lower limit of 13.
        Assert.Equal(NavPathStatus.Complete, NavMesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), _path));
        // Around the 8 m wall: well over the straight 10 m.
        Assert.InRange(_path.Length, 13f, 15.5f);
        // A 0.1 m reach finds ground only if the crate left no hole here.
        Assert.True(NavMesh.SamplePosition(new Vector3(6f, 0f, 0f), out Vector3 underCrate, 0.1f));
        Assert.Equal(6f, underCrate.X, 1);
        Assert.True(NavMesh.SamplePosition(new Vector3(-6f, 0f, 0f), out Vector3 inZone, 0.1f));
        Assert.Equal(-6f, inZone.X, 1);
    }

    [Fact]
    public void Walkable_terrain_gives_its_heights()
    {
        var heights = new float[11, 11];
        for (int x = 0; x <= 10; x++)
        {
            for (int z = 0; z <= 10; z++)
            {
                heights[x, z] = x * 0.2f;
            }
        }
        var o = new SceneObject("terrain");
        // Eleven samples 2 m apart span 20 m, so this corner puts the terrain's middle, sample 5,
        // at x = 0.
        o.Transform.Position = new Vector3(-10f, 0f, -10f);
        TerrainCollider terrain = o.AddComponent<TerrainCollider>();
        terrain.CellSize = 2f;
        terrain.Heights = heights;
        o.AddComponent<NavWalkable>();
        NavMesh.Bake();

        // 1 m of rise per 10 m: x = 0 is 10 m in, so 1 m up.
        Assert.True(NavMesh.TryGetHeight(0f, 0f, out float height));
        Assert.Equal(1f, height, 1);
    }

    [Fact]
    public void An_agent_walks_a_character_controller_around_the_wall()
    {
        Floor();
        Box("wall", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 1f));
        NavMesh.Bake();
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(0f, 0f, -5f);
        CharacterController controller = walker.AddComponent<CharacterController>();
        controller.Height = 1.8f;
        controller.Radius = 0.4f;
        // Half the height, so the capsule's foot sits at the object's origin and Y reads 0 on the
        // floor.
        controller.Center = new Vector3(0f, 0.9f, 0f);
        NavAgent agent = walker.AddComponent<NavAgent>();
        var destination = new Vector3(0f, 0f, 5f);
        Assert.True(agent.SetDestination(destination));

        // Nearness alone could hold while the agent is still moving, so it must also have stopped.
        bool arrived = Host.RunUntil(() => agent.RemainingDistance <= 0.05f && agent.Velocity.Length() < 0.01f, 1500);

        Assert.True(arrived, "stuck at " + walker.Transform.Position);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, destination), 0f, 0.3f);
        Assert.Equal(0f, walker.Transform.Position.Y, 1);
    }
}
