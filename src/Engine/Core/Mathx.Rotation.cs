using System;
using System.Numerics;

namespace Engine.Core;

// Quaternion order, checked by MathxTests: System.Numerics' `a * b` is the Hamilton product and
// Vector3.Transform(v, q) is q v q*, so `a * b` applies b first, then a.
// Quaternion.Concatenate(a, b) is the reverse: it applies a first, then b (it returns b * a).
// Use Combine(parent, local) rather than either, so the order is written once.
public static partial class Mathx
{
    // cos(pitch) below this is treated as gimbal lock (pitch within about 0.0006 degrees of ±90).
    private const double GimbalCos = 1e-5;

    // Squared sine of the angle between forward and up below which up is unusable (about 0.006 degrees).
    private const float ParallelSquared = 1e-8f;

    /// <summary>The rotation for Euler angles in degrees, composed as Ry(y)·Rx(x)·Rz(z): roll, then pitch, then yaw.</summary>
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// The rotation for Euler angles in degrees, composed as Ry(y)·Rx(x)·Rz(z): roll about Z first,
    /// then pitch about X, then yaw about Y. Positive yaw turns +Z toward +X, positive pitch looks
    /// down, positive roll turns +X toward +Y.
    /// </summary>
    public static Quaternion FromEuler(float x, float y, float z)
    {
        Quaternion yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        Quaternion pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        Quaternion roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        return yaw * pitch * roll;
    }

    /// <summary>
    /// The Euler angles in degrees, each in [0, 360), that <see cref="FromEuler(Vector3)"/> turns back
    /// into <paramref name="rotation"/>. Pitch is read in [-90, 90] (so 270..360 or 0..90). At pitch ±90
    /// yaw and roll share one axis: all of it goes to yaw and roll is 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        double qx = rotation.X;
        double qy = rotation.Y;
        double qz = rotation.Z;
        double qw = rotation.W;
        double length = Math.Sqrt((qx * qx) + (qy * qy) + (qz * qz) + (qw * qw));
        if (length < 1e-12)
        {
            return Vector3.Zero;
        }

        qx /= length;
        qy /= length;
        qz /= length;
        qw /= length;

        // Elements of the rotation matrix that acts on column vectors.
        double m00 = 1 - (2 * ((qy * qy) + (qz * qz)));
        double m01 = 2 * ((qx * qy) - (qw * qz));
        double m02 = 2 * ((qx * qz) + (qw * qy));
        double m10 = 2 * ((qx * qy) + (qw * qz));
        double m11 = 1 - (2 * ((qx * qx) + (qz * qz)));
        double m12 = 2 * ((qy * qz) - (qw * qx));

        // m12 = -sin(pitch), m10 = cos(pitch)·sin(roll), m11 = cos(pitch)·cos(roll).
        double cosPitch = Math.Sqrt((m10 * m10) + (m11 * m11));
        double pitch;
        double roll;
        if (cosPitch < GimbalCos)
        {
            pitch = m12 < 0 ? Math.PI / 2 : -Math.PI / 2;
            roll = 0;
        }
        else
        {
            pitch = Math.Atan2(-m12, cosPitch);
            roll = Math.Atan2(m10, m11);
        }

        // Yaw from R·(Rx·Rz)^T = Ry, so it absorbs any error in pitch and roll and the result
        // still reproduces the rotation near gimbal lock.
        double sp = Math.Sin(pitch);
        double cp = Math.Cos(pitch);
        double sr = Math.Sin(roll);
        double cr = Math.Cos(roll);
        double yaw = Math.Atan2((m00 * sp * sr) + (m01 * sp * cr) + (m02 * cp), (m00 * cr) - (m01 * sr));

        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>
    /// The rotation that maps +Z to <paramref name="forward"/> and keeps +Y as close to
    /// <paramref name="up"/> as possible. A zero forward gives identity; an up parallel to forward
    /// (or zero) is replaced: looking straight down or up keeps +X as right, otherwise +Y is used.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = SafeNormalize(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        Vector3 right = Vector3.Cross(SafeNormalize(up), f);
        if (right.LengthSquared() < ParallelSquared)
        {
            // Looking down, the top of the view faces +Z; looking up, it faces -Z (as FromEuler(±90, 0, 0)).
            Vector3 alternative = MathF.Abs(f.Y) > 0.5f ? new Vector3(0f, 0f, -MathF.Sign(f.Y)) : Vector3.UnitY;
            right = Vector3.Cross(alternative, f);
        }

