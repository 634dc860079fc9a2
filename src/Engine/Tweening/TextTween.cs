using System;

namespace Engine.Tweening;

/// <summary>
/// Types a text out character by character (a typewriter). A new string is set only when the number of
/// characters shown changes.
/// </summary>
public sealed class TextTween : Tween<TextTween>
{
    private readonly Func<string> _getter;
    private readonly Action<string> _setter;
    private readonly string _end;
    private readonly float _duration;
    private int _first;
    private int _shown = -1;

    internal TextTween(Func<string> getter, Action<string> setter, string end, float duration)
        : base(Tweens.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end ?? string.Empty;
        _duration = NonNegative(duration);
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>The text typed out by the end.</summary>
    public string EndValue => _end;

    private protected override void Begin()
    {
        try
        {
            string start = _getter() ?? string.Empty;
            _first = _end.StartsWith(start, StringComparison.Ordinal) ? start.Length : 0;
        }
        catch (Exception e)
        {
            Fault("its getter", e);
        }
    }

    private protected override void Advance(double from, double to, bool fromStart, bool silent) => Render(to);

    private protected override void RewindContent() => Render(0.0);

    private void Render(double timeline)
    {
        float eased = EasedFraction(timeline, _duration);
        int length = _end.Length;
        int count = eased >= 1f ? length : Math.Clamp(_first + (int)((length - _first) * eased), 0, length);
        // Never show half of a surrogate pair.
        if (count > 0 && count < length && char.IsHighSurrogate(_end[count - 1]))
        {
            count--;
        }
        if (count == _shown)
        {
            return;
        }
        _shown = count;
        try
        {
            _setter(count == length ? _end : _end[..count]);
        }
        catch (Exception e)
        {
            Fault("its setter", e);
        }
    }
}
