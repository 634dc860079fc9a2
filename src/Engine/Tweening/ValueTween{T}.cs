using System;

namespace Engine.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read from the getter when the tween
/// first reaches the end of its delay; every update then sets the eased value between start and end.
/// </summary>
/// <typeparam name="T">The value type: float, Vector2, Vector3, Quaternion or Color.</typeparam>
public sealed class ValueTween<T> : Tween<ValueTween<T>>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly Func<T, T, T>? _resolveEnd;
    private readonly T _end;
    private readonly float _duration;
    private T _from = default!;
    private T _to;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate, Func<T, T, T>? resolveEnd)
        : base(Tweens.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        _resolveEnd = resolveEnd;
        _end = end;
        _to = end;
        _duration = NonNegative(duration);
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>The value read from the getter when the tween started (the type's default before).</summary>
    public T StartValue => _from;

    /// <summary>The value the tween ends on (for Euler rotations: the start plus the shortest turn to the target).</summary>
    public T EndValue => _to;

    private protected override void Begin()
    {
        try
        {
            _from = _getter();
            _to = _resolveEnd is null ? _end : _resolveEnd(_from, _end);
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
        // The ends are set exactly: a + (b - a) * 1 need not equal b in floats.
        T value = eased == 1f ? _to : eased == 0f ? _from : _interpolate(_from, _to, eased);
        try
        {
            _setter(value);
        }
        catch (Exception e)
        {
            Fault("its setter", e);
        }
    }
}
