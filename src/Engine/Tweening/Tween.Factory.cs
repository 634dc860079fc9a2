using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

// Creation of value tweens and sequences.
public abstract partial class Tween
{
    /// <summary>Tweens a float from the getter's value (read when the tween starts) to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => new(getter, setter, end, duration, Interpolators.LerpFloat, null);

    /// <summary>Tweens a <see cref="Vector2"/> from the getter's value (read when the tween starts) to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => new(getter, setter, end, duration, Interpolators.LerpVector2, null);

    /// <summary>Tweens a <see cref="Vector3"/> from the getter's value (read when the tween starts) to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => new(getter, setter, end, duration, Interpolators.LerpVector3, null);

    /// <summary>Tweens a rotation by spherical interpolation, the short way round, from the getter's value to <paramref name="end"/>.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => new(getter, setter, end, duration, Interpolators.SlerpQuaternion, null);

    /// <summary>Tweens a colour channel by channel, alpha included, from the getter's value to <paramref name="end"/>.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => new(getter, setter, end, duration, Interpolators.LerpColor, null);

    /// <summary>
    /// Types <paramref name="end"/> out character by character. When the getter's text (read when the tween starts)
    /// already begins <paramref name="end"/>, typing goes on from there; otherwise it starts from an empty text.
    /// </summary>
    public static TextTween Text(Func<string> getter, Action<string> setter, string end, float duration)
        => new(getter, setter, end, duration);

    /// <summary>Creates an empty sequence; fill it with <see cref="Sequence.Append"/> and its siblings.</summary>
    public static Sequence Sequence() => new();
}
