using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Base of value tweens and sequences. A new tween plays on its own in game time from the next tween
/// update; when it finishes it runs its completion callbacks, then its kill callbacks, and becomes
/// inactive. Create them through <see cref="To(Func{float}, Action{float}, float, float)"/> and its
/// siblings, <see cref="Text"/>, <see cref="Sequence()"/> or <see cref="TransformTweens"/>.
/// </summary>
public abstract partial class Tween
{
    private List<Action>? _onComplete;
    private List<Action>? _onKill;
    private EngineObject? _link;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease;
    private bool _active = true;
    private bool _playing = true;
    private bool _complete;
    private bool _realTime;

    // Only the library's own tween kinds derive from this class.
    private protected Tween(Ease ease)
    {
        _ease = ease;
        Tweens.Register(this);
    }

    /// <summary>A name to find the tween by (<see cref="Tweens.Kill(string, bool)"/>); null by default.</summary>
    public string? Id { get; set; }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played since the delay ended, all loops together.</summary>
    public float Elapsed => (float)Math.Max(0.0, _time - _delay);

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay => _delay;

    /// <summary>The number of loops; -1 loops forever.</summary>
    public int Loops => _loops;

    /// <summary>How loops after the first play.</summary>
    public LoopType LoopType => _loopType;

    /// <summary>The ease of the tween's progress.</summary>
    public Ease Ease => _ease;

    /// <summary>True until the tween is killed (which a normal finish does too).</summary>
    public bool IsActive => _active;

    /// <summary>True while the tween is active, not paused, and not inside a paused sequence.</summary>
    public bool IsPlaying => _active && _playing && (Parent is null || Parent.IsPlaying);

    /// <summary>True once the tween reached its end (inside a sequence: until the sequence plays it again).</summary>
    public bool IsComplete => _complete;

    /// <summary>True when the tween runs in real time, unaffected by <see cref="Time.Scale"/>.</summary>
    public bool IsRealTime => _realTime;

    /// <summary>The sequence that drives this tween, or null when it plays on its own.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Runs the tween in real time (true) or in game time (false, the default). Inside a sequence the sequence's choice counts.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    /// <summary>Sets the ease of the tween's progress (for a sequence: of its whole playhead).</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="delay"/> seconds (negative counts as 0) before starting; the start value is read after it.</summary>
    public Tween SetDelay(float delay)
    {
        _delay = NonNegative(delay);
        return this;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (-1, or any negative number, forever; 0 counts as 1), each loop
    /// restarting or reversing as <paramref name="type"/> says. Inside a sequence an endless tween plays one loop.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(loops, 1);
        _loopType = type;
        return this;
    }

    /// <summary>Sets <see cref="Id"/>.</summary>
    public Tween SetId(string id)
    {
        Id = id;
        return this;
    }

    /// <summary>Kills the tween (with a logged error, without completion) at its first update after <paramref name="target"/> is destroyed.</summary>
    public Tween SetLink(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _link = target;
        return this;
    }

    /// <summary>Adds a callback run when the tween finishes; several calls add several callbacks, run in order.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        (_onComplete ??= new List<Action>(1)).Add(callback);
        return this;
    }

    /// <summary>Adds a callback run when the tween is killed, which includes finishing; run after the completion callbacks.</summary>
    public Tween OnKill(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        (_onKill ??= new List<Action>(1)).Add(callback);
        return this;
    }

    /// <summary>Stops the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        _playing = false;
        return this;
    }

    /// <summary>Resumes a paused tween; a killed one stays killed.</summary>
    public Tween Play()
    {
        _playing = true;
        return this;
    }

    /// <summary>
    /// Kills the tween. With <paramref name="complete"/> it first jumps to its end (see <see cref="Complete"/>) and
    /// runs its completion callbacks; either way its kill callbacks run. Killing a sequence kills its tweens.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!_active)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        else
        {
            KillNow();
        }
    }

    /// <summary>
    /// Jumps to the end (an endless tween finishes its current loop, the forward one for Yoyo), runs the sequence
    /// callbacks it passes on the way, then the completion callbacks and the kill callbacks.
    /// </summary>
    public void Complete()
    {
        if (!_active)
        {
            return;
        }
        if (LoopCount < 0)
        {
            FinishLoopsAfterCurrent();
        }
        SeekTo(Span, silent: false);
        if (!_active)
        {
            return;
        }
        if (_faulted)
        {
            KillNow();
            return;
        }
        Finish();
    }

    /// <summary>
    /// Moves to <paramref name="time"/> seconds after the delay (clamped to the tween's length) without running the
    /// sequence callbacks in between; the play state is kept. Reaching the end completes the tween.
    /// </summary>
    public void Goto(float time)
    {
        if (!_active)
        {
            return;
        }
        double target = _delay + (double)NonNegative(time);
        double span = Span;
        if (target > span)
        {
            target = span;
        }
        if (target < _time)
        {
            Rewind();
        }
        bool end = SeekTo(target, silent: true);
        Settle(end);
    }

    /// <summary>"Tween 'id'" or "Sequence 'id'", for log lines.</summary>
    public override string ToString()
    {
        string kind = this is Sequence ? "Sequence" : "Tween";
        return Id is null ? kind : kind + " '" + Id + "'";
    }

    private protected static float NonNegative(float value) => value > 0f ? value : 0f;
}
