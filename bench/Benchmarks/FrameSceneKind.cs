namespace Benchmarks;

/// <summary>What a benchmarked frame holds.</summary>
public enum FrameSceneKind
{
    Empty,
    IdleBehaviours,
    WaitingRoutines,
}
