using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keyframed local rotations (and optional positions) per named bone, a length, a loop flag and events.
/// Add keys and events before building a controller that uses the clip: the controller binds its curves then.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    /// <summary>Creates an empty clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts more than 0 seconds.");
        }
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float Length { get; }

    /// <summary>Whether states playing it wrap around by default.</summary>
    public bool Loop { get; }

    /// <summary>The curves, one per bone.</summary>
    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a rotation key for <paramref name="bone"/> (a key at the same time is replaced).</summary>
    public AnimationClip AddRotationKey(string bone, float time, Quaternion rotation)
    {
        Curve(bone).AddRotation(time, rotation);
        return this;
    }

    /// <summary>Adds a rotation key given as Euler angles in degrees.</summary>
    public AnimationClip AddRotationKey(string bone, float time, Vector3 eulerDegrees) =>
        AddRotationKey(bone, time, Engine.Core.Mathx.FromEuler(eulerDegrees));

    /// <summary>Adds a local position key for <paramref name="bone"/>.</summary>
    public AnimationClip AddPositionKey(string bone, float time, Vector3 position)
    {
        Curve(bone).AddPosition(time, position);
        return this;
    }

    /// <summary>Adds an event; its time must lie within the clip.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (!(animationEvent.Time >= 0f) || animationEvent.Time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.Time, "An event lies within its clip.");
        }
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > animationEvent.Time)
        {
            at--;
        }
        _events.Insert(at, animationEvent);
        return this;
    }

    /// <summary>The curve of <paramref name="bone"/>, or null.</summary>
    public BoneCurve? FindCurve(string bone)
    {
        foreach (BoneCurve curve in _curves)
        {
            if (curve.Bone == bone)
            {
                return curve;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private BoneCurve Curve(string bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        BoneCurve? curve = FindCurve(bone);
        if (curve is null)
        {
            curve = new BoneCurve(bone);
            _curves.Add(curve);
        }
        return curve;
    }
}
