using System;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The per-slot values one skinned draw sends (see <see cref="ShaderSources"/>): each slot's pose, a rotation
/// quaternion then position and even scale in engine space, and its look, the material colour packed into one
/// float with the tiling, emission and whether it is textured. A slot that is hidden or not claimed gets a zero
/// pose, so its triangles collapse. The arrays are kept and refilled for every skin.
/// </summary>
internal sealed class SkinUniforms
{
    private readonly Vector4[] _poses = new Vector4[SkinnedMeshRenderer.MaxSlots * 2];
    private readonly Vector4[] _looks = new Vector4[SkinnedMeshRenderer.MaxSlots];
    private int _count;

    /// <summary>Fills the poses from the parts' placements now; for the shadow map only parts that cast shadows.</summary>
    public void Place(SkinnedMeshRenderer skin, bool castersOnly)
    {
        _count = Math.Min(skin.SlotCount, SkinnedMeshRenderer.MaxSlots);
        for (int i = 0; i < _count; i++)
        {
            if (skin.IsDrawn(i) && (!castersOnly || skin.Parts[i]!.CastShadows))
            {
                Pose(skin.Parts[i]!.Transform.LocalToWorld, out _poses[i * 2], out _poses[(i * 2) + 1]);
            }
            else
            {
                _poses[i * 2] = Vector4.Zero;
                _poses[(i * 2) + 1] = Vector4.Zero;
            }
        }
    }

    /// <summary>Fills the looks from the parts' materials now (costumes and hit flashes change them).</summary>
    public void Paint(SkinnedMeshRenderer skin)
    {
        for (int i = 0; i < _count; i++)
        {
            Engine.Rendering.Material? material = skin.IsDrawn(i) ? skin.Parts[i]!.Material : null;
            _looks[i] = material is null ? new Vector4(PackColor(Engine.Core.Color.White), 1f, 1f, 0f) : Look(material);
        }
    }

    /// <summary>Sends the poses to the bound program.</summary>
    public void SendPoses(int location) => Send(location, _poses, _count * 2);

    /// <summary>Sends the looks to the bound program.</summary>
    public void SendLooks(int location) => Send(location, _looks, _count);

    /// <summary>
    /// A rigid placement with even scale (row vectors) as a unit quaternion and (position, scale); the skin
    /// leaves any other placement unclaimed.
    /// </summary>
    internal static void Pose(in Matrix4x4 localToWorld, out Vector4 rotation, out Vector4 positionAndScale)
    {
        Matrix4x4 m = localToWorld;
        float scale = new Vector3(m.M11, m.M12, m.M13).Length();
        float inverse = scale > 0f ? 1f / scale : 0f;
        var turn = new Matrix4x4(
            m.M11 * inverse, m.M12 * inverse, m.M13 * inverse, 0f,
            m.M21 * inverse, m.M22 * inverse, m.M23 * inverse, 0f,
            m.M31 * inverse, m.M32 * inverse, m.M33 * inverse, 0f,
            0f, 0f, 0f, 1f);
        Quaternion q = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(turn));
        rotation = new Vector4(q.X, q.Y, q.Z, q.W);
        positionAndScale = new Vector4(m.M41, m.M42, m.M43, scale);
    }

    /// <summary>The colour's bytes as r * 65536 + g * 256 + b: a whole number under 2^24, exact in a float.</summary>
    internal static float PackColor(Engine.Core.Color color)
    {
        (byte r, byte g, byte b, _) = color.ToBytes();
        return (r * 65536) + (g * 256) + b;
    }

    private static Vector4 Look(Engine.Rendering.Material material)
    {
        Vector2 scale = material.TextureScale;
        return new Vector4(PackColor(material.Color), scale.X, scale.Y, material.Emission + (material.Texture is null ? 0f : 2f));
    }

    private static unsafe void Send(int location, Vector4[] values, int count)
    {
        if (location < 0 || count == 0)
        {
            return;
        }
        fixed (Vector4* p = values)
        {
            Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, count);
        }
    }
}
