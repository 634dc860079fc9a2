/*
 * Grenades from the shared prefab are set off on a short fuse in a headless engine, and their
 * particle parts and burn mark are inspected until they clear. Camera shake is tested apart from
 * that, by reporting explosions straight to CameraShake at chosen distances. Decals is static, so
 * it is emptied before and after each test to keep the mark counts independent.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

/// <summary>What a grenade's blast shows: flash, fireball, smoke and debris going off upright, a burn mark on the ground, and a camera shake that falls with distance.</summary>
public sealed class GrenadeBlastTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);

    public GrenadeBlastTests() => Decals.Clear();

    public void Dispose()
    {
        Decals.Clear();
        _host.Dispose();
    }

    [Fact]
    public void A_blast_goes_off_upright_with_all_its_parts_burns_the_ground_and_clears_away_after_the_longest()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // With its centre at -0.5 and a height of 1 the floor's top lies at y = 0, where the burn
        // mark is expected.
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        // Lying on its side when it goes off: the smoke and debris must still go up.
        SceneObject o = EngineObject.Instantiate(GrenadePrefab.Get(), new Vector3(1f, GrenadePrefab.Radius, 2f), Mathx.FromEuler(70f, 30f, 90f));
        PlayerGrenade grenade = o.GetComponent<PlayerGrenade>()!;
        // Set before OnReady, which starts the fuse.
        grenade.delay = 0.1f;
        grenade.OnReady();
        grenade.Throw(Vector3.Zero);
        // Taken before the explosion, so the effect can still be examined once the grenade has
        // gone off.
        ParticleEffect blast = grenade.explosionParticle!;

        _host.RunUntil(() => grenade.HasExploded, 50);

        ParticleEffect[] parts = blast.GetComponentsInChildren<ParticleEffect>();
        Assert.Equal(4, parts.Length);
        Assert.All(parts, p => Assert.True(p.IsPlaying, p.SceneObject.Name));
        Assert.Equal(Quaternion.Identity, blast.Transform.Rotation);
        Assert.True(blast.Transform.Find("Smoke")!.Forward.Y > 0.99f && blast.Transform.Find("Debris")!.Forward.Y > 0.99f);
        Decal scorch = Assert.Single(Decals.Active.ToArray());
        Assert.Equal(GrenadePrefab.ScorchSize, scorch.Size);
        Assert.InRange(scorch.Position.Y, -0.01f, 0.01f);
        Assert.Equal(1f, scorch.Normal.Y, 3);

        // The parts last for different times, and the whole effect has to outlive the longest of
        // them.
        float longest = 0f;
        foreach (ParticleEffect p in parts)
        {
            longest = MathF.Max(longest, BulletDecals.EffectLength(p));
        }
        // Stops 0.1 s before the expected end; the following 0.2 s go 0.1 s past it.
        _host.RunSeconds(longest - 0.1f);
        Assert.True(parts[0].Exists(), "the smoke is still rising");
        _host.RunSeconds(0.2f);
        Assert.False(parts[0].Exists());
    }

    [Fact]
    public void A_blast_in_the_air_leaves_no_burn_mark()
    {
        SceneObject o = EngineObject.Instantiate(GrenadePrefab.Get(), new Vector3(0f, 6f, 0f), Quaternion.Identity);
        PlayerGrenade grenade = o.GetComponent<PlayerGrenade>()!;
        // A fuse of one frame sets the grenade off close to its 6 m height, and this scene has no
        // ground to mark.
        grenade.delay = 0.02f;
        grenade.OnReady();
        _host.RunUntil(() => grenade.HasExploded, 20);
        Assert.True(grenade.HasExploded);
        Assert.Equal(0, Decals.Count);
    }

    /// <summary>
    /// Nearness is 1 - distance / (4 × 5): 5 m gives 0.75 and 19 m gives 0.05. At 21 m the formula
    /// would fall to -0.05, so the result is held at 0.
    /// </summary>
    public static TheoryData<float, float> Distances => new()
    {
        // (distance, nearness) for a 5 m blast felt out to 20 m.
        { 0f, 1f },
        { 5f, 0.75f },
        { 10f, 0.5f },
        { 19f, 0.05f },
        { 21f, 0f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void The_share_of_a_blast_felt_falls_linearly_to_nothing_at_four_radii(float distance, float nearness) =>
        Assert.Equal(nearness, CameraShake.Nearness(distance, 5f), 4);

    [Fact]
    public void A_nearer_blast_shakes_the_camera_harder_and_longer_and_a_far_one_does_not_cut_it_down()
    {
        // OnExplosion is static and is handed no camera, so the tag is what leads it to this one.
        // It sits at the origin, making each blast's z its distance.
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        CameraShake shake = cam.AddComponent<CameraShake>();
        shake.shakeAmount = 0.2f;
        float lastStrength = float.MaxValue;
        float lastDuration = float.MaxValue;
        foreach (float distance in new[] { 1f, 6f, 12f, 18f })
        {
            // Ends the previous shake; a stronger one still running would hold its strength
            // against the weaker blast that follows.
            shake.shakeDuration = 0f;
            CameraShake.OnExplosion(new Vector3(0f, 0f, distance), 5f);
            Assert.True(shake.Strength < lastStrength && shake.shakeDuration < lastDuration, "at " + distance + " m");
            (lastStrength, lastDuration) = (shake.Strength, shake.shakeDuration);
        }

        shake.shakeDuration = 0f;
        CameraShake.OnExplosion(new Vector3(0f, 0f, 2f), 5f);
        float near = shake.Strength;
        CameraShake.OnExplosion(new Vector3(0f, 0f, 18f), 5f);
        // The far blast arrives during the near one's shake and must leave its strength alone.
        Assert.Equal(near, shake.Strength);

        // The camera never strays past the amount times the strength.
        for (int i = 0; i < 10; i++)
        {
            _host.Step();
            Assert.True(cam.Transform.LocalPosition.Length() <= (0.2f * near) + 1e-4f);
        }
        // Comes on top of the ten frames above, so the shake is over and the camera must be back
        // exactly at its rest position.
        _host.RunSeconds(CameraShake.BlastShake);
        Assert.Equal(Vector3.Zero, cam.Transform.LocalPosition);
        Assert.Equal(0f, shake.Strength);
    }
}
