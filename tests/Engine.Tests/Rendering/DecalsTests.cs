/*
 * Spawns decals through the static Decals store and checks what Decals.Active then holds: order,
 * opacity, orientation and repaired input. The store is shared state, so the tests read decals by
 * index and depend on spawn order. The host passed to HostedTest advances 0.1 s a step, which
 * turns step counts into decal age.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class DecalsTests() : HostedTest(0.1f)
{
    [Fact]
    public void A_full_buffer_pushes_out_the_oldest_and_keeps_spawn_order()
    {
        for (int i = 0; i < Decals.Capacity + 44; i++)
        {
            Decals.Spawn(new Vector3(i, 0f, 0f), Vector3.UnitY, 0.2f, Color.Black);
        }

        ReadOnlySpan<Decal> active = Decals.Active;

        Assert.Equal(Decals.Capacity, active.Length);
        // The loop spawns x = 0 to Capacity + 43, so x = 0 to 43 are pushed out and 44 is the
        // oldest left.
        Assert.Equal(44f, active[0].Position.X);
        Assert.Equal(Decals.Capacity + 43f, active[^1].Position.X);
    }

    [Fact]
    public void Decals_fade_at_the_end_of_their_life_and_then_go()
    {
        Decals.Spawn(Vector3.Zero, Vector3.UnitY, 0.2f, Color.Red, lifetime: 3f);
        Decals.Spawn(Vector3.One, Vector3.UnitY, 0.2f, Color.Red, lifetime: 10f);
        Decals.Spawn(Vector3.One, Vector3.UnitY, 0.2f, Color.Red, lifetime: 0f);

        Host.Step(20); // 2 s
        // With 1 s of its 3 s left the first decal is already fading, while the 10 s one is still
        // fully opaque.
        Assert.InRange(Decals.Active[0].Opacity, 0.6f, 0.7f);
        Assert.Equal(1f, Decals.Active[1].Opacity);
        // 31 steps make 3.1 s, just past the first lifetime, so the later decals move down one
        // index.
        Host.Step(11);

        Assert.Equal(2, Decals.Active.Length);
        Assert.Equal(Vector3.One, Decals.Active[0].Position);
        // A lifetime of 0 is stored as infinity, so this decal does not expire.
        Assert.True(float.IsPositiveInfinity(Decals.Active[1].Lifetime));
    }

    /// <summary>
    /// Two of these are not unit length, and two are vertical, where world up cannot serve as the
    /// decal's Up.
    /// </summary>
    public static TheoryData<Vector3> Normals => new()
    {
        Vector3.UnitY,
        -Vector3.UnitY,
        new Vector3(1f, 0f, -1f),
        new Vector3(0.1f, 0.3f, 0.9f),
    };

    [Theory]
    [MemberData(nameof(Normals))]
    public void A_decal_lies_in_its_surface_reading_the_right_way_round(Vector3 normal)
    {
        Decals.Spawn(Vector3.Zero, normal, 0.3f, Color.White, TextureGenerator.BulletHole());
        Decal d = Decals.Active[0];

        MeshChecks.Near(Vector3.Normalize(normal), d.Normal);
        Assert.Equal(0f, Vector3.Dot(d.Right, d.Normal), 5);
        Assert.Equal(0f, Vector3.Dot(d.Up, d.Normal), 5);
        Assert.Equal(1f, d.Right.Length(), 5);
        // Seen from the front (looking along -Normal) Right is to the right of Up.
        MeshChecks.Near(-d.Normal, Vector3.Cross(d.Right, d.Up));
        Assert.Equal("bullet-hole", d.Texture.Identity);
    }

    [Fact]
    public void Bad_input_is_fixed_with_a_warning_and_a_missing_texture_is_a_splat()
    {
        Decals.Spawn(Vector3.Zero, Vector3.Zero, -1f, Color.White);
        Decal d = Decals.Active[0];

        Assert.Equal(Vector3.UnitY, d.Normal);
        Assert.Equal(0.1f, d.Size);
        Assert.Equal("splat", d.Texture.Identity);
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "has no direction"));
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "Decal size -1 is not positive"));
        Decals.Clear();
        Assert.Equal(0, Decals.Active.Length);
    }
}
