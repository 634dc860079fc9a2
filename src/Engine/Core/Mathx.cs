using System;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Scalar, vector and rotation helpers in the engine's space: +X right, +Y up, +Z forward
/// (left-handed), metres, angles in degrees.
/// </summary>
public static partial class Mathx
{
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Tolerance for float comparisons and for treating a length as zero.</summary>
    public const float Epsilon = 1e-5f;

    // Squared lengths below this count as a zero vector (lengths below 1e-6 m).
    private const float ZeroLengthSquared = 1e-12f;

    /// <summary>Clamps <paramref name="value"/> to [min, max]; when min &gt; max, min wins.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Clamps <paramref name="value"/> to [min, max]; when min &gt; max, min wins.</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Clamps <paramref name="value"/> to [0, 1].</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>Interpolates from a to b; t outside [0, 1] extrapolates.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Moves current toward target by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float diff = target - current;
        if (MathF.Abs(diff) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(diff) * maxDelta);
    }

    /// <summary>
    /// Follows target with a critically damped spring that reaches it in about
    /// <paramref name="smoothTime"/> seconds and never overshoots it. A zero
    /// <paramref name="deltaTime"/> returns current and leaves velocity as it is.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * deltaTime);
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        float output = current - change + ((change + temp) * decay);

        bool wasBelow = target > current;
        bool wasAbove = target < current;
        if ((wasBelow && output > target) || (wasAbove && output < target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    /// <summary>Wraps t into [0, length], like a modulo that also works for negative t.</summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Bounces t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length) => length - MathF.Abs(Repeat(t, length * 2f) - length);

    /// <summary>The shortest signed difference from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Interpolates between two angles in degrees the short way round, t clamped.</summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>Moves an angle toward target the short way round by at most maxDelta degrees.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(delta) * maxDelta);
    }

    /// <summary>Whether a and b differ by at most <see cref="Epsilon"/>, scaled up for magnitudes above 1.</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(a - b) <= Epsilon * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>1 for zero and positive values, -1 for negative ones: 0 counts as positive so a facing never vanishes.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Moves current toward target by at most <paramref name="maxDistanceDelta"/> metres, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 diff = target - current;
        float distance = diff.Length();
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }

        return current + (diff * (maxDistanceDelta / distance));
    }

    /// <summary>
    /// The vector form of <see cref="SmoothDamp(float, float, ref float, float, float, float)"/>;
    /// maxSpeed caps the length of the step and the output never passes the target.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * deltaTime);
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        Vector3 temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        Vector3 output = current - change + ((change + temp) * decay);

        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }

        return output;
    }

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>The unsigned angle between two directions in degrees, in [0, 180]; 0 when either is zero.</summary>
    public static float AngleBetween(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < ZeroLengthSquared || to.LengthSquared() < ZeroLengthSquared)
        {
            return 0f;
        }

        // atan2 of |cross| and dot stays accurate near parallel, where acos of the dot does not.
        return MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Rad2Deg;
    }

    /// <summary>
    /// The angle from one direction to another in degrees, positive when turning
    /// <paramref name="from"/> by it about <paramref name="axis"/> (see <see cref="AngleAxis"/>) brings it
    /// toward <paramref name="to"/>. SignedAngle(+Z, +X, +Y) is +90.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = AngleBetween(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>The vector shortened to <paramref name="maxLength"/> when it is longer; zero for a negative limit.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        if (maxLength <= 0f)
        {
            return Vector3.Zero;
        }

        float lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength)
        {
            return vector;
        }

        return vector * (maxLength / MathF.Sqrt(lengthSquared));
    }

    /// <summary>The vector with its component along <paramref name="normal"/> removed; unchanged for a zero normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal)
    {
        float normalSquared = normal.LengthSquared();
        if (normalSquared < ZeroLengthSquared)
        {
            return vector;
        }

        return vector - (normal * (Vector3.Dot(vector, normal) / normalSquared));
    }

    /// <summary>The component of the vector along <paramref name="onNormal"/>; zero for a zero direction.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float normalSquared = onNormal.LengthSquared();
        if (normalSquared < ZeroLengthSquared)
        {
            return Vector3.Zero;
        }

        return onNormal * (Vector3.Dot(vector, onNormal) / normalSquared);
    }

    /// <summary>The unit vector in the same direction, or zero for a (near) zero vector instead of NaN.</summary>
    public static Vector3 SafeNormalize(Vector3 vector)
    {
        float lengthSquared = vector.LengthSquared();
        return lengthSquared < ZeroLengthSquared ? Vector3.Zero : vector / MathF.Sqrt(lengthSquared);
    }

    /// <summary>The vector with y set to 0, for movement and aiming on the ground plane.</summary>
    public static Vector3 Flatten(Vector3 vector) => new(vector.X, 0f, vector.Z);

    // A cheap, accurate stand-in for exp(-x) over the range a frame step covers.
    private static float SpringDecay(float x) => 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
}
