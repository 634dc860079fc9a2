using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;

namespace Engine.Hosting;

/// <summary>
/// One frame of the engine, in a fixed order: input poll, physics steps, pending starts, <c>OnFrame</c>,
/// routines and invokes, game-time tweens, animators, <c>OnLateFrame</c>, real-time tweens, drawing,
/// end-of-frame routines, the destroy queue and scene activation. Hosts call <see cref="RunFrame"/>.
/// </summary>
public sealed class FrameLoop
{
    private double _physicsBacklog;

    /// <summary>Where device state comes from; null leaves the input as it is.</summary>
    public IInputBackend? InputBackend { get; set; }

    /// <summary>Work right after the devices are read, such as delivering pointer events to the user interface.</summary>
    public List<IFrameStage> InputStages { get; } = new();

    /// <summary>Simulations stepped after each round of <c>OnPhysicsStep</c>.</summary>
    public List<IPhysicsStage> PhysicsStages { get; } = new();

    /// <summary>Animator updates, run after game-time tweens.</summary>
    public List<IFrameStage> AnimationStages { get; } = new();

    /// <summary>Drawing, run after real-time tweens.</summary>
    public List<IFrameStage> RenderStages { get; } = new();

    /// <summary>The most physics steps one frame runs; a longer backlog is dropped so a stall cannot snowball.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Physics steps run in the last frame.</summary>
    public int LastPhysicsSteps { get; private set; }

    /// <summary>Called at the start of each phase when set (tests watch the order).</summary>
    public Action<FramePhase>? PhaseObserver { get; set; }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(float realDelta)
    {
        Runtime.InFrame = true;
        try
        {
            Time.BeginFrame(realDelta);

            Enter(FramePhase.InputPoll);
            PollInput();
            RunStages(InputStages);

            Enter(FramePhase.Physics);
            RunPhysics();

            Enter(FramePhase.Start);
            Runtime.RunPendingStarts();

            Enter(FramePhase.Frame);
            Runtime.FrameList.Run();

            Enter(FramePhase.Routines);
            Runtime.Routines.Run(RoutinePhase.Update);
            Runtime.Invokes.Run();

            Enter(FramePhase.GameTweens);
            Tweens.Update(false, Time.Delta);

            Enter(FramePhase.Animation);
            RunStages(AnimationStages);

            Enter(FramePhase.LateFrame);
            Runtime.LateFrameList.Run();

            Enter(FramePhase.RealTweens);
            Tweens.Update(true, Time.RealDelta);

            Enter(FramePhase.Render);
            RunStages(RenderStages);

            Enter(FramePhase.EndOfFrame);
            Runtime.Routines.Run(RoutinePhase.EndOfFrame);

            Enter(FramePhase.Destroy);
            Runtime.ProcessDestroys();

            Enter(FramePhase.SceneActivation);
            Scenes.ProcessPending();
        }
        finally
        {
            Runtime.InFrame = false;
        }
    }

    private void Enter(FramePhase phase) => PhaseObserver?.Invoke(phase);

    private void PollInput()
    {
        try
        {
            Engine.Input.Devices.Poll(InputBackend);
        }
        catch (Exception e)
        {
            Log.Exception("Input poll failed", e);
        }
    }

    private void RunPhysics()
    {
        float step = Time.PhysicsStep;
        _physicsBacklog += Time.Delta;
        int steps = 0;
        while (_physicsBacklog >= step && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsBacklog -= step;
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                Runtime.PhysicsList.Run();
                foreach (IPhysicsStage stage in PhysicsStages)
                {
                    try
                    {
                        stage.Step(step);
                    }
                    catch (Exception e)
                    {
                        Log.Exception("Physics stage " + stage.GetType().Name + " threw", e);
                    }
                }
                Time.AdvancePhysics();
                Runtime.Routines.Run(RoutinePhase.Physics);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        if (_physicsBacklog >= step)
        {
            _physicsBacklog %= step;
        }
        LastPhysicsSteps = steps;
    }

    private static void RunStages(List<IFrameStage> stages)
    {
        for (int i = 0; i < stages.Count; i++)
        {
            try
            {
                stages[i].Run();
            }
            catch (Exception e)
            {
                Log.Exception("Frame stage " + stages[i].GetType().Name + " threw", e);
            }
        }
    }
}
