using System;
using System.Collections.Generic;

namespace Engine.Tweening;

/// <summary>
/// The tween update and control of all tweens at once. Game-time tweens are updated after routines with the
/// scaled frame time, real-time ones after <c>OnLateFrame</c> with the real frame time. Only tweens that play on
/// their own are listed here; tweens inside a sequence belong to it.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Playing = new(64);
    private static int s_activeCount;
    private static bool s_needsCompaction;

    /// <summary>The number of active tweens and sequences that play on their own (tweens inside a sequence are not counted).</summary>
    public static int ActiveCount => s_activeCount;

    /// <summary>The ease new value tweens get (<see cref="Ease.Linear"/> until changed); sequences always start linear.</summary>
    public static Ease DefaultEase { get; set; } = Ease.Linear;

    /// <summary>Pre-sizes the update list for this many tweens and sequences playing at once, so it need not grow in play.</summary>
    public static void SetCapacity(int tweens, int sequences)
    {
        int wanted = Math.Max(tweens, 0) + Math.Max(sequences, 0);
        if (Playing.Capacity < wanted)
        {
            Playing.Capacity = wanted;
        }
    }

    /// <summary>Pauses every playing tween.</summary>
    public static void PauseAll()
    {
        for (int i = 0; i < Playing.Count; i++)
        {
            Tween t = Playing[i];
            if (t.TopLevel && t.IsPlaying)
            {
                t.Pause();
            }
        }
    }

    /// <summary>Resumes every paused tween.</summary>
    public static void PlayAll()
    {
        for (int i = 0; i < Playing.Count; i++)
        {
            Tween t = Playing[i];
            if (t.TopLevel && !t.IsPlaying)
            {
                t.Play();
            }
        }
    }

    /// <summary>Kills every tween (see <see cref="Tween.Kill"/>); tweens started by their callbacks keep playing.</summary>
    public static void KillAll(bool complete = false)
    {
        int count = Playing.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = Playing[i];
            if (t.TopLevel)
            {
                t.Kill(complete);
            }
        }
    }

    /// <summary>Kills every tween whose <see cref="Tween.Id"/> is <paramref name="id"/> (ordinal); returns how many.</summary>
    public static int Kill(string id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        int killed = 0;
        int count = Playing.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = Playing[i];
            if (t.TopLevel && string.Equals(t.Id, id, StringComparison.Ordinal))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Updates the tweens of one kind (real-time or game-time) by <paramref name="delta"/> seconds.</summary>
    internal static void Update(bool realTime, float delta)
    {
        if (!(delta > 0f) || float.IsInfinity(delta))
        {
            delta = 0f;
        }
        // Tweens created during this pass are appended past `count` and first updated in the next pass.
        int count = Playing.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = Playing[i];
            if (t.TopLevel && t.IsRealTime == realTime)
            {
                t.Step(delta);
            }
        }
        if (s_needsCompaction)
        {
            Compact();
        }
    }

    /// <summary>Drops every tween without running callbacks (engine reset).</summary>
    internal static void Reset()
    {
        for (int i = 0; i < Playing.Count; i++)
        {
            Playing[i].Abandon();
        }
        Playing.Clear();
        s_activeCount = 0;
        s_needsCompaction = false;
        DefaultEase = Ease.Linear;
    }

    internal static void Register(Tween tween)
    {
        tween.TopLevel = true;
        Playing.Add(tween);
        s_activeCount++;
    }

    /// <summary>A tween stopped playing on its own (killed, or taken into a sequence).</summary>
    internal static void LeftTopLevel()
    {
        s_activeCount--;
        s_needsCompaction = true;
    }

    // In place and in order, so tweens of the same property keep applying in creation order.
    private static void Compact()
    {
        int write = 0;
        for (int read = 0; read < Playing.Count; read++)
        {
            Tween t = Playing[read];
            if (t.TopLevel)
            {
                Playing[write++] = t;
            }
        }
        Playing.RemoveRange(write, Playing.Count - write);
        s_needsCompaction = false;
    }
}
