using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>A move from one state (or from any state) to another when its conditions and exit time hold.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int source, int destination, AnimatorCondition[] conditions, float? exitTime, float duration, bool canInterrupt)
    {
        SourceIndex = source;
        DestinationIndex = destination;
        ConditionArray = conditions;
        ExitTime = exitTime;
        Duration = duration;
        CanInterrupt = canInterrupt;
    }

    /// <summary>The index of the state it leaves in its layer, or -1 for an any-state transition.</summary>
    public int SourceIndex { get; }

    /// <summary>The index of the state it enters in its layer.</summary>
    public int DestinationIndex { get; }

    /// <summary>The tests that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;

    /// <summary>The normalised time of the source state it waits for, or null to leave at once.</summary>
    public float? ExitTime { get; }

    /// <summary>Seconds the crossfade takes.</summary>
    public float Duration { get; }

    /// <summary>Whether another transition may cut this one's crossfade short.</summary>
    public bool CanInterrupt { get; }

    internal AnimatorCondition[] ConditionArray { get; }
}
