using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each is linked to the transform's object, so it is
/// killed (with a logged error) when that object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static ValueTween<Vector3> Move(Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(() => transform.Position, p => transform.Position = p, to, duration).SetLink(transform.SceneObject);
    }

    /// <summary>Moves the world position's X to <paramref name="to"/>.</summary>
    public static ValueTween<float> MoveX(Transform transform, float to, float duration) => MoveAxis(transform, 0, to, duration, local: false);

    /// <summary>Moves the world position's Y to <paramref name="to"/>.</summary>
    public static ValueTween<float> MoveY(Transform transform, float to, float duration) => MoveAxis(transform, 1, to, duration, local: false);

    /// <summary>Moves the world position's Z to <paramref name="to"/>.</summary>
    public static ValueTween<float> MoveZ(Transform transform, float to, float duration) => MoveAxis(transform, 2, to, duration, local: false);

    /// <summary>Moves the position relative to the parent to <paramref name="to"/>.</summary>
    public static ValueTween<Vector3> MoveLocal(Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(() => transform.LocalPosition, p => transform.LocalPosition = p, to, duration).SetLink(transform.SceneObject);
    }

    /// <summary>Moves the local position's X to <paramref name="to"/>.</summary>
    public static ValueTween<float> MoveLocalX(Transform transform, float to, float duration) => MoveAxis(transform, 0, to, duration, local: true);

    /// <summary>Moves the local position's Y to <paramref name="to"/>.</summary>
    public static ValueTween<float> MoveLocalY(Transform transform, float to, float duration) => MoveAxis(transform, 1, to, duration, local: true);

    /// <summary>Moves the local position's Z to <paramref name="to"/>.</summary>
    public static ValueTween<float> MoveLocalZ(Transform transform, float to, float duration) => MoveAxis(transform, 2, to, duration, local: true);

    /// <summary>Turns the world rotation to <paramref name="to"/> by spherical interpolation, the short way round.</summary>
    public static ValueTween<Quaternion> Rotate(Transform transform, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(() => transform.Rotation, q => transform.Rotation = q, to, duration).SetLink(transform.SceneObject);
    }

    /// <summary>Turns the world Euler angles (degrees) to <paramref name="euler"/>, each axis the short way round.</summary>
    public static ValueTween<Vector3> Rotate(Transform transform, Vector3 euler, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new ValueTween<Vector3>(() => transform.EulerAngles, e => transform.EulerAngles = e, euler, duration, Interpolators.LerpVector3, Interpolators.ShortestEuler)
            .SetLink(transform.SceneObject);
    }

    /// <summary>Turns the rotation relative to the parent to <paramref name="to"/> by spherical interpolation.</summary>
    public static ValueTween<Quaternion> RotateLocal(Transform transform, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(() => transform.LocalRotation, q => transform.LocalRotation = q, to, duration).SetLink(transform.SceneObject);
    }

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="euler"/>, each axis the short way round.</summary>
    public static ValueTween<Vector3> RotateLocal(Transform transform, Vector3 euler, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new ValueTween<Vector3>(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, euler, duration, Interpolators.LerpVector3, Interpolators.ShortestEuler)
            .SetLink(transform.SceneObject);
    }

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static ValueTween<Vector3> Scale(Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(() => transform.LocalScale, s => transform.LocalScale = s, to, duration).SetLink(transform.SceneObject);
    }

    /// <summary>Scales the local scale to <paramref name="to"/> on every axis.</summary>
    public static ValueTween<Vector3> Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Scales the local scale's X to <paramref name="to"/>.</summary>
    public static ValueTween<float> ScaleX(Transform transform, float to, float duration) => ScaleAxis(transform, 0, to, duration);

    /// <summary>Scales the local scale's Y to <paramref name="to"/>.</summary>
    public static ValueTween<float> ScaleY(Transform transform, float to, float duration) => ScaleAxis(transform, 1, to, duration);

    /// <summary>Scales the local scale's Z to <paramref name="to"/>.</summary>
    public static ValueTween<float> ScaleZ(Transform transform, float to, float duration) => ScaleAxis(transform, 2, to, duration);

    private static ValueTween<float> MoveAxis(Transform transform, int axis, float to, float duration, bool local)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Func<float> getter = local ? () => transform.LocalPosition[axis] : () => transform.Position[axis];
        Action<float> setter = local
            ? value => transform.LocalPosition = With(transform.LocalPosition, axis, value)
            : value => transform.Position = With(transform.Position, axis, value);
        return Tween.To(getter, setter, to, duration).SetLink(transform.SceneObject);
    }

    private static ValueTween<float> ScaleAxis(Transform transform, int axis, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(() => transform.LocalScale[axis], value => transform.LocalScale = With(transform.LocalScale, axis, value), to, duration)
            .SetLink(transform.SceneObject);
    }

    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
