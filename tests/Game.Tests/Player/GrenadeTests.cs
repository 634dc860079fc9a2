/*
 * Spawns grenades from GrenadePrefab in a headless world and checks the fuse, the blast, the throw
 * and the aiming preview. Take sets the delay and calls OnReady, and stepping _host then runs the
 * fuse down; tests read the grenade, the bodies' velocities or the small recorders at the bottom.
 * Preview builds a line renderer fed by a Thrower, and two static events switch its arc on and
 * off. Those events outlive a test, so previews are destroyed and a frame stepped before the test
 * ends.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class GrenadeTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_grenade_held_past_its_fuse_counts_down_05s_to_00s_and_explodes_in_the_hand()
    {
        var hand = new SceneObject("Hand");
        PlayerGrenade grenade = Take(hand.Transform, new Vector3(0.1f, 0f, 0.05f));
        var texts = new List<string>();
        float readyAt = Time.Now;
        // A negative value marks "not read yet", as the fill itself runs from 1 down to 0.
        float firstFill = -1f;

        // The fuse lasts 5 s; the 6 s bound ends the loop if the grenade never goes off.
        while (!grenade.IsDestroyed && Time.Now - readyAt < 6f)
        {
            // The arm swings; the grenade must keep its pose in the hand.
            hand.Transform.Position += new Vector3(0.01f, 0f, 0f);
            _host.Step();
            string text = grenade.infoText!.Content;
            // Only changes are stored, so some 250 frames shrink to six texts. The count is tested
            // first because texts[^1] throws on an empty list.
            if (texts.Count == 0 || texts[^1] != text)
            {
                texts.Add(text);
            }
            if (firstFill < 0f)
            {
                firstFill = grenade.fillImage!.FillAmount;
            }
            // The pose is checked only up to the explosion, since the last pass also sees a
            // grenade that has gone off.
            if (!grenade.HasExploded)
            {
                Assert.True(Vector3.Distance(new Vector3(0.1f, 0f, 0.05f), grenade.Transform.LocalPosition) < 1e-4f, "pinned in the hand");
            }
        }

        Assert.Equal(new[] { "05s", "04s", "03s", "02s", "01s", "00s" }, texts);
        Assert.True(grenade.IsDestroyed);
        Assert.InRange(Time.Now - readyAt, 5f, 5.1f);
        // After one frame 4.98 of 5 s are left, a fill of 0.996.
        Assert.InRange(firstFill, 0.99f, 1f);
        Assert.Equal(0f, grenade.fillImage!.FillAmount);
    }

    /// <summary>
    /// Rounding up keeps "01s" on show until the fuse is really out: 0.4 gives 1 and 4.01 gives 5.
    /// A fuse overrun by one 0.02 s frame reads "00s" and not a negative number.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "01s")]
    [InlineData(1f, "01s")]
    [InlineData(4.01f, "05s")]
    [InlineData(0f, "00s")]
    [InlineData(-0.02f, "00s")]
    public void The_fuse_text_rounds_the_seconds_left_up(float secondsLeft, string expected) =>
        Assert.Equal(expected, PlayerGrenade.FuseText(secondsLeft));

    [Fact]
    public void The_blast_pushes_nearer_bodies_harder_and_notifies_only_what_is_inside_it()
    {
        var centre = new Vector3(0f, 5f, 0f);
        Rigidbody near = Body(centre + new Vector3(1.5f, 0f, 0f));
        Rigidbody far = Body(centre + new Vector3(0f, 0f, 3.5f));
        Rigidbody outside = Body(centre + new Vector3(-7f, 0f, 0f));
        Target inside = Target.At(centre + new Vector3(0f, 0f, -2f), colliders: 2);
        Target beyond = Target.At(centre + new Vector3(0f, 0f, -8f), colliders: 1);
        // The centre is about 8.5 away, but the nearest corner, at offset (3.5, 3.5), is only 4.95
        // away. The vehicle is therefore caught by its collider and not by its position. The far
        // one begins 9.5 away.
        Vehicle vehicle = Vehicle.At(centre + new Vector3(6f, 0f, 6f), size: 5f);
        Vehicle farVehicle = Vehicle.At(centre + new Vector3(-12f, 0f, 0f), size: 5f);

        PlayerGrenade grenade = Take(null, centre, delay: 0.1f);
        _host.RunUntil(() => grenade.HasExploded, 50);
        // The blast may show in HasExploded before the grenade is gone and the bodies move, so two
        // more frames run before the checks.
        _host.Step(2);

        Assert.True(grenade.IsDestroyed);
        float nearSpeed = near.Velocity.Length();
        float farSpeed = far.Velocity.Length();
        Assert.True(nearSpeed > farSpeed && farSpeed > 0f, "near " + nearSpeed + ", far " + farSpeed);
        Assert.True(near.Velocity.X > 0f && far.Velocity.Z > 0f, "pushed away from the centre");
        // Exact zero holds because Body turns gravity off.
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // Once per collider inside the sphere.
        Assert.Equal(new[] { (AbstractGrenade)grenade, grenade }, inside.Hits);
        Assert.Empty(beyond.Hits);
        Assert.Equal((1, 0), (vehicle.Explosions, farVehicle.Explosions));
    }

    [Fact]
    public void A_thrown_grenade_flies_free_and_leaves_its_effect_and_sound_to_finish()
    {
        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(0f, 10f, 0f);
        PlayerGrenade grenade = Take(hand.Transform, Vector3.Zero, delay: 0.5f);
        Rigidbody body = grenade.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);

        grenade.Throw(new Vector3(0f, 7f, 10f));
        Assert.Null(grenade.Transform.Parent);
        Assert.False(grenade.isInHand || body.IsKinematic);
        _host.RunSeconds(0.2f);
        // At 10 units a second along Z, 0.2 s carries it about 2 units, while a grenade still held
        // would stay at 0.
        Assert.True(grenade.Transform.Position.Z > 1f, "it flies");

        // Kept so that the effect can be followed after the grenade is destroyed. It must have
        // left its parent by then, or it would be destroyed along with it.
        ParticleEffect effect = grenade.explosionParticle!;
        _host.RunUntil(() => grenade.IsDestroyed, 100);
        Assert.True(effect.Exists() && effect.IsPlaying);
        Assert.Null(effect.Transform.Parent);
        // Long enough for both to finish and remove themselves, so that explosions leave nothing
        // behind in the scene.
        _host.RunSeconds(5f);
        Assert.False(effect.Exists());
        Assert.False(grenade.explosionSound.Exists());
    }

    [Fact]
    public void The_preview_starts_at_the_hand_steps_006s_of_flight_and_ends_on_the_first_surface()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var velocity = new Vector3(0f, 7f, 10f);
        var start = new Vector3(0f, 1.5f, 0f);
        (PlayerGrenadeProjectile preview, LineRenderer line) = Preview(start, velocity);
        // The live grenade sits in the hand, around the arc's first point.
        var held = new SceneObject("Held Grenade");
        // A collider on the arc's first point would end the arc at once unless the preview leaves
        // out the thrower's HeldGrenade.
        held.Transform.Position = start;
        ((Thrower)preview.thrower!).HeldGrenade = held.AddComponent<SphereCollider>();
        _host.Step();
        // Preview put one point in the line, so 0 shows that an idle preview clears it.
        Assert.Equal(0, line.PositionCount);

        Events.PlayerStartGrenadeThrow.Call();
        _host.Step();

        int count = line.PositionCount;
        // At least 3 points leave one in the middle for the loop to check; staying below MaxPoints
        // means that the floor ended the arc and not the bound.
        Assert.InRange(count, 3, PlayerGrenadeProjectile.MaxPoints - 1);
        Assert.Equal(start, line.Points[0]);
        // The last point is left out because it is placed on the surface hit and not at a whole
        // time step.
        for (int i = 1; i < count - 1; i++)
        {
            float t = i * PlayerGrenadeProjectile.timeStep;
            // Free flight under gravity: start + v * t + g * t² / 2, where point 2, for example,
            // lies at twice timeStep.
            Vector3 expected = start + (velocity * t) + new Vector3(0f, 0.5f * Physics.Gravity.Y * t * t, 0f);
            Assert.True(Vector3.Distance(expected, line.Points[i]) < 1e-3f, "point " + i);
        }
        Assert.Equal(0f, line.Points[count - 1].Y, 3);

        Events.PlayerFinishGreandeThrow.Call();
        _host.Step();
        Assert.Equal(0, line.PositionCount);
        EngineObject.Destroy(preview.SceneObject);
        _host.Step();
    }

    [Fact]
    public void An_arc_that_meets_nothing_stops_at_the_bound_and_a_destroyed_preview_leaves_the_bus()
    {
        // Counted before the preview exists, so the checks hold even if something else is
        // subscribed to the static events.
        int starts = Events.PlayerStartGrenadeThrow.SubscriberCount;
        int finishes = Events.PlayerFinishGreandeThrow.SubscriberCount;
        (PlayerGrenadeProjectile preview, LineRenderer line) = Preview(Vector3.Zero, new Vector3(0f, 3f, 10f));
        Assert.Equal(starts + 1, Events.PlayerStartGrenadeThrow.SubscriberCount);

        Events.PlayerStartGrenadeThrow.Call();
        _host.Step();
        Assert.Equal(PlayerGrenadeProjectile.MaxPoints, line.PositionCount);

        EngineObject.Destroy(preview.SceneObject);
        // The preview's handlers are expected to be gone once this frame has run.
        _host.Step();
        Assert.Equal((starts, finishes), (Events.PlayerStartGrenadeThrow.SubscriberCount, Events.PlayerFinishGreandeThrow.SubscriberCount));
    }

    [Fact]
    public void The_grenade_template_bounces_continuously_and_carries_its_fuse_display()
    {
        Prefab prefab = GrenadePrefab.Get();
        Assert.Same(prefab, GrenadePrefab.Get());
        SceneObject template = prefab.Template;
        Rigidbody body = template.GetComponent<Rigidbody>()!;
        Assert.True(body.UseContinuous);
        Assert.True(body.Bounciness > 0f);
        PlayerGrenade grenade = template.GetComponent<PlayerGrenade>()!;
        Assert.NotNull(grenade.explosionParticle);
        Assert.NotNull(grenade.explosionSound?.Clip);
        Assert.NotNull(grenade.infoText);
        Assert.NotNull(grenade.fillImage);
    }

    /// <summary>
    /// With a hand, localPosition is turned into a world position and the hand becomes the parent;
    /// without one it is used as the world position. The delay is set before OnReady so that the
    /// fuse starts from it.
    /// </summary>
    private static PlayerGrenade Take(Transform? hand, Vector3 localPosition, float delay = 5f)
    {
        SceneObject spawned = hand is null
            ? EngineObject.Instantiate(GrenadePrefab.Get(), localPosition, Quaternion.Identity)
            : EngineObject.Instantiate(GrenadePrefab.Get(), hand.TransformPoint(localPosition), hand.Rotation, hand);
        PlayerGrenade grenade = spawned.GetComponent<PlayerGrenade>()!;
        grenade.delay = delay;
        grenade.OnReady();
        return grenade;
    }

    private static Rigidbody Body(Vector3 position)
    {
        var o = new SceneObject("Body");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        Rigidbody body = o.AddComponent<Rigidbody>();
        // Any velocity measured later can then only come from the blast.
        body.UseGravity = false;
        return body;
    }

    private static (PlayerGrenadeProjectile, LineRenderer) Preview(Vector3 hand, Vector3 velocity)
    {
        var thrower = new SceneObject("Thrower").AddComponent<Thrower>();
        thrower.Transform.Position = hand;
        thrower.Velocity = velocity;
        var o = new SceneObject("Grenade Preview");
        LineRenderer line = o.AddComponent<LineRenderer>();
        // A leftover point, so that a preview which never clears its line is noticed.
        line.Points.Add(Vector3.One);
        PlayerGrenadeProjectile preview = o.AddComponent<PlayerGrenadeProjectile>();
        preview.thrower = thrower;
        return (preview, line);
    }

    private sealed class Thrower : Behaviour, IGrenadeThrower
    {
        public Vector3 Velocity;

        /// <summary>
        /// The thrower's own transform serves as the hand, so its position is where the arc starts.
        /// </summary>
        public Transform? GrenadePosition => Transform;

        public int ShootingLayers => Layers.DefaultQueryMask;

        public Collider? HeldGrenade { get; set; }

        public Vector3 GetGreandeVelocity() => Velocity;
    }

    private sealed class Target : Behaviour, IGrenadeTarget
    {
        public List<AbstractGrenade> Hits { get; } = new();

        public static Target At(Vector3 position, int colliders)
        {
            var o = new SceneObject("Target");
            o.Transform.Position = position;
            for (int i = 0; i < colliders; i++)
            {
                BoxCollider box = o.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.4f, 1.8f, 0.4f);
                // Raised by 0.5 per collider but still overlapping, so that all of them lie inside
                // the blast and each should report its own hit.
                box.Center = new Vector3(0f, i * 0.5f, 0f);
            }
            return o.AddComponent<Target>();
        }

        public void OnGrenadeHit(AbstractGrenade grenade) => Hits.Add(grenade);
    }

    /// <summary>
    /// Counts the calls, so a vehicle exploded twice by one blast would show as 2.
    /// </summary>
    private sealed class Vehicle : Behaviour, IExplodable
    {
        public int Explosions { get; private set; }

        public static Vehicle At(Vector3 position, float size)
        {
            var o = new SceneObject("Vehicle");
            o.Transform.Position = position;
            o.AddComponent<BoxCollider>().Size = new Vector3(size, 2f, size);
            return o.AddComponent<Vehicle>();
        }

        public void Explode() => Explosions++;
    }
}
