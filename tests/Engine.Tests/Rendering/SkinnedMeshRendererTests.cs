/*
 * Checks how SkinnedMeshRenderer draws many MeshRenderer parts as one merged mesh. SetParts hands
 * it the parts and the detail levels, and a part it takes over points back through SkinnedBy;
 * Refresh decides again after materials or scales change. ScreenHeight feeds ChooseLod, and LodFor
 * returns the mesh for that level with the hidden parts cut out. The nested Figure builds a skin
 * with one box per material, and its Claims method turns SkinnedBy into the flags that the tests
 * compare.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class SkinnedMeshRendererTests : HostedTest
{
    private static readonly TextureData Camo = new(4, 4, "camo");
    private static readonly TextureData Stripes = new(4, 4, "stripes");

    /// <summary>
    /// Three thresholds make four levels. A height equal to a threshold stays on the finer side, so
    /// 0.30 gives 0 and 0.2999 gives 1. Zero and negative heights give the coarsest level, while
    /// NaN gives the finest.
    /// </summary>
    public static TheoryData<float, int> Heights => new()
    {
        { 1f, 0 },
        { 0.30f, 0 },
        { 0.2999f, 1 },
        { 0.12f, 1 },
        { 0.1199f, 2 },
        { 0.05f, 2 },
        { 0.0499f, 3 },
        { 0f, 3 },
        { -1f, 3 },
        { float.PositiveInfinity, 0 },
        { float.NegativeInfinity, 3 },
        { float.NaN, 0 },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void The_level_of_detail_steps_down_at_each_threshold(float screenHeight, int level)
    {
        Assert.Equal(level, SkinnedMeshRenderer.ChooseLod(screenHeight, new[] { 0.30f, 0.12f, 0.05f }));
    }

    [Fact]
    public void Missing_or_broken_thresholds_keep_the_detail()
    {
        Assert.Equal(0, SkinnedMeshRenderer.ChooseLod(0.01f, ReadOnlySpan<float>.Empty));
        // A NaN threshold adds no step, but 0.01 is still below 0.05, so the result is one step
        // down.
        Assert.Equal(1, SkinnedMeshRenderer.ChooseLod(0.01f, new[] { float.NaN, 0.05f }));
    }

    [Fact]
    public void Screen_height_is_the_bounding_sphere_over_the_view_height_at_its_distance()
    {
        // A 2 m tall box seen from 10 m through a 90 degree view (tan 1): the sphere is sqrt(3) across per metre of half-size.
        var box = new Bounds(new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
        float tall = SkinnedMeshRenderer.ScreenHeight(box, new Vector3(0f, 1f, 0f), 1f);
        // Half-sizes of 1 on three axes give a radius of sqrt(3), and half the view height at 10 m
        // is 10 × 1, so the result is about 0.173.
        Assert.Equal(MathF.Sqrt(3f) / 10f, tall, 5);

        // From z = -20 the distance is 30 m, which gives about 0.058.
        Assert.True(SkinnedMeshRenderer.ScreenHeight(box, new Vector3(0f, 1f, -20f), 1f) < tall);
        Assert.True(SkinnedMeshRenderer.ScreenHeight(box, new Vector3(0f, 1f, 0f), 0.2f) > tall, "zooming in makes it taller");
        // With the eye at the centre the distance is zero; the infinite height then selects level
        // 0, as the table above expects.
        Assert.Equal(float.PositiveInfinity, SkinnedMeshRenderer.ScreenHeight(box, box.Center, 1f));
        Assert.Equal(0f, SkinnedMeshRenderer.ScreenHeight(new Bounds(Vector3.One, Vector3.Zero), Vector3.Zero, 1f));
        Assert.True(float.IsNaN(SkinnedMeshRenderer.ScreenHeight(box, Vector3.Zero, 0f)));
        Assert.True(float.IsNaN(SkinnedMeshRenderer.ScreenHeight(box, new Vector3(float.NaN, 0f, 0f), 1f)));
        // A height that cannot be computed keeps full detail, because NaN is not below the
        // threshold.
        Assert.Equal(0, SkinnedMeshRenderer.ChooseLod(float.NaN, new[] { 0.3f }));
    }

    [Fact]
    public void Parts_the_one_draw_can_show_are_claimed_and_the_others_draw_on_their_own()
    {
        Figure f = Figure.Build(
            new Material("skin", Color.White),
            new Material("shirt", Color.White, Camo),
            new Material("trousers", Color.White, Camo),
            new Material("badge", Color.White, Stripes),
            new Material("visor", Color.White) { Transparent = true },
            new Material("lamp", Color.White) { Unlit = true },
            new Material("faded", new Color(1f, 1f, 1f, 0.5f)),
            new Material("glowing", new Color(1.5f, 1f, 1f)));

        // One draw carries one texture, Camo here, and untextured parts can join it. A second
        // texture, transparency, unlit shading, an alpha below 1 and a colour channel above 1 each
        // keep a part out.
        Assert.Equal(new[] { true, true, true, false, false, false, false, false }, f.Claims());
        Assert.Same(Camo, f.Skin.Texture);

        // A costume swaps a material at run time: the next refresh hands the part back, or takes it in.
        f.Parts[4].Material = new Material("visor", Color.White);
        f.Parts[1].Material = new Material("glass", Color.White) { Transparent = true };
        f.Skin.Refresh();
        // The trousers still carry Camo after the shirt has left, so the badge with Stripes stays
        // out.
        Assert.Equal(new[] { true, false, true, false, true, false, false, false }, f.Claims());
    }

    [Fact]
    public void Stretched_or_mirrored_parts_are_left_to_draw_on_their_own()
    {
        Figure f = Figure.Build(new Material(), new Material(), new Material());
        f.Parts[1].Transform.LocalScale = new Vector3(1f, 2f, 1f);
        f.Parts[2].Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // An even scale is accepted at a size other than 1 and together with a rotation; only the
        // uneven and the negative scale rule a part out.
        f.Parts[0].Transform.LocalScale = new Vector3(3f, 3f, 3f);
        f.Parts[0].Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f);

        // Build claimed all three parts while their scales were still 1, so the claims have to be
        // decided again.
        f.Skin.Refresh();

        Assert.Equal(new[] { true, false, false }, f.Claims());
    }

    [Fact]
    public void Hidden_parts_draw_nothing_and_leave_the_bounds()
    {
        Figure f = Figure.Build(new Material(), new Material());
        f.Parts[1].Transform.Position = new Vector3(0f, 5f, 0f);
        // A unit box reaches 0.5 above its centre, so the part at height 5 tops out at 5.5.
        Assert.Equal(5.5f, f.Skin.WorldBounds.Max.Y, 4);

        f.Parts[1].Enabled = false;

        // Hiding a part does not release it: SkinnedBy stays set and only the drawing stops. No
        // Refresh is needed for the bounds to follow.
        Assert.False(f.Skin.IsDrawn(1));
        Assert.Same(f.Skin, f.Parts[1].SkinnedBy);
        Assert.Equal(0.5f, f.Skin.WorldBounds.Max.Y, 4);
        // The level of detail goes by the whole body, so a costume hiding most of it does not make it look far away.
        Assert.Equal(5.5f, f.Skin.BodyBounds.Max.Y, 4);
        Vector3 eye = new(0f, 2f, -20f);
        Assert.Equal(SkinnedMeshRenderer.ScreenHeight(f.Skin.BodyBounds, eye, 0.5f), f.Skin.ScreenHeightFrom(eye, 0.5f));
        f.Parts[0].SceneObject.SetActive(false);
        Assert.False(f.Skin.AnyDrawn);
        // With part 1 disabled and part 0 inactive nothing is left to enclose, so the bounds
        // shrink to a point at the skin's own position.
        Assert.Equal(new Bounds(f.Skin.Transform.Position, Vector3.Zero), f.Skin.WorldBounds);
    }

    [Fact]
    public void A_skin_is_listed_and_holds_its_parts_only_while_enabled()
    {
        Figure f = Figure.Build(new Material(), new Material());
        Assert.Equal(new[] { f.Skin }, RenderWorld.Skins);
        // A claimed part stays in the Renderers list, so SkinnedBy is what tells whether the skin
        // has taken it.
        Assert.Contains(f.Parts[0], RenderWorld.Renderers);

        f.Skin.Enabled = false;
        Assert.Empty(RenderWorld.Skins);
        Assert.Equal(new[] { false, false }, f.Claims());

        f.Skin.Enabled = true;
        Assert.Equal(new[] { true, true }, f.Claims());

        // Only the component is destroyed here; the parts live on and must lose their reference to
        // it.
        EngineObject.Destroy(f.Skin);
        Host.Step();
        Assert.Empty(RenderWorld.Skins);
        Assert.Null(f.Parts[0].SkinnedBy);
    }

    [Fact]
    public void Parts_given_to_an_inactive_skin_are_claimed_when_it_wakes()
    {
        var root = new SceneObject("sleeper");
        // The root is switched off before the skin is added, so SetParts runs on a skin that has
        // not yet been active. Figure.Build cannot be used because its root is active.
        root.SetActive(false);
        SkinnedMeshRenderer skin = root.AddComponent<SkinnedMeshRenderer>();
        MeshRenderer part = Figure.Part(root, new Material());
        skin.SetParts(new[] { part }, new[] { MeshBuilder.MergeSlots("lod", new[] { part.Mesh! }) });
        Assert.Null(part.SkinnedBy);

        root.SetActive(true);

        Assert.Same(skin, part.SkinnedBy);
        Assert.Equal(new[] { skin }, RenderWorld.Skins);
    }

    [Fact]
    public void Levels_that_do_not_fit_the_parts_are_refused()
    {
        Figure f = Figure.Build(new Material(), new Material());
        Mesh plain = MeshBuilder.Box(Vector3.One);
        Mesh wide = MeshBuilder.MergeSlots("three", new[] { plain, plain, plain });
        var many = new List<MeshRenderer>();
        // The bound is inclusive, so the list holds MaxSlots + 1 entries, one too many. Repeating
        // one renderer is enough to reach that count.
        for (int i = 0; i <= SkinnedMeshRenderer.MaxSlots; i++)
        {
            many.Add(f.Parts[0]);
        }

        Assert.Throws<ArgumentException>(() => f.Skin.SetParts(f.Parts, new[] { plain }));
        // Three merged slots do not match two parts.
        Assert.Throws<ArgumentException>(() => f.Skin.SetParts(f.Parts, new[] { wide }));
        Assert.Throws<ArgumentException>(() => f.Skin.SetParts(many, Array.Empty<Mesh>()));
        // A refused call leaves the earlier parts and their claims in place.
        Assert.Equal(new[] { true, true }, f.Claims());
    }

    [Fact]
    public void The_shadow_level_is_coarser_and_stops_at_the_last()
    {
        Figure f = Figure.Build(new Material());
        Mesh[] lods = new Mesh[3];
        for (int i = 0; i < lods.Length; i++)
        {
            lods[i] = MeshBuilder.MergeSlots("lod " + i, new[] { f.Parts[0].Mesh! });
        }
        f.Skin.SetParts(f.Parts, lods);

        Assert.Same(lods[0], f.Skin.LodFor(0.5f));
        // The offset is added to the level that the height selects: 0.5 selects level 0, and the
        // shadow offset moves it on to 1.
        Assert.Same(lods[1], f.Skin.LodFor(0.5f, f.Skin.ShadowLodOffset));
        Assert.Same(lods[2], f.Skin.LodFor(0.2f, 1));
        Assert.Same(lods[2], f.Skin.LodFor(0.01f));
        // An empty list of levels is accepted. It leaves nothing to draw as one, so LodFor gives
        // null and the part is released.
        f.Skin.SetParts(f.Parts, Array.Empty<Mesh>());
        Assert.Null(f.Skin.LodFor(0.5f));
        Assert.Null(f.Parts[0].SkinnedBy);
    }

    [Fact]
    public void A_level_drawn_with_hidden_parts_keeps_only_the_shown_triangles_until_they_show_again()
    {
        Figure f = Figure.Build(new Material(), new Material(), new Material());
        Mesh full = f.Skin.Lods[0];
        Assert.Same(full, f.Skin.LodFor(0.5f));

        f.Parts[1].Enabled = false;
        Mesh cut = f.Skin.LodFor(0.5f)!;

        Assert.NotSame(full, cut);
        // Only the index list is rebuilt. The vertex array is shared, so the remaining indices
        // still point at the right vertices.
        Assert.Same(full.Positions, cut.Positions);
        // The three boxes are equal, so hiding one removes a third of the indices.
        Assert.Equal(full.Indices.Length / 3 * 2, cut.Indices.Length);
        // Slots gives the part number for each vertex, so looking up every remaining index shows
        // that none belongs to part 1.
        Assert.DoesNotContain(cut.Indices, i => full.Slots![i] == 1);
        // The same parts hidden again give the same cut, without building it anew.
        Assert.Same(cut, f.Skin.LodFor(0.5f));

        f.Parts[1].Enabled = true;
        Assert.Same(full, f.Skin.LodFor(0.5f));
    }

    /// <summary>A root with a skin and one box part per material, side by side.</summary>
    private sealed class Figure
    {
        public SkinnedMeshRenderer Skin = null!;
        public List<MeshRenderer> Parts = new();

        public static Figure Build(params Material[] materials)
        {
            var root = new SceneObject("figure");
            var f = new Figure { Skin = root.AddComponent<SkinnedMeshRenderer>() };
            var meshes = new List<Mesh>();
            foreach (Material m in materials)
            {
                MeshRenderer part = Part(root, m);
                f.Parts.Add(part);
                meshes.Add(part.Mesh!);
            }
            // Meshes are merged in the order of Parts, so slot i of the merged mesh belongs to
            // Parts[i].
            f.Skin.SetParts(f.Parts, new[] { MeshBuilder.MergeSlots("figure", meshes) });
            return f;
        }

        /// <summary>
        /// The part becomes a child of the root, so switching the root on or off does the same to
        /// the part.
        /// </summary>
        public static MeshRenderer Part(SceneObject root, Material material)
        {
            var o = new SceneObject(material.Name);
            o.Transform.SetParent(root.Transform);
            MeshRenderer r = o.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(Vector3.One);
            r.Material = material;
            return r;
        }

        /// <summary>
        /// Flags come in the order of Parts, and a part held by a different skin counts as
        /// unclaimed.
        /// </summary>
        public bool[] Claims() => Parts.ConvertAll(p => ReferenceEquals(p.SkinnedBy, Skin)).ToArray();
    }
}
