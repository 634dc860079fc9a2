using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Animation;

/// <summary>The keyframes of one bone in a clip: local rotations, and local positions when it has any.</summary>
public sealed class BoneCurve
{
    private readonly List<float> _rotationTimes = new();
    private readonly List<Quaternion> _rotations = new();
    private readonly List<float> _positionTimes = new();
    private readonly List<Vector3> _positions = new();

    internal BoneCurve(string bone) => Bone = bone;

    /// <summary>The name of the bone's object.</summary>
    public string Bone { get; }

    /// <summary>Number of rotation keys.</summary>
    public int RotationKeyCount => _rotations.Count;

    /// <summary>Number of position keys.</summary>
    public int PositionKeyCount => _positions.Count;

    internal void AddRotation(float time, Quaternion rotation) =>
        Insert(_rotationTimes, _rotations, time, Quaternion.Normalize(rotation));

    internal void AddPosition(float time, Vector3 position) => Insert(_positionTimes, _positions, time, position);

    /// <summary>The rotation at <paramref name="time"/>, slerped between the keys around it (held past the ends).</summary>
    public Quaternion EvaluateRotation(float time)
    {
        if (_rotations.Count == 0)
        {
            return Quaternion.Identity;
        }
        int i = Segment(_rotationTimes, time, out float t);
        return t <= 0f ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], t);
    }

    /// <summary>The position at <paramref name="time"/>, interpolated linearly (held past the ends).</summary>
    public Vector3 EvaluatePosition(float time)
    {
        if (_positions.Count == 0)
        {
            return Vector3.Zero;
        }
        int i = Segment(_positionTimes, time, out float t);
        return t <= 0f ? _positions[i] : Vector3.Lerp(_positions[i], _positions[i + 1], t);
    }

    // The key before time and how far (0..1) time is towards the next; 0 when held at an end.
    private static int Segment(List<float> times, float time, out float t)
    {
        int last = times.Count - 1;
        if (time <= times[0] || last == 0)
        {
            t = 0f;
            return 0;
        }
        if (time >= times[last])
        {
            t = 0f;
            return last;
        }
        int lo = 0;
        int hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        float span = times[hi] - times[lo];
        t = span > 0f ? (time - times[lo]) / span : 0f;
        return lo;
    }

    private static void Insert<T>(List<float> times, List<T> values, float time, T value)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time is 0 or more.");
        }
        int at = times.Count;
        while (at > 0 && times[at - 1] > time)
        {
            at--;
        }
        if (at > 0 && times[at - 1] == time)
        {
            values[at - 1] = value;
            return;
        }
        times.Insert(at, time);
        values.Insert(at, value);
    }
}
