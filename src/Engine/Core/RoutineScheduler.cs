using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// Every waiting routine, kept in one list per phase that resumes it, so the physics and end-of-frame
/// phases never look at routines waiting for time to pass.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _update = new(256);
    private List<Routine> _physics = new(32);
    private List<Routine> _endOfFrame = new(32);
    private List<Routine> _scratch = new(32);

    public int Count => _update.Count + _physics.Count + _endOfFrame.Count;

    public void Add(Routine routine) => Place(routine);

    public void Run(RoutinePhase phase)
    {
        switch (phase)
        {
            case RoutinePhase.Update:
                RunUpdate();
                break;
            case RoutinePhase.Physics:
                RunHandOff(ref _physics, phase);
                break;
            default:
                RunHandOff(ref _endOfFrame, phase);
                break;
        }
    }

    public void Clear()
    {
        _update.Clear();
        _physics.Clear();
        _endOfFrame.Clear();
        _scratch.Clear();
    }

    private void RunUpdate()
    {
        // Routines started while this runs went to the end of the list and already ran to their first wait.
        int count = _update.Count;
        bool anyLeft = false;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _update[i];
            if (!routine.IsDone && routine.IsReady(RoutinePhase.Update))
            {
                routine.Step();
                if (routine.Kind is RoutineWaitKind.PhysicsStep or RoutineWaitKind.EndOfFrame)
                {
                    Place(routine);
                }
            }
            anyLeft |= LeavesUpdate(routine);
        }
        for (int i = count; i < _update.Count && !anyLeft; i++)
        {
            anyLeft = LeavesUpdate(_update[i]);
        }
        if (anyLeft)
        {
            _update.RemoveAll(static r => LeavesUpdate(r));
        }
    }

    // Everything waiting at the start of the phase is resumed; what it waits for next decides its new list.
    private void RunHandOff(ref List<Routine> list, RoutinePhase phase)
    {
        if (list.Count == 0)
        {
            return;
        }
        (list, _scratch) = (_scratch, list);
        foreach (Routine routine in _scratch)
        {
            if (routine.IsDone)
            {
                continue;
            }
            if (routine.IsReady(phase))
            {
                routine.Step();
            }
            if (!routine.IsDone && routine.Kind is not (RoutineWaitKind.PhysicsStep or RoutineWaitKind.EndOfFrame))
            {
                _update.Add(routine);
            }
            else if (!routine.IsDone)
            {
                Place(routine);
            }
        }
        _scratch.Clear();
    }

    private void Place(Routine routine)
    {
        switch (routine.Kind)
        {
            case RoutineWaitKind.PhysicsStep:
                _physics.Add(routine);
                break;
            case RoutineWaitKind.EndOfFrame:
                _endOfFrame.Add(routine);
                break;
            default:
                _update.Add(routine);
                break;
        }
    }

    private static bool LeavesUpdate(Routine r) =>
        r.IsDone || r.Kind is RoutineWaitKind.PhysicsStep or RoutineWaitKind.EndOfFrame;
}