        right = Vector3.Normalize(right);
        Vector3 u = Vector3.Cross(f, right);
        return FromBasis(right, u, f);
    }

    /// <summary>The rotation that maps +Z to <paramref name="forward"/> with +Y kept as close to world up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// The rotation by <paramref name="degrees"/> about <paramref name="axis"/> (the plain System.Numerics
    /// axis-angle: a positive angle about +Y turns +Z toward +X). A zero axis gives identity.
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 unit = SafeNormalize(axis);
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Deg2Rad);
    }

    /// <summary>The angle in degrees, in [0, 180], of the smallest rotation from a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion relative = Quaternion.Conjugate(NormalizeSafe(a)) * NormalizeSafe(b);
        float sine = new Vector3(relative.X, relative.Y, relative.Z).Length();
        return 2f * MathF.Atan2(sine, MathF.Abs(relative.W)) * Rad2Deg;
    }

    /// <summary>Spherical interpolation the short way round, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t)
        => NormalizeSafe(Quaternion.Slerp(NormalizeSafe(a), NormalizeSafe(b), Clamp01(t)));

    /// <summary>Turns from toward to by at most <paramref name="maxDegrees"/> (negative counts as 0), never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f)
        {
            return NormalizeSafe(to);
        }

        return Slerp(from, to, MathF.Max(0f, maxDegrees) / angle);
    }

    /// <summary>
    /// The smallest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.
    /// Opposite directions turn 180 degrees about the axis closest to +Y (so a level direction
    /// turns about +Y); a zero direction gives identity.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        // Double precision keeps the half-way construction accurate close to opposite directions.
        double fl = Math.Sqrt((from.X * (double)from.X) + (from.Y * (double)from.Y) + (from.Z * (double)from.Z));
        double tl = Math.Sqrt((to.X * (double)to.X) + (to.Y * (double)to.Y) + (to.Z * (double)to.Z));
        if (fl < 1e-12 || tl < 1e-12)
        {
            return Quaternion.Identity;
        }

        double fx = from.X / fl, fy = from.Y / fl, fz = from.Z / fl;
        double tx = to.X / tl, ty = to.Y / tl, tz = to.Z / tl;
        double w = 1 + (fx * tx) + (fy * ty) + (fz * tz);
        if (w < 1e-12)
        {
            Vector3 f = new((float)fx, (float)fy, (float)fz);
            Vector3 axis = SafeNormalize(ProjectOnPlane(Vector3.UnitY, f));
            if (axis == Vector3.Zero)
            {
                axis = Vector3.UnitX;
            }

            return new Quaternion(axis, 0f);
        }

        // Half-way quaternion: (from × to, 1 + from·to) normalized is the rotation by the full angle.
        double cx = (fy * tz) - (fz * ty);
        double cy = (fz * tx) - (fx * tz);
        double cz = (fx * ty) - (fy * tx);
        double n = Math.Sqrt((cx * cx) + (cy * cy) + (cz * cz) + (w * w));
        return new Quaternion((float)(cx / n), (float)(cy / n), (float)(cz / n), (float)(w / n));
    }

    /// <summary>
    /// A child's world rotation from its parent's and its own: applies <paramref name="local"/> first,
    /// then <paramref name="parent"/>.
    /// </summary>
    public static Quaternion Combine(Quaternion parent, Quaternion local) => parent * local;

    /// <summary>The vector rotated by <paramref name="rotation"/> (expected to be unit length).</summary>
    public static Vector3 Rotate(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The rotation that undoes <paramref name="rotation"/>; identity for a zero quaternion.</summary>
    public static Quaternion Inverse(Quaternion rotation)
        => rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Inverse(rotation);

    private static Quaternion NormalizeSafe(Quaternion q)
        => q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);

    private static float WrapDegrees(double radians)
    {
        double degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0)
        {
            degrees += 360.0;
        }

        float wrapped = (float)degrees;
        return wrapped >= 360f ? 0f : wrapped + 0f;
    }

    // Quaternion for the matrix whose columns are the images of +X, +Y and +Z (Shepperd's method).
    private static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.X, m10 = right.Y, m20 = right.Z;
        float m01 = up.X, m11 = up.Y, m21 = up.Z;
        float m02 = forward.X, m12 = forward.Y, m22 = forward.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }

        return Quaternion.Normalize(q);
    }
}
