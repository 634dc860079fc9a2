/*
 * Checks a character's levels of detail twice over: as separate part meshes, and as the merged
 * meshes of the SkinnedMeshRenderer that draws the parts together. One index ties it together:
 * renderer i, part mesh i, slot i of a merged mesh and skin.Parts[i] are the same part. Further
 * tests change visibility and materials, call Refresh and see which parts the skin still draws, or
 * place an eye at a distance and check the level chosen. Characters are built anew in each test,
 * but meshes are shared between characters of equal looks.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The characters' levels of detail: the part meshes of each level, and the skin that draws them.</summary>
public sealed class CharacterLodTests : IDisposable
{
    /// <summary>
    /// Steps at 30 frames a second. The test of the drawn level is the one that runs a frame on it.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 30f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Plain names rather than looks, so the test report shows which preset failed; Look does the
    /// mapping.
    /// </summary>
    public static TheoryData<string> Presets => new() { "Hero", "Soldier", "Zombie" };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_level_has_one_mesh_per_part_and_fewer_triangles_down_to_a_few_hundred(string preset)
    {
        CharacterLook look = Look(preset);
        CharacterParts parts = CharacterModel.Build(preset, look);
        Assert.True(CharacterModel.LevelCount >= 4);

        // No level comes before level 0, so the largest int lets it through the 60 % check.
        int previous = int.MaxValue;
        for (int level = 0; level < CharacterModel.LevelCount; level++)
        {
            IReadOnlyList<Mesh> meshes = CharacterModel.PartMeshes(look, level);
            Assert.Equal(parts.Renderers.Count, meshes.Count);
            int triangles = 0;
            for (int i = 0; i < meshes.Count; i++)
            {
                Assert.True(meshes[i].IsDrawable, meshes[i].Name);
                triangles += meshes[i].TriangleCount;
                if (level == 0)
                {
                    // Same instance, not just an equal mesh: a character's part renderers start
                    // out with the level 0 meshes.
                    Assert.Same(parts.Renderers[i].Mesh, meshes[i]);
                }
            }
            // Each step must cut at least about two fifths: after 5000 triangles the next level
            // must stay below 3000.
            Assert.True(triangles < previous * 0.6f, "level " + level + " has " + triangles + " triangles after " + previous);
            previous = triangles;
        }
        // Holds the last level's total by now. The lower limit keeps the coarsest figure from
        // being reduced to almost nothing.
        Assert.InRange(previous, 150, 800);
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_level_keeps_each_part_in_the_outline_of_the_full_part(string preset)
    {
        CharacterLook look = Look(preset);
        IReadOnlyList<Mesh> full = CharacterModel.PartMeshes(look, 0);
        // Compares with level 0 each time and not with the level before, so small losses cannot
        // add up unnoticed.
        for (int level = 1; level < CharacterModel.LevelCount; level++)
        {
            IReadOnlyList<Mesh> coarse = CharacterModel.PartMeshes(look, level);
            // Coarse round shapes keep their widest points and lose their small pieces: a part may shrink a
            // little where a pocket or an ear went, and grow by under a centimetre where the hair is widened
            // to keep covering a coarser skull.
            float grow = 0.01f;
            // Levels 1 and 2 may draw in by 0.025, later ones by 0.045.
            float shrink = level < 3 ? 0.025f : 0.045f;
            for (int i = 0; i < full.Count; i++)
            {
                Bounds a = full[i].Bounds;
                Bounds b = coarse[i].Bounds;
                string what = full[i].Name + " at level " + level + ": " + b.Min + ".." + b.Max + " against " + a.Min + ".." + a.Max;
                // These two measure growth past the full part's box, at its low and its high
                // corner. From a minimum of 0.100 to one of 0.095 is 0.005, within the limit; a
                // part that only shrinks gives negative numbers.
                Vector3 below = a.Min - b.Min;
                Vector3 above = b.Max - a.Max;
                Assert.True(MathF.Max(below.X, MathF.Max(below.Y, below.Z)) <= grow && MathF.Max(above.X, MathF.Max(above.Y, above.Z)) <= grow, what);
                // Shrinkage, the same corners subtracted the other way round. Both limits apply
                // per axis, so a part that shifts without changing size is caught too.
                Vector3 inMin = b.Min - a.Min;
                Vector3 inMax = a.Max - b.Max;
                Assert.True(MathF.Max(inMin.X, MathF.Max(inMin.Y, inMin.Z)) <= shrink && MathF.Max(inMax.X, MathF.Max(inMax.Y, inMax.Z)) <= shrink, what);
            }
        }
    }

    [Fact]
    public void Characters_of_one_look_share_their_meshes_and_keep_their_own_materials()
    {
        CharacterParts first = CharacterModel.Build("First", CharacterLook.Soldier);
        // A separate but equal look: it must lead to the same meshes as the first.
        CharacterParts second = CharacterModel.Build("Second", CharacterLook.Soldier with { });
        // One changed colour is enough to make a different look with different meshes.
        CharacterParts red = CharacterModel.Build("Red", CharacterLook.Soldier with { Uniform = new Color(0.7f, 0.2f, 0.2f) });
        CharacterParts hero = CharacterModel.Build("Hero", CharacterLook.Hero);

        Assert.Equal(first.Renderers.Count, second.Renderers.Count);
        var others = new HashSet<Mesh>();
        foreach (CharacterParts other in new[] { red, hero })
        {
            foreach (MeshRenderer r in other.Renderers)
            {
                others.Add(r.Mesh!);
            }
        }
        for (int i = 0; i < first.Renderers.Count; i++)
        {
            Assert.Same(first.Renderers[i].Mesh, second.Renderers[i].Mesh);
            // Materials are per character, so recolouring one leaves its twins as they are.
            Assert.NotSame(first.Renderers[i].Material, second.Renderers[i].Material);
            Assert.DoesNotContain(first.Renderers[i].Mesh!, others);
        }
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_level_of_the_skin_holds_each_part_in_its_own_slot_in_the_order_of_the_renderers(string preset)
    {
        CharacterLook look = Look(preset);
        CharacterParts parts = CharacterModel.Build(preset, look);
        // IsType fails on null as well, and returns the skin already typed.
        SkinnedMeshRenderer skin = Assert.IsType<SkinnedMeshRenderer>(parts.Skin);

        Assert.Same(parts.Root, skin.SceneObject);
        Assert.Equal(parts.Renderers.Count, skin.SlotCount);
        Assert.Equal(CharacterModel.LevelCount, skin.Lods.Count);
        for (int level = 0; level < skin.Lods.Count; level++)
        {
            Mesh merged = skin.Lods[level];
            IReadOnlyList<Mesh> meshes = CharacterModel.PartMeshes(look, level);
            // One byte per vertex, naming the part the vertex belongs to.
            byte[] slots = Assert.IsType<byte[]>(merged.Slots);
            var perSlot = new int[parts.Renderers.Count];
            foreach (byte slot in slots)
            {
                // A slot number past the last renderer would throw here and fail the test.
                perSlot[slot]++;
            }
            int triangles = 0;
            for (int i = 0; i < perSlot.Length; i++)
            {
                // Equal vertex counts per slot show that part i went into slot i; a swap of two
                // parts with different counts is caught.
                Assert.True(meshes[i].VertexCount == perSlot[i], "slot " + i + " of level " + level + " holds " + perSlot[i] + " vertices of " + meshes[i].Name);
                triangles += meshes[i].TriangleCount;
            }
            // Merging must neither drop nor add triangles.
            Assert.Equal(triangles, merged.TriangleCount);
        }
        for (int i = 0; i < parts.Renderers.Count; i++)
        {
            Assert.Same(parts.Renderers[i], skin.Parts[i]);
            // The link runs both ways: the skin lists its parts, and a part knows the skin that
            // draws it.
            Assert.Same(skin, parts.Renderers[i].SkinnedBy);
        }
    }

    [Fact]
    public void Characters_of_one_look_share_the_skin_levels_and_other_looks_have_their_own()
    {
        CharacterParts first = CharacterModel.Build("First", CharacterLook.Zombie);
        CharacterParts second = CharacterModel.Build("Second", CharacterLook.Zombie);
        CharacterParts soldier = CharacterModel.Build("Soldier", CharacterLook.Soldier);

        for (int level = 0; level < CharacterModel.LevelCount; level++)
        {
            // The skin levels are shared as whole meshes, so a second character of the same look
            // brings no merged meshes of its own.
            Assert.Same(first.Skin!.Lods[level], second.Skin!.Lods[level]);
            Assert.NotSame(first.Skin.Lods[level], soldier.Skin!.Lods[level]);
        }
    }

    [Fact]
    public void Hidden_regions_and_swapped_materials_reach_the_skin_and_a_see_through_part_draws_alone()
    {
        CharacterParts parts = CharacterModel.Build("Dressed", CharacterLook.Hero);
        SkinnedMeshRenderer skin = parts.Skin!;
        MeshRenderer shoe = parts.ShoeRenderers[0];
        MeshRenderer shirt = parts.ShirtRenderers[0];
        MeshRenderer glove = parts.GloveRenderers[0];

        // Hides the whole region, both shoes, which is why the loop below counts ShoeRenderers[1]
        // as hidden too.
        parts.SetVisible(CharacterRegion.Shoes, false);
        var red = new Material("Costume Red", new Color(0.8f, 0.1f, 0.1f));
        shirt.Material = red;
        // A transparent material takes the part out of the skin, to be drawn by its own renderer.
        glove.Material = new Material("See-through", Color.White) { Transparent = true };
        skin.Refresh(); // as the window does before each frame's draw

        for (int i = 0; i < parts.Renderers.Count; i++)
        {
            MeshRenderer part = parts.Renderers[i];
            bool hidden = part == shoe || part == parts.ShoeRenderers[1];
            bool alone = part == glove;
            // Two different reasons leave a slot undrawn: the part is hidden, or it draws alone.
            Assert.Equal(!hidden && !alone, skin.IsDrawn(i));
            // Only the see-through part loses its link to the skin. A hidden shoe keeps it, so the
            // link cannot be used to tell whether a part is visible.
            Assert.Equal(alone ? null : skin, part.SkinnedBy);
        }
        // The swapped material must be found through the skin's own list of parts, at the shirt's
        // slot.
        Assert.Same(red, skin.Parts[IndexOf(parts, shirt)]!.Material);

        parts.SetVisible(CharacterRegion.Shoes, true);
        glove.Material = new Material("Glove", new Color(0.2f, 0.2f, 0.2f));
        // Both changes are undone before this second Refresh, which must bring the shoe and the
        // glove back into the skin.
        skin.Refresh();
        Assert.True(skin.IsDrawn(IndexOf(parts, shoe)));
        Assert.Same(skin, glove.SkinnedBy);
    }

    // The player's camera sees 60 degrees high; a sniper's scope 13.
    [Theory]
    [InlineData(2.5f, 60f, 0)]
    [InlineData(5f, 60f, 0)]
    [InlineData(8f, 60f, 1)]
    [InlineData(12f, 60f, 1)]
    [InlineData(20f, 60f, 2)]
    [InlineData(30f, 60f, 2)]
    [InlineData(45f, 60f, 3)]
    [InlineData(120f, 60f, 3)]
    [InlineData(60f, 13f, 1)]
    public void The_level_drawn_follows_the_size_on_screen(float distance, float fieldOfView, int expected)
    {
        CharacterParts parts = CharacterModel.Build("Target", CharacterLook.Soldier);
        // An arbitrary place and turn, so the result cannot depend on the character standing at
        // the origin.
        parts.Root.Transform.Position = new Vector3(3f, 0f, 40f);
        parts.Root.Transform.EulerAngles = new Vector3(0f, 35f, 0f);
        // Runs after the move and before the bounds are read, so that they belong to the new
        // place.
        _host.Step();
        SkinnedMeshRenderer skin = parts.Skin!;
        Bounds bounds = skin.WorldBounds;
        // The direction is normalised, so the eye is exactly the given distance from the centre of
        // the bounds.
        Vector3 eye = bounds.Center + (Vector3.Normalize(new Vector3(-0.3f, 0.1f, -1f)) * distance);

        // Takes the tangent of half the field of view. For 60 degrees that is about 0.577, for 13
        // about 0.114, some 5 times less: a target 60 away through the scope looks as large as one
        // about 12 away without it, hence level 1 in both rows.
        float height = SkinnedMeshRenderer.ScreenHeight(bounds, eye, MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad));

        Assert.Equal(expected, SkinnedMeshRenderer.ChooseLod(height, skin.LodScreenHeights));
        // The skin's own choice must agree with the static one made from its thresholds.
        Assert.Same(skin.Lods[expected], skin.LodFor(height));
    }

    /// <summary>
    /// Turns a renderer into its slot number, valid for IsDrawn and skin.Parts because they share
    /// the order of the renderers. Gives -1 for a renderer of another character.
    /// </summary>
    private static int IndexOf(CharacterParts parts, MeshRenderer part)
    {
        for (int i = 0; i < parts.Renderers.Count; i++)
        {
            if (parts.Renderers[i] == part)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The last arm takes any other name as Zombie; extend this together with Presets.
    /// </summary>
    private static CharacterLook Look(string preset) => preset switch
    {
        "Hero" => CharacterLook.Hero,
        "Soldier" => CharacterLook.Soldier,
        _ => CharacterLook.Zombie,
    };
}
