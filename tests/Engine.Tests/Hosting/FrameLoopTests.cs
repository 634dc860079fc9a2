/*
 * Pins down the frame loop: the order of phases and hooks, how many fixed physics steps a frame
 * runs, the two clocks, injected input and quitting. Tests plug Stage objects into the loop's
 * stage lists and add an OrderProbe to a scene object; both write to the shared Order list, which
 * is then compared with the expected sequence. The host runs at 0.05 s a frame unless a test
 * changes FrameTime.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Hosting;

public sealed class FrameLoopTests : HostedTest
{
    /// <summary>
    /// Static so that the nested types and the static routines can write to it. Tests of one class
    /// run one after another in xUnit, and the constructor empties the list before each.
    /// </summary>
    private static readonly List<string> Order = new();

    public FrameLoopTests()
        : base(0.05f) => Order.Clear();

    /// <summary>
    /// Destroy and Scenes.Load are both called inside OnFrame, yet their effects come last in the
    /// frame: the component still gets its late hook and its end-of-frame routine, then is
    /// destroyed, and after that the next scene is built.
    /// </summary>
    [Fact]
    public void A_frame_runs_its_phases_and_hooks_in_order()
    {
        var phases = new List<FramePhase>();
        Host.Loop.PhaseObserver = phases.Add;
        Host.Loop.PhysicsStages.Add(new Stage("simulate"));
        Host.Loop.AnimationStages.Add(new Stage("animate"));
        Host.Loop.RenderStages.Add(new Stage("render"));
        var o = new SceneObject("o");
        o.AddComponent<OrderProbe>();
        Scenes.Register("Next", _ => Order.Add("next scene built"));

        Host.Step();

        // GetValues returns the enum's values in numeric order, so the declared values must follow
        // the order of the loop, and a phase is reported once even when it runs several physics
        // steps.
        Assert.Equal(Enum.GetValues<FramePhase>(), phases);
        // 0.05 s of game time is two 0.02 s physics steps; OnPhysicsStep waits for OnStarted, so the first frame has none.
        Assert.Equal(
            new[]
            {
                "simulate", "simulate", "started", "frame", "routine", "animate", "late", "render", "end of frame",
                "destroyed", "next scene built",
            },
            Order);

        Order.Clear();
        Host.Step();
        // The 0.01 s left over from the first frame makes a third step.
        Assert.Equal(new[] { "simulate", "simulate", "simulate", "animate", "render" }, Order);
    }

    /// <summary>
    /// Steps are whole 0.02 s slices of the summed game time. Ten frames of 0.05 s at half scale
    /// give 0.25 s, which holds 12 steps and leaves 0.01 s unspent.
    /// </summary>
    public static TheoryData<float, float, int> PhysicsSteps => new()
    {
        // frame time, scale, physics steps over 10 frames
        { 0.02f, 1f, 10 },
        { 0.05f, 1f, 25 },
        { 0.05f, 0.5f, 12 },
        { 0.05f, 0f, 0 },
        { 0.05f, 0.00001f, 0 },
        // A 2 s stall is clamped to 0.1 s per frame: 5 steps each.
        { 2f, 1f, 50 },
    };

    [Theory]
    [MemberData(nameof(PhysicsSteps))]
    public void Physics_steps_follow_scaled_game_time_at_a_fixed_step(float frameTime, float scale, int expected)
    {
        var stage = new Stage("s");
        Host.Loop.PhysicsStages.Add(stage);
        Host.FrameTime = frameTime;
        Time.Scale = scale;
        Host.Step(10);
        Assert.Equal(expected, stage.Runs);
    }

    /// <summary>
    /// The first row owes 250 steps and runs 8. In the 0.17 s row 8 steps use 0.16 s and 0.01 s
    /// stays over, and with the next 0.02 s that makes 0.03 s, still one step. Whatever is kept
    /// must therefore be less than a full step.
    /// </summary>
    public static TheoryData<int, float, int> Backlogs => new()
    {
        // step cap, one long frame, physics steps it runs; the next 0.02 s frame then runs one
        { 8, 5.01f, 8 },
        { 3, 0.21f, 3 },
        { 1, 0.05f, 1 },
        // A backlog that just fits under the cap runs whole.
        { 8, 0.17f, 8 },
        { 8, 0.15f, 7 },
    };

    [Theory]
    [MemberData(nameof(Backlogs))]
    public void A_long_frame_runs_at_most_the_cap_of_physics_steps_and_drops_the_rest(int cap, float frameTime, int expected)
    {
        var stage = new Stage("s");
        Host.Loop.PhysicsStages.Add(stage);
        Host.Loop.MaxPhysicsStepsPerFrame = cap;
        // Let the whole stall through to the physics loop, so the cap rather than the delta clamp limits it.
        Time.MaximumDelta = 10f;

        Host.FrameTime = frameTime;
        Host.Step();
        Assert.Equal((expected, expected), (stage.Runs, Host.Loop.LastPhysicsSteps));

        // What was over the cap is gone: the next frame does not catch up on it.
        Host.FrameTime = 0.02f;
        Host.Step();
        // Runs adds up over both frames while LastPhysicsSteps covers the latest frame alone,
        // hence expected + 1 beside 1.
        Assert.Equal((expected + 1, 1), (stage.Runs, Host.Loop.LastPhysicsSteps));
    }

    /// <summary>
    /// Four frames of 0.05 s make 0.2 s of real time and, at half scale, 0.1 s of game time. A
    /// negative scale is refused with a logged error and the earlier 0.5 stays in force.
    /// </summary>
    [Fact]
    public void Time_reports_game_and_real_time_separately()
    {
        Time.Scale = 0.5f;
        Host.Step(4);
        Assert.Equal(4, Time.Frame);
        Assert.Equal(0.2f, Time.RealNow, 4);
        Assert.Equal(0.1f, Time.Now, 4);
        Assert.Equal(0.025f, Time.Delta, 5);
        Assert.Equal(0.05f, Time.RealDelta, 5);
        Time.Scale = -1f;
        Assert.Equal(0.5f, Time.Scale);
        Assert.True(Host.LogLines.Any(LogLevel.Error, "Time.Scale must be 0 or more"));
    }

    [Fact]
    public void Injected_input_is_seen_as_held_pressed_and_released()
    {
        Host.Input.SetKey(32, true);
        Host.Step();
        Assert.True(Devices.GetKeyDown(32) && Devices.GetKey(32));
        Host.Step();
        Assert.False(Devices.GetKeyDown(32));
        Assert.True(Devices.GetKey(32));
        Host.Input.SetKey(32, false);
        Host.Input.SetMouseButton(0, true);
        Host.Input.MoveMouseTo(new System.Numerics.Vector2(100, 50));
        Host.Step();
        Assert.True(Devices.GetKeyUp(32));
        Assert.True(Devices.GetMouseButtonDown(0));
        // The delta equals the whole position because the pointer starts at the origin.
        Assert.Equal(new System.Numerics.Vector2(100, 50), Devices.MouseDelta);
        Host.Step();
        Assert.Equal(System.Numerics.Vector2.Zero, Devices.MouseDelta);
    }

    /// <summary>
    /// Quitting before the first step means that none of the five requested frames runs, and the
    /// second Quit does not raise the event again.
    /// </summary>
    [Fact]
    public void Quit_stops_the_host_and_raises_quitting_once()
    {
        int quits = 0;
        App.Quitting += () => quits++;
        App.Quit();
        App.Quit();
        Host.Step(5);
        Assert.Equal(1, quits);
        Assert.Equal(0, Host.FramesRun);
    }

    /// <summary>
    /// Serves as a frame stage through Run and as a physics stage through Step, which checks the
    /// fixed step length and then calls Run, so Runs counts both uses.
    /// </summary>
    private sealed class Stage : IFrameStage, IPhysicsStage
    {
        private readonly string _name;

        public Stage(string name) => _name = name;

        public int Runs { get; private set; }

        public void Run()
        {
            Runs++;
            Order.Add(_name);
        }

        public void Step(float step)
        {
            Assert.Equal(0.02f, step);
            Run();
        }
    }

    /// <summary>
    /// Destroys itself in its first OnFrame. _done turns true in OnDestroyed and not at the Destroy
    /// call, so "late" in the list shows that destruction waited until after the late hook.
    /// </summary>
    private sealed class OrderProbe : Behaviour
    {
        private bool _done;

        protected override void OnStarted() => Order.Add("started");

        protected override void OnPhysicsStep() => Order.Add("physics hook");

        protected override void OnFrame()
        {
            if (_done)
            {
                return;
            }
            Order.Add("frame");
            Destroy(this);
            Scenes.Load("Next");
        }

        protected override void OnLateFrame()
        {
            if (!_done)
            {
                Order.Add("late");
            }
        }

        protected override void OnDestroyed()
        {
            _done = true;
            Order.Add("destroyed");
        }

        /// <summary>
        /// Both routines run up to their first yield without recording anything. Their entries then
        /// show where the loop resumes a plain null wait, after OnFrame, and an end-of-frame wait,
        /// after rendering.
        /// </summary>
        protected override void OnEnabled()
        {
            StartRoutine(NextFrame());
            StartRoutine(EndOfFrame());
        }

        private static IEnumerator NextFrame()
        {
            yield return null;
            Order.Add("routine");
        }

        private static IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Order.Add("end of frame");
        }
    }
}
