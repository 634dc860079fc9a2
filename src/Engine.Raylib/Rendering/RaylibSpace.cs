using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The boundary between the engine's left-handed space (+Z forward) and raylib's right-handed one.
/// Everything handed to raylib is mirrored in Z: model matrices get a trailing diag(1, 1, -1), camera and
/// light positions and directions have Z negated. The mirror leaves our front faces clockwise on screen while
/// OpenGL's front faces are counter-clockwise, so meshes are uploaded with their index order reversed and
/// raylib's usual back-face culling stands.
/// Matrices here are System.Numerics (row vectors, v * M); raylib reads the same memory as column-vector
/// matrices, so every matrix that crosses over is transposed (<see cref="ToRaylib(Matrix4x4)"/>).
/// </summary>
internal static class RaylibSpace
{
    /// <summary>diag(1, 1, -1): maps engine space to raylib space and back.</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction in raylib space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine colour as raylib bytes (clamped).</summary>
    public static Raylib_cs.Color ToRaylib(Engine.Core.Color c)
    {
        (byte r, byte g, byte b, byte a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>A row-vector matrix as raylib wants it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>An engine local-to-world matrix as a model matrix into raylib space (mirror applied after it, row vectors).</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => localToWorld * Mirror;

    /// <summary>An engine-space box in raylib space (mirroring keeps the half-sizes).</summary>
    public static Bounds ToRaylib(Bounds b) => new() { Center = ToRaylib(b.Center), Extents = b.Extents };

    /// <summary>
    /// An OpenGL perspective projection (clip depth -w..w) in row-vector form for a right-handed view looking
    /// down -Z; System.Numerics' own maps depth to 0..1, which would waste half the depth buffer.
    /// </summary>
    public static Matrix4x4 Perspective(float verticalFovRadians, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovRadians * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>An OpenGL off-centre orthographic projection in row-vector form.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far)
    {
        return new Matrix4x4(
            2f / (right - left), 0f, 0f, 0f,
            0f, 2f / (top - bottom), 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1f);
    }
}
