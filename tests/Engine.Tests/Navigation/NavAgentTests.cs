/*
 * Checks how navigation agents find paths, walk, brake, avoid one another and hand their movement
 * to other components. The constructor bakes a floor with a wall in the middle, and xUnit builds
 * the class anew for each test, so each starts from that mesh. Tests create agents with the Agent
 * helper, set destinations and step the host. Path requests can be answered inside SetDestination
 * or be left pending for a later frame.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Xunit;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : HostedTest
{
    public NavAgentTests()
    {
        // The wall spans x from -4 to 4 and z from -0.5 to 0.5, so a route from -z to +z near x =
        // 0 has to bend while one at x = 8 runs straight. The base constructor has already made
        // the host that this scene needs.
        NavScene.Floor(30f);
        NavScene.Box(new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 1f));
        NavMesh.Bake();
    }

    private static NavAgent Agent(Vector3 position)
    {
        var o = new SceneObject("agent");
        o.Transform.Position = position;
        return o.AddComponent<NavAgent>();
    }

    public static TheoryData<float, bool> Stops => new()
    {
        { 0f, true },
        { 1.5f, true },
        { 0f, false },
    };

    /// <summary>
    /// With a mesh baked and allowance left, the path is ready as soon as SetDestination returns.
    /// RunUntil gives false if the agent has not come to rest near its goal within the limit of
    /// 1200.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void An_agent_walks_around_the_wall_and_stops_within_its_stopping_distance(float stoppingDistance, bool autoBraking)
    {
        NavAgent agent = Agent(new Vector3(0f, 0f, -5f));
        agent.StoppingDistance = stoppingDistance;
        agent.AutoBraking = autoBraking;
        var destination = new Vector3(0f, 0f, 5f);

        Assert.True(agent.SetDestination(destination));
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);

        bool arrived = Host.RunUntil(() => agent.RemainingDistance <= stoppingDistance + 0.05f && agent.Velocity.Length() < 0.01f, 1200);
        // The extra frames show that the agent stays put instead of drifting or circling once it
        // has arrived.
        Host.Step(30);

        Assert.True(arrived, "stuck at " + agent.Transform.Position);
        float distance = Vector3.Distance(agent.Transform.Position, destination);
        // For a stopping distance of 1.5 this accepts 1.2 to 1.6. For 0 the lower bound is
        // negative, so just the upper bound of 0.1 matters.
        Assert.InRange(distance, stoppingDistance - 0.3f, stoppingDistance + 0.1f);
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
        // It faces roughly the way it last walked: toward +Z.
        Assert.True(agent.Transform.Forward.Z > 0.5f);
    }

    [Fact]
    public void An_agent_never_enters_the_wall_and_keeps_to_its_speed()
    {
        NavAgent agent = Agent(new Vector3(1f, 0f, -5f));
        agent.SetDestination(new Vector3(1f, 0f, 5f));
        float fastest = 0f;
        for (int i = 0; i < 400; i++)
        {
            Host.Step();
            Vector3 p = agent.Transform.Position;
            // The bounds are the wall's half sizes, 4 and 0.5, plus 0.2, so the agent's centre
            // must also keep some distance. Both conditions have to hold, since passing beyond
            // either end at z = 0 is allowed.
            Assert.False(MathF.Abs(p.X) < 4.2f && MathF.Abs(p.Z) < 0.7f, "inside the wall at " + p);
            fastest = MathF.Max(fastest, agent.Velocity.Length());
        }
        // The lower bound shows that the agent really got up to speed; the upper one is the 3.5
        // limit with room for rounding.
        Assert.InRange(fastest, 3f, 3.5f + 1e-3f);
    }

    /// <summary>
    /// a and c start at the very same point, where the difference of their positions gives no
    /// direction to push along, while b is 0.05 to the side. None has a destination, so the
    /// separation alone moves them.
    /// </summary>
    [Fact]
    public void Two_agents_on_one_spot_push_apart()
    {
        NavAgent a = Agent(new Vector3(5f, 0f, -5f));
        NavAgent b = Agent(new Vector3(5.05f, 0f, -5f));
        NavAgent c = Agent(new Vector3(5f, 0f, -5f));

        Host.Step(60);

        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.75f);
        Assert.True(Vector3.Distance(a.Transform.Position, c.Transform.Position) > 0.75f);
        Assert.True(Vector3.Distance(b.Transform.Position, c.Transform.Position) > 0.75f);
    }

    /// <summary>
    /// The held position is compared exactly, so after the braking time there may be no creep at
    /// all. Resume continues toward the old destination without a new SetDestination.
    /// </summary>
    [Fact]
    public void Stop_brakes_and_Resume_goes_on()
    {
        NavAgent agent = Agent(new Vector3(8f, 0f, -8f));
        agent.SetDestination(new Vector3(8f, 0f, 8f));
        Host.Step(60);
        agent.Stop();
        Host.Step(60);
        Vector3 held = agent.Transform.Position;
        Host.Step(10);
        Assert.Equal(held, agent.Transform.Position);

        agent.Resume();
        Host.Step(10);
        Assert.True(agent.Transform.Position.Z > held.Z);
    }

    /// <summary>
    /// Clear removes the constructor's mesh. SetDestination still returns true because the request
    /// is kept, and the first frame after the bake answers it. The straight way is 16 long, hence
    /// more than 15 remaining.
    /// </summary>
    [Fact]
    public void A_destination_asked_for_before_the_bake_waits_for_it()
    {
        NavMesh.Clear();
        NavAgent agent = Agent(new Vector3(8f, 0f, -8f));

        Assert.True(agent.SetDestination(new Vector3(8f, 0f, 8f)));
        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);

        NavMesh.Bake();
        Host.Step();

        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.True(agent.RemainingDistance > 15f);
    }

    /// <summary>
    /// Six requests against an allowance of four: four are answered inside SetDestination, and the
    /// other two stay pending until the next frame brings a new allowance.
    /// </summary>
    [Fact]
    public void Paths_beyond_the_frame_allowance_wait_for_the_next_frame()
    {
        NavMesh.MaxAgentPathsPerFrame = 4;
        var agents = new NavAgent[6];
        for (int i = 0; i < agents.Length; i++)
        {
            agents[i] = Agent(new Vector3(-10f + (i * 2f), 0f, -8f));
            Assert.True(agents[i].SetDestination(new Vector3(-10f + (i * 2f), 0f, 8f)));
        }

        Assert.Equal(4, Array.FindAll(agents, static a => a.HasPath).Length);
        Assert.True(agents[5].PathPending);

        Host.Step();

        Assert.All(agents, static a => Assert.True(a.HasPath && !a.PathPending));
    }

    [Fact]
    public void A_mover_on_the_object_moves_it_instead_of_the_agent()
    {
        NavAgent agent = Agent(new Vector3(8f, 0f, -8f));
        // Added after the agent, as a controller usually is: the agent finds it when it starts.
        Mover mover = agent.SceneObject.AddComponent<Mover>();
        agent.SetDestination(new Vector3(8f, 0f, 8f));

        Host.Step(30);

        Assert.NotEmpty(mover.Deltas);
        Assert.True(agent.Transform.Position.Z > -8f);
        // The agent's simulated position must match where the mover put the object, or the two
        // would drift apart.
        Assert.Equal(agent.Transform.Position, agent.NextPosition);
        // Every step stayed on the baked mesh, so the mover was told it could trust them.
        Assert.Equal(mover.Deltas.Count, mover.OnMesh);
    }

    /// <summary>
    /// The transform must stay exactly at its start while NextPosition runs ahead by more than 1,
    /// which lets other code decide how to follow it.
    /// </summary>
    [Fact]
    public void With_position_updates_off_only_the_simulated_position_moves()
    {
        NavAgent agent = Agent(new Vector3(8f, 0f, -8f));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(8f, 0f, 8f));

        Host.Step(30);

        Assert.Equal(new Vector3(8f, 0f, -8f), agent.Transform.Position);
        Assert.True(agent.NextPosition.Z > -7f);
    }

    private sealed class Mover : Component, INavMover
    {
        public List<Vector3> Deltas { get; } = new();

        public int OnMesh { get; private set; }

        public void Move(Vector3 delta)
        {
            Deltas.Add(delta);
            Transform.Position += delta;
        }

        /// <summary>
        /// Goes through Move, so Deltas records both kinds of call while OnMesh counts this one;
        /// equal counts mean that the agent never called Move directly.
        /// </summary>
        public void MoveOnMesh(Vector3 delta)
        {
            OnMesh++;
            Move(delta);
        }
    }
}
