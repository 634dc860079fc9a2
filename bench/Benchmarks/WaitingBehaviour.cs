using System.Collections;
using Engine.Core;

namespace Benchmarks;

/// <summary>A behaviour without per-frame hooks that holds one long-waiting routine.</summary>
public sealed class WaitingBehaviour : Behaviour
{
    // 1000 s is 60,000 frames at 60 fps; should a long run get there, the routine waits again on the
    // same cached wait, so it stays in the steady state.
    public static IEnumerator WaitLong()
    {
        while (true)
        {
            yield return Wait.Seconds(1000f);
        }
    }
}
