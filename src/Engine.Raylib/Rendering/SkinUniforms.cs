using System;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The per-slot values one skinned draw sends: three rows of each slot's world matrix (raylib space, column
/// vectors), its material colour, and its tiling, texture weight and emission. A slot that is hidden or not
/// claimed gets zero rows, so its triangles collapse. The arrays are kept and refilled for every skin.
/// </summary>
internal sealed class SkinUniforms
{
    private readonly Vector4[] _rows = new Vector4[SkinnedMeshRenderer.MaxSlots * 3];
    private readonly Vector4[] _colors = new Vector4[SkinnedMeshRenderer.MaxSlots];
    private readonly Vector4[] _surfaces = new Vector4[SkinnedMeshRenderer.MaxSlots];
    private int _count;

    /// <summary>Fills the rows from the parts' placements now.</summary>
    public void Place(SkinnedMeshRenderer skin)
    {
        _count = Math.Min(skin.SlotCount, SkinnedMeshRenderer.MaxSlots);
        for (int i = 0; i < _count; i++)
        {
            int r = i * 3;
            if (!skin.IsDrawn(i))
            {
                _rows[r] = Vector4.Zero;
                _rows[r + 1] = Vector4.Zero;
                _rows[r + 2] = Vector4.Zero;
                continue;
            }
            // Row-vector matrices carry a column-vector matrix's rows in their columns.
            Matrix4x4 m = RaylibSpace.Model(skin.Parts[i]!.Transform.LocalToWorld);
            _rows[r] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            _rows[r + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            _rows[r + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
    }

    /// <summary>Fills colours and surfaces from the parts' materials now (costumes and hit flashes change them).</summary>
    public void Paint(SkinnedMeshRenderer skin)
    {
        for (int i = 0; i < _count; i++)
        {
            Engine.Rendering.Material? material = skin.IsDrawn(i) ? skin.Parts[i]!.Material : null;
            if (material is null)
            {
                _colors[i] = Vector4.One;
                _surfaces[i] = new Vector4(1f, 1f, 0f, 0f);
                continue;
            }
            Vector2 scale = material.TextureScale;
            _colors[i] = material.Color.ToVector4();
            _surfaces[i] = new Vector4(scale.X, scale.Y, material.Texture is null ? 0f : 1f, material.Emission);
        }
    }

    /// <summary>Sends the rows to the bound program.</summary>
    public void SendRows(int location)
    {
        Send(location, _rows, _count * 3);
    }

    /// <summary>Sends colours and surfaces to the bound program.</summary>
    public void SendLooks(int colors, int surfaces)
    {
        Send(colors, _colors, _count);
        Send(surfaces, _surfaces, _count);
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
