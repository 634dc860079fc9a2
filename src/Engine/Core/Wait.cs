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
    public static WaitSeconds Seconds(float seconds) => Shared(GameCache, seconds, static s => new WaitSeconds(s));

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => Shared(RealCache, seconds, static s => new WaitRealSeconds(s));

    /// <summary>Resumes on the first routine phase in which <paramref name="condition"/> is true.</summary>
    public static IRoutineWait Until(Func<bool> condition) => new WaitCondition(condition, true);

    /// <summary>Resumes on the first routine phase in which <paramref name="condition"/> is false.</summary>
    public static IRoutineWait While(Func<bool> condition) => new WaitCondition(condition, false);

    // The creators are static lambdas, made once, so no call allocates a delegate.
    private static T Shared<T>(Dictionary<float, T> cache, float seconds, Func<float, T> create)
        where T : class
    {
        lock (cache)
        {
            if (cache.TryGetValue(seconds, out T? wait))
            {
                return wait;
            }
            wait = create(seconds);
            if (cache.Count < CacheLimit)
            {
                cache[seconds] = wait;
            }
            return wait;
        }
    }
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
