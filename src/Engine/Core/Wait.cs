using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// What a routine yields to wait: <c>null</c> (next frame), <see cref="Seconds"/> (game time),
/// <see cref="RealSeconds"/>, <see cref="EndOfFrame"/>, <see cref="PhysicsStep"/>, another
/// <see cref="Routine"/> or <see cref="System.Collections.IEnumerator"/>, or any <see cref="IRoutineWait"/>.
/// </summary>
public static class Wait
{
    private const int CacheLimit = 512;
    private static readonly Dictionary<float, WaitSeconds> GameCache = new();
    private static readonly Dictionary<float, WaitRealSeconds> RealCache = new();

    /// <summary>Resumes in this frame's end-of-frame phase, after drawing.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly WaitPhysicsStep PhysicsStep = new();

    /// <summary>
    /// Resumes once <paramref name="seconds"/> of game time have passed (stretched by the time scale; never at scale 0).
    /// Waits are immutable and shared, so yielding the same duration again allocates nothing.
    /// </summary>
    public static WaitSeconds Seconds(float seconds)
    {
        lock (GameCache)
        {
            if (GameCache.TryGetValue(seconds, out WaitSeconds? wait))
            {
                return wait;
            }
            wait = new WaitSeconds(seconds);
            if (GameCache.Count < CacheLimit)
            {
                GameCache[seconds] = wait;
            }
            return wait;
        }
    }

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static WaitRealSeconds RealSeconds(float seconds)
    {
        lock (RealCache)
        {
            if (RealCache.TryGetValue(seconds, out WaitRealSeconds? wait))
            {
                return wait;
            }
            wait = new WaitRealSeconds(seconds);
            if (RealCache.Count < CacheLimit)
            {
                RealCache[seconds] = wait;
            }
            return wait;
        }
    }

    /// <summary>Resumes on the first routine phase in which <paramref name="condition"/> is true.</summary>
    public static IRoutineWait Until(Func<bool> condition) => new WaitCondition(condition, true);

    /// <summary>Resumes on the first routine phase in which <paramref name="condition"/> is false.</summary>
    public static IRoutineWait While(Func<bool> condition) => new WaitCondition(condition, false);
}

/// <summary>A wait checked once per frame in the routine phase.</summary>
public interface IRoutineWait
{
    /// <summary>True while the routine must keep waiting.</summary>
    bool KeepWaiting { get; }
}

/// <summary>A wait of a number of seconds of game time.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds) => Duration = seconds;

    /// <summary>The wait's length in seconds.</summary>
    public float Duration { get; }
}

/// <summary>A wait of a number of seconds of real time.</summary>
public sealed class WaitRealSeconds
{
    internal WaitRealSeconds(float seconds) => Duration = seconds;

    /// <summary>The wait's length in seconds.</summary>
    public float Duration { get; }
}

/// <summary>A wait for the end of the current frame.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame()
    {
    }
}

/// <summary>A wait for the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    internal WaitPhysicsStep()
    {
    }
}

internal sealed class WaitCondition : IRoutineWait
{
    private readonly Func<bool> _condition;
    private readonly bool _resumeWhen;

    public WaitCondition(Func<bool> condition, bool resumeWhen)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
        _resumeWhen = resumeWhen;
    }

    public bool KeepWaiting => _condition() != _resumeWhen;
}
