using System.Collections.Generic;

namespace Engine.Core;

/// <summary>Every waiting routine; each phase resumes the ready ones, then drops the finished.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new(256);

    public int Count => _routines.Count;

    public void Add(Routine routine) => _routines.Add(routine);

    public void Run(RoutinePhase phase)
    {
        // Routines started while this runs went to the end of the list and already ran to their first wait.
        int count = _routines.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _routines[i];
            if (!routine.IsDone && routine.IsReady(phase))
            {
                routine.Step();
            }
            anyDone |= routine.IsDone;
        }
        if (anyDone || HasDoneBeyond(count))
        {
            _routines.RemoveAll(static r => r.IsDone);
        }
    }

    public void Clear() => _routines.Clear();

    private bool HasDoneBeyond(int from)
    {
        for (int i = from; i < _routines.Count; i++)
        {
            if (_routines[i].IsDone)
            {
                return true;
            }
        }
        return false;
    }
}
