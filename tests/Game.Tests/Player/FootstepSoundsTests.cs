/*
 * Footsteps are tested by standing a character over a made-up floor or terrain, calling
 * PlayFootstepSound and reading the AudioSource it drives. The constructor builds the character;
 * each test then lays ground with Floor or Terrain and assigns sound data, mostly spelled as a
 * short string that Data parses. On a mesh the sound type follows from the ground's picture, on a
 * terrain from the layer with the largest weight. A call also starts a cool-down, shown by
 * canPlaySound, so tests that step repeatedly either run frames or set that flag themselves.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class FootstepSoundsTests : IDisposable
{
    private const float Frame = 0.02f;

    // Ground keys for the tables: two concrete pictures, one metal, two without an identity.
    private static readonly Dictionary<string, TextureData> Pictures = new()
    {
        ["A"] = new TextureData(1, 1, "concrete"),
        ["A2"] = new TextureData(1, 1, "concrete"),
        ["B"] = new TextureData(1, 1, "metal"),
        ["U1"] = new TextureData(1, 1),
        ["U2"] = new TextureData(1, 1),
    };

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is up by the time the
    /// character is created.
    /// </summary>
    private readonly GameSceneFixture _game = new(Frame, registerScenes: false);
    private readonly FootstepSounds _steps;
    private readonly AudioSource _audio;

    public FootstepSoundsTests()
    {
        // Clip and pitch are random; a fixed seed makes each run draw the same ones.
        Rng.Seed(7);
        var character = new SceneObject("Character");
        _audio = character.AddComponent<AudioSource>();
        // Keeps the source quiet until a step plays, so IsPlaying can only mean a footstep.
        _audio.PlayOnEnable = false;
        _steps = character.AddComponent<FootstepSounds>();
        _steps.audioSource = _audio;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Types are tried from left to right. With ground A2 and "B|A", the metal type fails and the
    /// concrete one matches by identity, giving 1; U2 against U1 fails because neither has an
    /// identity and they are different pictures.
    /// </summary>
    public static TheoryData<string, string?, string, int> MeshCases => new()
    {
        // ground picture, texture types ("|" between types, "," between a type's textures, "~" a type without sounds), type heard
        { "the same picture", "U1", "U1", 0 },
        { "another picture of the same surface", "A2", "B|A", 1 },
        { "pictures without an identity are told apart", "U2", "U1", -1 },
        { "no type shows the ground", "B", "A", -1 },
        { "a material without a picture", null, "A|U1", -1 },
        { "any of a type's textures", "A", "B,A|A", 0 },
        { "a silent type before the match stops the search", "A", "B|~|A", -1 },
        { "a silent type after the match is never reached", "A", "A|~", 0 },
    };

    [Theory]
    [MemberData(nameof(MeshCases))]
    public void On_a_mesh_the_first_type_showing_its_picture_plays_one_of_its_steps(string name, string? ground, string types, int heard)
    {
        // A null key gives the floor a material with no texture, not a floor without a renderer.
        Floor(ground is null ? null : Pictures[ground]);
        _steps.footsetpData = Data(types);

        _steps.PlayFootstepSound();

        if (heard < 0)
        {
            Assert.False(_audio.IsPlaying, name);
            // No clip was even assigned, which a stopped source alone would not show.
            Assert.Null(_audio.Clip);
            return;
        }
        Assert.True(_audio.IsPlaying, name);
        // Which of the type's takes plays is random, so any of them is accepted; Data gives each
        // type its own, so a match identifies the type.
        Assert.Contains(_audio.Clip, _steps.footsetpData.textureTypes[heard].footstepSounds);
        Assert.InRange(_audio.Pitch, 0.9f, 1.0f);
    }

    /// <summary>
    /// The ray starts 1 above the character and is 1.3 long, so from y = 0.31 it ends 0.01 above
    /// the floor. At x = 20 the character is well past the floor's edge at 5.
    /// </summary>
    public static TheoryData<string, Vector3, int> NoHitCases => new()
    {
        // where the character stands over the floor, the floor's layer
        { "the ground is beyond the ray", new Vector3(0f, 0.31f, 0f), Layers.Default },
        { "the ground is on another layer", Vector3.Zero, 9 },
        { "no ground under the character", new Vector3(20f, 0f, 0f), Layers.Default },
    };

    [Theory]
    [MemberData(nameof(NoHitCases))]
    public void Without_a_hit_no_step_sounds_but_the_cool_down_starts(string name, Vector3 at, int floorLayer)
    {
        Floor(Pictures["A"]).SceneObject.Layer = floorLayer;
        _steps.footsetpData = Data("A");
        _steps.Transform.Position = at;

        _steps.PlayFootstepSound();

        Assert.False(_audio.IsPlaying, name);
        // The call uses up the cool-down even though nothing was heard.
        Assert.False(_steps.canPlaySound, name);
    }

    [Fact]
    public void The_ray_reaches_1_3_below_a_point_one_up_the_character()
    {
        Floor(Pictures["A"]);
        _steps.footsetpData = Data("A");
        // From here the ray ends 0.01 below the floor's top, just far enough to hit.
        _steps.Transform.Position = new Vector3(0f, 0.29f, 0f);

        _steps.PlayFootstepSound();

        Assert.True(_audio.IsPlaying);
    }

    [Fact]
    public void A_step_within_the_cool_down_of_0_15_s_is_dropped()
    {
        Floor(Pictures["A"]);
        _steps.footsetpData = Data("A");
        _steps.PlayFootstepSound();
        Assert.True(_audio.IsPlaying);

        // Silences the first step, so that IsPlaying afterwards tells whether a new one started.
        _audio.Stop();
        // Seven frames of 0.02 s make 0.14 s, still inside the 0.15 s.
        _game.Host.Step(7);
        _steps.PlayFootstepSound();
        Assert.False(_audio.IsPlaying);
        Assert.False(_steps.canPlaySound);

        // The eighth frame reaches 0.16 s. Since the flag is back now, the dropped call did not
        // start the wait over.
        _game.Host.Step();
        Assert.True(_steps.canPlaySound);
        _steps.PlayFootstepSound();
        Assert.True(_audio.IsPlaying);
    }

    [Fact]
    public void Switching_the_character_off_during_the_cool_down_does_not_silence_it_for_good()
    {
        Floor(Pictures["A"]);
        _steps.footsetpData = Data("A");
        _steps.PlayFootstepSound();
        _steps.SceneObject.SetActive(false);
        // 0.4 s switched off, well beyond the cool-down.
        _game.Host.Step(20);
        _steps.SceneObject.SetActive(true);

        // No frame runs after switching on, so the flag has to be right at once.
        Assert.True(_steps.canPlaySound);
    }

    /// <summary>
    /// Each position is the middle of one map cell. For (2.5, -2.5) the offsets from the corner are
    /// 7.5 and 2.5 of 10, so column 1, row 0, whose weights 0.5, 0, 0.5 tie and yield layer 0.
    /// </summary>
    public static TheoryData<string, Vector3, int> TerrainCases => new()
    {
        // the 2 × 2 map from (-5, 0, -5) over 10 × 10: (0, 1, 0), (0.5, 0, 0.5) / all zero, (0, 0.2, 0.8)
        { "the largest weight", new Vector3(-2.5f, 0f, -2.5f), 1 },
        { "a tie takes the first", new Vector3(2.5f, 0f, -2.5f), 0 },
        { "all zero takes layer 0", new Vector3(-2.5f, 0f, 2.5f), 0 },
        { "the last layer", new Vector3(2.5f, 0f, 2.5f), 2 },
    };

    [Theory]
    [MemberData(nameof(TerrainCases))]
    public void On_a_terrain_the_dominant_layer_picks_the_type(string name, Vector3 at, int layer)
    {
        TerrainLayers terrain = Terrain();
        _steps.footsetpData = Data("U1|B|A");
        // The types list the terrain's layer pictures in layer order.
        terrain.Layers = new[] { Pictures["U1"], Pictures["B"], Pictures["A"] };
        _steps.Transform.Position = at;

        _steps.PlayFootstepSound();

        Assert.True(_audio.IsPlaying, name);
        Assert.Contains(_audio.Clip, _steps.footsetpData.textureTypes[layer].footstepSounds);
    }

    [Fact]
    public void Step_pitch_spreads_over_0_9_to_1_0_on_meshes_and_0_9_to_1_1_on_terrain()
    {
        _steps.footsetpData = Data("A");
        Floor(Pictures["A"]);
        (float low, float high) mesh = PitchSpread();
        // Sixty draws should come within 0.03 of both ends; this catches a range that is too
        // narrow as well as one too wide.
        Assert.InRange(mesh.low, 0.9f, 0.93f);
        Assert.InRange(mesh.high, 0.97f, 1.0f);

        // Leaves the floor, which ends at z = 5, for a terrain covering z 25 to 35, so the ray
        // meets one ground only.
        _steps.Transform.Position = new Vector3(0f, 0f, 30f);
        Terrain().Transform.Position = new Vector3(-5f, 0f, 25f);
        (float low, float high) ground = PitchSpread();
        Assert.InRange(ground.low, 0.9f, 0.93f);
        Assert.InRange(ground.high, 1.07f, 1.1f);
    }

    [Fact]
    public void A_terrain_that_also_has_a_mesh_renderer_is_heard_as_a_mesh()
    {
        TerrainLayers terrain = Terrain();
        terrain.Layers = new[] { Pictures["A"], Pictures["A"], Pictures["A"] };
        // The renderer goes on the child that holds the collider, because that is the object the
        // ray hits.
        MeshRenderer renderer = terrain.GetComponentInChildren<BoxCollider>()!.SceneObject.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Other", Color.White, Pictures["B"]);
        _steps.footsetpData = Data("A");
        _steps.Transform.Position = new Vector3(-2.5f, 0f, -2.5f);

        _steps.PlayFootstepSound();

        // By its layers the terrain would have sounded as A. The metal picture on the mesh matches
        // no type, so silence proves the mesh rule won.
        Assert.False(_audio.IsPlaying);
    }

    [Fact]
    public void The_shared_data_has_the_steps_of_every_generated_ground()
    {
        FootsetpData data = FootstepAssets.Shared();
        Assert.Same(data, FootstepAssets.Shared());
        _steps.footsetpData = data;
        TextureData[] grounds =
        {
            TextureGenerator.Concrete(), TextureGenerator.Asphalt(), TextureGenerator.Brick(), TextureGenerator.Planks(),
            TextureGenerator.CorrugatedMetal(), TextureGenerator.Sand(), TextureGenerator.Dirt(), TextureGenerator.Grass(),
        };
        // One floor is reused and only its texture changes, so no second ground lies under the
        // ray.
        BoxCollider floor = Floor(null);
        foreach (TextureData ground in grounds)
        {
            floor.GetComponent<MeshRenderer>()!.Material!.Texture = ground;
            // Lifts the cool-down by hand, as no frames run in this loop.
            _steps.canPlaySound = true;
            // Otherwise the clip of the previous ground could pass for this one's.
            _audio.Clip = null;

            _steps.PlayFootstepSound();

            var takes = new AudioClip[FootstepTakes.Variants];
            for (int i = 0; i < takes.Length; i++)
            {
                // Rebuilds the list of allowed clips by surface identity; the search below needs
                // the same surface and index to give an equal clip each time.
                takes[i] = FootstepTakes.Footstep(ground.Identity, i);
            }
            Assert.True(Array.IndexOf(takes, _audio.Clip) >= 0, ground.Identity);
        }
    }

    /// <summary>
    /// Plays 60 steps where the character stands and returns the lowest and highest pitch. Ground
    /// and data must already match, since a silent step fails the assert.
    /// </summary>
    private (float Low, float High) PitchSpread()
    {
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            _steps.canPlaySound = true;
            _audio.Stop();
            _steps.PlayFootstepSound();
            Assert.True(_audio.IsPlaying);
            low = MathF.Min(low, _audio.Pitch);
            high = MathF.Max(high, _audio.Pitch);
        }
        return (low, high);
    }

    // A 10 × 10 floor whose top is at y = 0 under the character, with a renderer showing the picture.
    private static BoxCollider Floor(TextureData? picture)
    {
        var floor = new SceneObject("Floor");
        // Half the 0.2 height below zero puts the top at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        BoxCollider box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 0.2f, 10f);
        floor.AddComponent<MeshRenderer>().Material = new Material("Floor", Color.White, picture);
        return box;
    }

    // A terrain of three layers over 10 × 10 m from (-5, 0, -5) with its collider on a child, as levels build it.
    private static TerrainLayers Terrain()
    {
        var root = new SceneObject("Terrain");
        root.Transform.Position = new Vector3(-5f, 0f, -5f);
        TerrainLayers terrain = root.AddComponent<TerrainLayers>();
        terrain.Layers = new[] { Pictures["U1"], Pictures["B"], Pictures["A"] };
        terrain.BlendWidth = 2;
        terrain.BlendHeight = 2;
        terrain.Size = new Vector2(10f, 10f);
        // Three weights per cell, x running fastest and then z, so the length must be 2 × 2 × 3 =
        // 12.
        terrain.Weights = new[]
        {
            0f, 1f, 0f,   0.5f, 0f, 0.5f,
            0f, 0f, 0f,   0f, 0.2f, 0.8f,
        };
        var solid = new SceneObject("Collider");
        solid.Transform.SetParent(root.Transform, false);
        // Relative to the corner at (-5, 0, -5) this centres the box on the world origin, top at y
        // = 0. SetParent with false keeps local values, so moving the root carries the collider
        // along.
        solid.Transform.LocalPosition = new Vector3(5f, -0.1f, 5f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.2f, 10f);
        return terrain;
    }

    /// <summary>
    /// Turns a spec into sound types: "B,A|~" gives a type with two pictures, then a silent one. A
    /// key missing from Pictures throws.
    /// </summary>
    private static FootsetpData Data(string types)
    {
        string[] specs = types.Split('|');
        var result = new TextureType[specs.Length];
        for (int i = 0; i < specs.Length; i++)
        {
            if (specs[i] == "~")
            {
                // Textures and sounds keep their defaults, which makes this the type without
                // steps.
                result[i] = new TextureType { name = "silent " + i };
                continue;
            }
            string[] keys = specs[i].Split(',');
            var textures = new TextureData[keys.Length];
            for (int k = 0; k < keys.Length; k++)
            {
                textures[k] = Pictures[keys[k]];
            }
            // Each type gets its own takes so the clip tells which type played.
            string surface = FootstepTakes.Surfaces[i % FootstepTakes.Surfaces.Count];
            // Surfaces are dealt out by index and wrap around, so clips tell types apart only
            // while there are no more types than surfaces.
            result[i] = new TextureType
            {
                name = specs[i],
                textures = textures,
                footstepSounds = new[] { FootstepTakes.Footstep(surface, 0), FootstepTakes.Footstep(surface, 1) },
            };
        }
        return new FootsetpData { textureTypes = result };
    }
}
