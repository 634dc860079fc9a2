/*
 * Checks how TerrainLayers finds the texture layer under a world point and which terrain counts as
 * active. A point is made relative to the object, scaled to the blend map, truncated to a cell and
 * clamped to the edges, and the largest weight in that cell wins. The Terrain helper builds the
 * small map that the tests share.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class TerrainLayersTests : HostedTest
{
    // A 4 × 2 map of three layers over 40 × 20 m from (100, 0, 50): cells are 10 m square.
    private static TerrainLayers Terrain(string name = "Terrain")
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(100f, 0f, 50f);
        TerrainLayers terrain = o.AddComponent<TerrainLayers>();
        terrain.Layers = new[] { new TextureData(1, 1, "grass"), new TextureData(1, 1, "dirt"), new TextureData(1, 1, "sand") };
        terrain.BlendWidth = 4;
        terrain.BlendHeight = 2;
        terrain.Size = new Vector2(40f, 20f);
        // Weights lie row by row with the three layers of a cell together, so a weight sits at
        // (row * 4 + column) * 3 + layer. Column 1, row 1, layer 2 is entry 17, which holds 1.
        terrain.Weights = new float[]
        {
            // row 0: columns 0..3
            1f, 0f, 0f,   0.2f, 0.7f, 0.1f,   0.3f, 0.3f, 0.4f,   0f, 0.5f, 0.5f,
            // row 1
            0f, 0f, 0f,   0f, 0f, 1f,         0.5f, 0.5f, 0f,     0.1f, 0.1f, 0.8f,
        };
        return terrain;
    }

    /// <summary>
    /// For (129.9, 0, 59.9) the offsets 29.9 and 9.9 over 10 m cells truncate to column 2, row 0,
    /// whose weights 0.3, 0.3 and 0.4 pick layer 2.
    /// </summary>
    public static TheoryData<string, Vector3, int> DominantCases => new()
    {
        { "a clear winner", new Vector3(100f, 0f, 50f), 0 },
        { "height is ignored", new Vector3(115f, 30f, 55f), 1 },
        { "largest of three near weights", new Vector3(129.9f, 0f, 59.9f), 2 },
        { "a tie between the later layers picks the first of them", new Vector3(135f, 0f, 52f), 1 },
        { "a tie picks the first", new Vector3(125f, 0f, 65f), 0 },
        { "all zero reads as layer 0", new Vector3(105f, 0f, 65f), 0 },
        { "truncation, not rounding", new Vector3(109.99f, 0f, 59.99f), 0 },
        { "the far edge belongs to the last cell", new Vector3(140f, 0f, 70f), 2 },
        { "beyond the edges takes the nearest cell", new Vector3(500f, 0f, -500f), 1 },
        { "before the origin takes the first row", new Vector3(115f, 0f, 40f), 1 },
    };

    [Theory]
    [MemberData(nameof(DominantCases))]
    public void The_dominant_layer_is_the_largest_weight_of_the_cell_under_the_point(string name, Vector3 point, int expected)
    {
        TerrainLayers terrain = Terrain();

        Assert.True(expected == terrain.DominantLayerAt(point), name + ": " + terrain.DominantLayerAt(point));
    }

    [Fact]
    public void Cells_follow_the_object_and_short_or_missing_data_reads_as_nothing()
    {
        TerrainLayers terrain = Terrain();
        terrain.Transform.Position = new Vector3(0f, 0f, 0f);
        Assert.Equal((1, 1), terrain.CellAt(new Vector3(15f, 0f, 15f)));
        Assert.Equal(1f, terrain.WeightAt(1, 1, 2));
        Assert.Equal(0f, terrain.WeightAt(4, 0, 0));
        // Layer 3 does not exist. Without a range check the lookup would run into the next cell
        // and read 0.2.
        Assert.Equal(0f, terrain.WeightAt(0, 0, 3));
        Assert.Same(terrain.Layers[2], terrain.LayerTexture(2));
        Assert.Null(terrain.LayerTexture(-1));

        // Five values cover the first cell and two layers of the second. That cell reads 0, 2, 0
        // and picks layer 1, while a cell wholly past the end reads as zeros and picks layer 0.
        terrain.Weights = new float[] { 0f, 0f, 0f, 0f, 2f };
        Assert.Equal(1, terrain.DominantLayerAt(new Vector3(15f, 0f, 5f)));
        Assert.Equal(0, terrain.DominantLayerAt(new Vector3(35f, 0f, 15f)));

        terrain.Size = Vector2.Zero;
        // A zero size cannot be divided by, so the answer is the first cell.
        Assert.Equal((0, 0), terrain.CellAt(new Vector3(15f, 0f, 15f)));

        terrain.Layers = Array.Empty<TextureData>();
        // With no layers there is no valid index, so -1 is returned.
        Assert.Equal(-1, terrain.DominantLayerAt(Vector3.Zero));
    }

    [Fact]
    public void The_active_terrain_is_the_latest_enabled_and_falls_back_as_terrains_go()
    {
        Assert.Null(TerrainLayers.Active);
        TerrainLayers first = Terrain("First");
        TerrainLayers second = Terrain("Second");
        Assert.Same(second, TerrainLayers.Active);

        // Switching the object off and on makes it the latest enabled, ahead of the second
        // terrain.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        Assert.Same(first, TerrainLayers.Active);

        first.Enabled = false;
        Assert.Same(second, TerrainLayers.Active);

        EngineObject.Destroy(second.SceneObject);
        Host.Step();
        // The first terrain is still disabled, so nothing is left to fall back on.
        Assert.Null(TerrainLayers.Active);
    }
}
