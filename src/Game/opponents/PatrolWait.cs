using Engine.Core;

namespace Ironpath;

/// <summary>
/// The wait at a waypoint, counted down in game time by the patrol that holds it. Plain state rather than a
/// sequence per stop, so a patrol allocates nothing at its waypoints.
/// </summary>
public sealed class PatrolWait
{
    private float _left;

    /// <summary>True from <see cref="Start"/> until the wait has run out or been stopped.</summary>
    public bool IsRunning { get; private set; }

    public void Start(float seconds)
    {
        _left = seconds;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Counts this frame's game time; true in the frame the wait runs out.</summary>
    public bool Tick()
    {
        if (!IsRunning)
        {
            return false;
        }
        _left -= Time.Delta;
        if (_left > 0f)
        {
            return false;
        }
        IsRunning = false;
        return true;
    }
}
