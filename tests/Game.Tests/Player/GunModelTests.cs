/*
 * Every gun the store sells is built from its index and measured: names, number of renderers,
 * overall length and the marked points for muzzle, hands, eye and magazine. Further tests cover
 * separate materials per build, rejected indexes and the minigun's spinning barrels, which need
 * the headless host to advance frames. Points are compared in the gun's own space through Local,
 * with +Z towards the muzzle.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Player;

public sealed class GunModelTests : IDisposable
{
    private const int RendererBudget = 4;

    private readonly HeadlessHost _host = new(0.02f);

    public void Dispose() => _host.Dispose();

    public static TheoryData<int, string> StoreGuns => new()
    {
        { 0, "MiniGun" }, { 1, "Sniper" }, { 2, "M4" }, { 3, "Machine Gun" },
        { 4, "AK 47" }, { 5, "Aug" }, { 6, "Val" }, { 7, "Rifle" },
    };

    [Theory]
    [MemberData(nameof(StoreGuns))]
    public void Each_gun_builds_in_store_order_within_budget_with_its_points_in_place(int index, string name)
    {
        var holder = new SceneObject("Holder");
        GunParts gun = GunModel.Build(index, holder.Transform);

        // Guns.Of and GunModel.Build must agree on what an index means, so both names are checked
        // against the table.
        Assert.Equal(name, Guns.Of(index).Name);
        Assert.Equal(name, gun.Name);
        Assert.Same(holder.Transform, gun.Root.Transform.Parent);
        Assert.InRange(gun.Renderers.Count, 2, RendererBudget);
        // Seeded with a real renderer's box, since growing an empty one would pull the origin in.
        Bounds b = gun.Renderers[0].WorldBounds;
        foreach (MeshRenderer r in gun.Renderers)
        {
            Assert.True(r.HasDrawableMesh, r.SceneObject.Name);
            Assert.NotNull(r.Material);
            Assert.True(r.Transform.IsChildOf(gun.Root.Transform));
            b.Encapsulate(r.WorldBounds);
        }

        // Real-world lengths, the grip (origin) inside the gun, and the barrel's tip at its front end.
        Assert.InRange(b.Size.Z, 0.6f, 1.32f);
        Assert.True(b.Min.Z < 0f && b.Max.Z > 0f, "the origin is not within the gun's length");
        // Local coordinates can be compared with world bounds here because the holder is left at
        // the origin, unturned.
        Vector3 muzzle = Local(gun, gun.Muzzle);
        Assert.InRange(muzzle.Z, b.Max.Z - 0.02f, b.Max.Z + 0.01f);
        Assert.True(MathF.Abs(muzzle.X) < 0.001f, "the muzzle is off the centre line");
        Vector3 hand = Local(gun, gun.LeftHandGrip);
        Assert.InRange(hand.Z, 0.1f, muzzle.Z);
        Vector3 eye = Local(gun, gun.ScopeEye);
        Assert.True(eye.Z < 0f && eye.Y > muzzle.Y, "the eye is not behind and above the bore");
        Assert.InRange(Local(gun, gun.MagazineWell).Z, b.Min.Z, hand.Z);
        // Of the eight guns, only the minigun at index 0 has a spinner.
        Assert.Equal(index == 0, gun.Spinner is not null);
    }

    [Fact]
    public void Each_build_has_its_own_materials()
    {
        // The same index twice: with separate materials, recolouring one gun leaves its twin
        // unchanged.
        GunParts a = GunModel.Build(4);
        GunParts b = GunModel.Build(4);

        Assert.NotSame(a.Renderers[0].Material, b.Renderers[0].Material);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void An_index_outside_the_store_throws(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GunModel.Build(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => Guns.Of(index).Name);
    }

    [Fact]
    public void The_minigun_barrels_spin_while_firing_and_run_down_after()
    {
        GunParts gun = GunModel.Build(0);
        GunSpinner spinner = gun.Spinner!;
        Transform rotor = spinner.Transform;
        Vector3 axisBefore = rotor.Position;
        // Idle frames first, to show that the barrels stay still until told to spin.
        _host.Step(5);
        Assert.Equal(0f, spinner.Speed);

        spinner.Spin(true);
        // 0.6 s has to be enough to reach full speed exactly.
        _host.Step(30);
        Assert.Equal(spinner.maxSpeed, spinner.Speed);
        Quaternion turned = rotor.LocalRotation;
        _host.Step(1);
        Assert.NotEqual(turned, rotor.LocalRotation);
        // It turns about the barrels' axis, so the cluster stays in place.
        Assert.True(Vector3.Distance(axisBefore, rotor.Position) < 1e-5f);
        Assert.True(Vector3.Dot(rotor.Forward, gun.Root.Transform.Forward) > 0.9999f);

        spinner.Spin(false);
        _host.Step(3);
        // After 0.06 s the speed must lie strictly between rest and full, so the barrels slow down
        // gradually.
        Assert.InRange(spinner.Speed, 1f, spinner.maxSpeed - 1f);
        _host.RunSeconds(spinner.spinDownTime + 0.1f);
        Assert.Equal(0f, spinner.Speed);
    }

    /// <summary>
    /// Converts a point's world position into the space of the gun's root, where the grip is the
    /// origin.
    /// </summary>
    private static Vector3 Local(GunParts gun, Transform point) => gun.Root.Transform.InverseTransformPoint(point.Position);
}
