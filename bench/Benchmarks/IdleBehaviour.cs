using Engine.Core;

namespace Benchmarks;

/// <summary>A behaviour whose <c>OnFrame</c> does nothing: the cost is the engine's own call.</summary>
public sealed class IdleBehaviour : Behaviour
{
    protected override void OnFrame()
    {
    }
}
