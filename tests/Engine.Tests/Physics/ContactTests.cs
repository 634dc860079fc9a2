/*
 * Checks which contact callbacks arrive when objects overlap or collide, and how often. Each test
 * builds its own HeadlessHost, lays out a scene through PhysicsScene, adds a ContactLog to the
 * objects of interest and steps the host. ContactLog turns every callback into a string such as
 * "enter Ball", and the test counts exact strings after the run. The names given to scene objects
 * are therefore part of what is asserted.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_trigger_fires_enter_once_stay_while_inside_and_exit_once_on_both_objects()
    {
        using var host = new HeadlessHost();
        BoxCollider zone = PhysicsScene.Box(new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), name: "Zone");
        zone.IsTrigger = true;
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 0f, -5f));
        ball.UseGravity = false;
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();
        // At 5 m/s for 2 s the ball goes from z = -5 to about z = 5, right through the zone that
        // spans -1 to 1. Gravity is off so that it stays on that line.
        ball.Velocity = new Vector3(0f, 0f, 5f);
        host.RunSeconds(2f);

        Assert.Equal(1, zoneLog.Count("enter Ball"));
        Assert.Equal(1, zoneLog.Count("exit Ball"));
        // The 0.25 m ball overlaps the 2 m zone for about 2.5 m of travel, or half a second, which
        // covers many physics steps.
        Assert.True(zoneLog.Count("stay Ball") > 5);
        Assert.Equal(1, ballLog.Count("enter Zone"));
        Assert.Equal(1, ballLog.Count("exit Zone"));
        // The trigger does not block: the ball passed straight through.
        Assert.True(ball.Transform.Position.Z > 4f);
    }

    [Fact]
    public void A_character_walking_through_a_trigger_enters_and_leaves_it_once()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        BoxCollider zone = PhysicsScene.Box(new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f), name: "Zone");
        zone.IsTrigger = true;
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var player = new SceneObject("Player");
        var controller = player.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        for (int i = 0; i < 120; i++)
        {
            // 120 moves of 0.05 add up to 6 m, past the zone at z 2.5 to 3.5. The small downward
            // part keeps the character pressed to the ground.
            controller.Move(new Vector3(0f, -0.01f, 0.05f));
            host.Step();
        }
        Assert.True(player.Transform.Position.Z > 5.5f, "blocked by the trigger at " + player.Transform.Position);
        Assert.Equal(1, zoneLog.Count("enter Player"));
        Assert.Equal(1, zoneLog.Count("exit Player"));
    }

    [Fact]
    public void A_body_landing_on_the_ground_reports_one_collision_enter()
    {
        using var host = new HeadlessHost();
        BoxCollider ground = PhysicsScene.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        Rigidbody ball = PhysicsScene.Ball(new Vector3(0f, 2f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();
        host.RunSeconds(2f);

        Assert.Equal(1, log.Count("hit Ground"));
        Assert.Equal(1, groundLog.Count("hit Ball"));
        // The count above proves that a collision was stored, so Last cannot be null here.
        Collision c = log.Last!;
        Assert.True(c.Normal.Y > 0.9f, "normal " + c.Normal);
        Assert.InRange(c.Point.Y, -0.1f, 0.3f);
        // A 1.75 m drop ends at nearly 6 m/s, so this only holds if the velocity is the one from
        // before the impact was resolved.
        Assert.True(c.RelativeVelocity.Y < -3f, "relative velocity " + c.RelativeVelocity);
    }

    private sealed class ContactLog : Behaviour, ITriggerHandler, ICollisionHandler
    {
        private readonly List<string> _events = new();

        public Collision? Last { get; private set; }

        /// <summary>
        /// Compares whole strings, so "enter Ball" does not match a longer name that starts the
        /// same way.
        /// </summary>
        public int Count(string text) => _events.FindAll(e => e == text).Count;

        public void OnTriggerEnter(Collider other) => _events.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other) => _events.Add("stay " + other.Name);

        public void OnTriggerExit(Collider other) => _events.Add("exit " + other.Name);

        public void OnCollisionEnter(Collision collision)
        {
            _events.Add("hit " + collision.Collider.Name);
            Last = collision;
        }
    }
}
