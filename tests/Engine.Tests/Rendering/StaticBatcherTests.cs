/*
 * Checks that loading a scene merges its static renderers into one StaticBatch per material and
 * keeps the batches right as renderers go. The constructor registers two scenes, "Yard" with three
 * walls, two crates and a loose barrel, and "Empty" with nothing. Each test loads one or both,
 * changes some renderers, then reads RenderWorld. Vertex counts show how many boxes a batch holds,
 * at 24 vertices a box.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class StaticBatcherTests : HostedTest
{
    private readonly Material _concrete;
    private readonly Material _wood;
    private readonly Mesh _box;

    public StaticBatcherTests()
    {
        _concrete = new Material("concrete", Color.Gray, TextureGenerator.Concrete());
        _wood = new Material("wood", Color.White, TextureGenerator.Planks());
        _box = MeshBuilder.Box(Vector3.One);
        Scenes.Register("Yard", _ =>
        {
            for (int i = 0; i < 3; i++)
            {
                Add("wall" + i, new Vector3(i * 4f, 0f, 0f), _concrete, isStatic: true);
            }
            Add("crate0", new Vector3(0f, 0f, 5f), _wood, isStatic: true);
            Add("crate1", new Vector3(2f, 0f, 5f), _wood, isStatic: true);
            // The barrel shares the walls' material but is not static, so it shows that material
            // alone does not put a renderer in a batch.
            Add("barrel", new Vector3(9f, 0f, 9f), _concrete, isStatic: false);
        });
        Scenes.Register("Empty", _ => { });
    }

    private MeshRenderer Add(string name, Vector3 position, Material material, bool isStatic)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = _box;
        r.Material = material;
        r.Static = isStatic;
        return r;
    }

    private StaticBatch BatchOf(Material material)
    {
        StaticBatch? found = null;
        var batches = RenderWorld.StaticBatches;
        for (int i = 0; i < batches.Count; i++)
        {
            if (ReferenceEquals(batches[i].Material, material))
            {
                // A second batch for the same material fails here, so the lookup also checks that
                // a material has one batch at most.
                Assert.Null(found);
                found = batches[i];
            }
        }
        return found ?? throw new InvalidOperationException("no batch for " + material.Name);
    }

    private static MeshRenderer RendererOf(string name) => EngineObject.FindObject(name)!.GetComponent<MeshRenderer>()!;

    [Fact]
    public void Loading_a_scene_merges_static_renderers_per_material_and_skips_the_originals()
    {
        Scenes.Load("Yard");

        Assert.Equal(2, RenderWorld.StaticBatches.Count);
        StaticBatch walls = BatchOf(_concrete);
        StaticBatch crates = BatchOf(_wood);
        Assert.Equal(3 * 24, walls.Mesh.VertexCount);
        Assert.Equal(2 * 24, crates.Mesh.VertexCount);
        MeshChecks.Near(new Vector3(4f, 0f, 0f), walls.Bounds.Center);
        // Unit boxes at x = 0, 4 and 8 span -0.5 to 8.5, which gives a width of 9 and a centre at
        // 4.
        MeshChecks.Near(new Vector3(9f, 1f, 1f), walls.Bounds.Size);
        MeshRenderer barrel = Assert.Single(RenderWorld.Renderers);
        Assert.Equal("barrel", barrel.Name);
        Assert.True(RendererOf("wall1").IsBatched);
        Assert.False(barrel.IsBatched);
    }

    [Fact]
    public void A_batched_renderer_that_is_destroyed_or_disabled_stops_drawing()
    {
        Scenes.Load("Yard");
        MeshRenderer wall = RendererOf("wall2");

        EngineObject.Destroy(wall.SceneObject);
        RendererOf("crate0").Enabled = false;
        // One wall is destroyed and one crate disabled; after the step each batch must have lost
        // one box.
        Host.Step();

        Assert.Equal(2 * 24, BatchOf(_concrete).Mesh.VertexCount);
        Assert.Equal(1 * 24, BatchOf(_wood).Mesh.VertexCount);
        // The bounds shrink too: wall1 now ends at 4.5, where wall2 reached 8.5.
        Assert.True(BatchOf(_concrete).Bounds.Max.X < 5f);
    }

    [Fact]
    public void A_batched_renderer_enabled_again_is_drawn_on_its_own()
    {
        Scenes.Load("Yard");
        MeshRenderer crate = RendererOf("crate1");

        crate.Enabled = false;
        crate.Enabled = true;

        // Enabling does not put the crate back in the batch. It returns to the ordinary list, and
        // the batch keeps only the other crate, so nothing is drawn twice.
        Assert.False(crate.IsBatched);
        Assert.Contains(crate, RenderWorld.Renderers);
        Assert.Equal(24, BatchOf(_wood).Mesh.VertexCount);
    }

    [Fact]
    public void The_next_load_drops_the_old_batches()
    {
        Scenes.Load("Yard");
        Scenes.Load("Empty");

        Assert.Empty(RenderWorld.StaticBatches);
        Assert.Empty(RenderWorld.Renderers);
    }

    [Fact]
    public void Renderers_kept_across_loads_are_batched_again_in_the_new_scene()
    {
        Scenes.Load("Yard");
        // Added after the load, this renderer is first batched by the next one.
        MeshRenderer kept = Add("kept", Vector3.Zero, _wood, isStatic: true);
        kept.SceneObject.KeepAcrossLoads();

        Scenes.Load("Empty");

        StaticBatch batch = Assert.Single(RenderWorld.StaticBatches);
        Assert.Same(_wood, batch.Material);
        // The old crates used the same wood, so a count of 24 shows that only the kept box was
        // merged.
        Assert.Equal(24, batch.Mesh.VertexCount);
        Assert.True(kept.IsBatched);
    }
}
