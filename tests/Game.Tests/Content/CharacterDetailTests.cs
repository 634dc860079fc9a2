/*
 * Checks the part meshes that CharacterModel makes for each look at its levels of detail, where
 * level 0 is the full model and higher levels are coarser. The theories run once per preset name,
 * which Look turns into a CharacterLook; they compare triangle counts and bounds between levels.
 * The last test covers sharing: characters of equal looks use the same mesh instances, while
 * materials stay separate per character.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Content;

public sealed class CharacterDetailTests : IDisposable
{
    /// <summary>
    /// Created before and disposed after each test; the tests here build models without stepping
    /// it.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 30f);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Presets => new() { "Hero", "Soldier", "Zombie" };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_level_has_one_mesh_per_part_and_fewer_triangles_down_to_a_few_hundred(string preset)
    {
        CharacterLook look = Look(preset);
        CharacterParts parts = CharacterModel.Build(preset, look);
        Assert.True(CharacterModel.LevelCount >= 4);

        // Starts at the largest int so that level 0 passes the comparison with a previous level.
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
                    // Level 0 holds the very instances the renderers draw, in the same order.
                    Assert.Same(parts.Renderers[i].Mesh, meshes[i]);
                }
            }
            // A level must have less than 60 % of the triangles of the one before: after 4000,
            // fewer than 2400.
            Assert.True(triangles < previous * 0.6f, "level " + level + " has " + triangles + " triangles after " + previous);
            previous = triangles;
        }
        // After the loop this is the count of the coarsest level.
        Assert.InRange(previous, 150, 600);
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_level_keeps_each_part_in_the_outline_of_the_full_part(string preset)
    {
        CharacterLook look = Look(preset);
        IReadOnlyList<Mesh> full = CharacterModel.PartMeshes(look, 0);
        // Level 0 is the reference, so the comparison starts at 1.
        for (int level = 1; level < CharacterModel.LevelCount; level++)
        {
            IReadOnlyList<Mesh> coarse = CharacterModel.PartMeshes(look, level);
            // Coarse round shapes keep their widest points and lose their small pieces: a part may shrink a
            // little where a pocket or an ear went, and grow by under a centimetre where the hair is widened
            // to keep covering a coarser skull.
            float grow = 0.01f;
            // Coarser levels may lose more: 2.5 cm at levels 1 and 2, 4.5 cm from level 3 on.
            float shrink = level < 3 ? 0.025f : 0.045f;
            for (int i = 0; i < full.Count; i++)
            {
                Bounds a = full[i].Bounds;
                Bounds b = coarse[i].Bounds;
                string what = full[i].Name + " at level " + level + ": " + b.Min + ".." + b.Max + " against " + a.Min + ".." + a.Max;
                // Positive where the coarse part sticks out of the full one. The largest axis
                // decides, and negative values pass as no growth.
                Vector3 below = a.Min - b.Min;
                Vector3 above = b.Max - a.Max;
                Assert.True(MathF.Max(below.X, MathF.Max(below.Y, below.Z)) <= grow && MathF.Max(above.X, MathF.Max(above.Y, above.Z)) <= grow, what);
                // The same differences with the sign turned: how far the coarse part has drawn in.
                // A minimum moving from 0.10 to 0.13 is 0.03, too much at level 2 but allowed at
                // level 3.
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
        // An empty "with" makes an equal copy, so sharing has to go by the look's values and not
        // by its reference.
        CharacterParts second = CharacterModel.Build("Second", CharacterLook.Soldier with { });
        // Differs in the uniform's colour alone, and must still get meshes of its own.
        CharacterParts red = CharacterModel.Build("Red", CharacterLook.Soldier with { Uniform = new Color(0.7f, 0.2f, 0.2f) });
        CharacterParts hero = CharacterModel.Build("Hero", CharacterLook.Hero);

        Assert.Equal(first.Renderers.Count, second.Renderers.Count);
        // Collects the meshes of both other looks, so that any overlap shows, not just one at the
        // same index.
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
            Assert.NotSame(first.Renderers[i].Material, second.Renderers[i].Material);
            Assert.DoesNotContain(first.Renderers[i].Mesh!, others);
        }
    }

    /// <summary>
    /// Names other than the first two give Zombie, so a new preset needs an arm here as well as an
    /// entry in Presets.
    /// </summary>
    private static CharacterLook Look(string preset) => preset switch
    {
        "Hero" => CharacterLook.Hero,
        "Soldier" => CharacterLook.Soldier,
        _ => CharacterLook.Zombie,
    };
}
