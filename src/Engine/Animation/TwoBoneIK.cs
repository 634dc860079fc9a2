using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Bends a three-joint chain (upper arm, forearm, hand or thigh, shin, foot) so its end reaches a point.</summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Rotates <paramref name="upper"/> and <paramref name="lower"/> so <paramref name="end"/> moves towards
    /// <paramref name="target"/> by <paramref name="weight"/>; the middle joint bends towards <paramref name="hint"/>.
    /// A target out of reach straightens the chain towards it.
    /// </summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 hint, float weight)
    {
        System.ArgumentNullException.ThrowIfNull(upper);
        System.ArgumentNullException.ThrowIfNull(lower);
        System.ArgumentNullException.ThrowIfNull(end);
        weight = Mathx.Clamp01(weight);
        if (weight <= 0f)
        {
            return;
        }
        Vector3 a = upper.Position;
        Vector3 b = lower.Position;
        Vector3 c = end.Position;
        Vector3 goal = Vector3.Lerp(c, target, weight);
        float l1 = Vector3.Distance(a, b);
        float l2 = Vector3.Distance(b, c);
        Vector3 toGoal = goal - a;
        float d = toGoal.Length();
        if (l1 < Mathx.Epsilon || l2 < Mathx.Epsilon || d < Mathx.Epsilon)
        {
            return;
        }
        Vector3 dir = toGoal / d;
        d = Mathx.Clamp(d, System.MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);

        // The bend direction: the hint's offset across the shoulder-goal line, else the current elbow's.
        Vector3 bend = Mathx.ProjectOnPlane(hint - a, dir);
        if (bend.LengthSquared() < 1e-8f)
        {
            bend = Mathx.ProjectOnPlane(b - a, dir);
        }
        if (bend.LengthSquared() < 1e-8f)
        {
            bend = Mathx.ProjectOnPlane(Vector3.UnitZ, dir);
        }
        bend = Vector3.Normalize(bend);

        float cosA = Mathx.Clamp(((l1 * l1) + (d * d) - (l2 * l2)) / (2f * l1 * d), -1f, 1f);
        float sinA = System.MathF.Sqrt(1f - (cosA * cosA));
        Vector3 elbow = a + (dir * (cosA * l1)) + (bend * (sinA * l1));

        upper.Rotation = Quaternion.Normalize(Mathx.FromToRotation(b - a, elbow - a) * upper.Rotation);
        Vector3 newB = lower.Position;
        Vector3 newC = end.Position;
        lower.Rotation = Quaternion.Normalize(Mathx.FromToRotation(newC - newB, goal - newB) * lower.Rotation);
    }
}
