using System.Collections;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// A component with the per-frame hooks, routines and invokes. Hooks are virtual methods the engine
/// calls; a behaviour only joins a per-frame list when its type overrides the hook.
/// </summary>
public abstract partial class Behaviour : Component
{
    private readonly List<Routine> _routines = new();
    // Worked out as the behaviour is made: one made switched off (a stocked impact) would otherwise reflect over
    // its type the first time it comes on, mid-fight.
    private readonly HookMask _hooks;

    internal int FrameSlot = -1;
    internal int LateFrameSlot = -1;
    internal int PhysicsSlot = -1;

    /// <summary>True once <see cref="OnStarted"/> has run.</summary>
    public bool HasStarted { get; internal set; }

    internal bool IsPendingStart { get; set; }

    /// <summary>Makes the behaviour, knowing which per-frame hooks its type overrides.</summary>
    protected Behaviour() => _hooks = HookMask.For(GetType());

    internal HookMask Hooks => _hooks;

    /// <summary>Runs once, before the first <see cref="OnFrame"/>, at the start of the update phase after the behaviour first runs.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Runs every frame while the behaviour is enabled and active.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs every frame after all other updates, animators included.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Runs once per physics step (0.02 s of game time), before the simulation steps.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Runs when the application window gains (true) or loses (false) focus.</summary>
    protected virtual void OnFocus(bool hasFocus)
    {
    }

    /// <summary>Runs when the system pauses (true) or resumes (false) the application.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Runs during the animator's IK pass for the given layer.</summary>
    protected virtual void OnAnimatorIK(int layerIndex)
    {
    }

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes as its waits say. Routines stop when
    /// the object becomes inactive or is destroyed; a routine cannot start on an inactive object (a warning is logged).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        System.ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.RawActiveInHierarchy || SceneObject.Build is not null)
        {
            Log.Warning("Routine " + routine.GetType().Name + " could not start: '" + Name + "' is inactive.");
            return Routine.Finished(this);
        }
        var handle = new Routine(this, routine);
        _routines.Add(handle);
        handle.Step();
        if (!handle.IsDone)
        {
            Runtime.Routines.Add(handle);
        }
        return handle;
    }

    /// <summary>Stops a routine of this behaviour (null and finished routines are ignored).</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.IsDone || !ReferenceEquals(routine.Owner, this))
        {
            return;
        }
        routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines()
    {
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count)
            {
                _routines[i].Stop();
            }
        }
        _routines.Clear();
    }

    /// <summary>The number of this behaviour's routines still running.</summary>
    public int RunningRoutineCount => _routines.Count;

    internal void CallStarted() => OnStarted();

    internal void CallFrame() => OnFrame();

    internal void CallLateFrame() => OnLateFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallFocus(bool hasFocus) => OnFocus(hasFocus);

    internal void CallPause(bool paused) => OnPause(paused);

    /// <summary>The animator's IK pass calls this for each layer.</summary>
    internal void CallAnimatorIK(int layerIndex) => OnAnimatorIK(layerIndex);

    internal void ForgetRoutine(Routine routine) => _routines.Remove(routine);

    internal override void RegisterRunning() => Runtime.RegisterBehaviour(this);

    internal override void UnregisterRunning() => Runtime.UnregisterBehaviour(this);

    internal override void OnObjectInactive()
    {
        StopAllRoutines();
        CancelInvoke();
    }
}
