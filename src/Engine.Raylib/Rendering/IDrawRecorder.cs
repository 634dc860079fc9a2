using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Told of every mesh a <see cref="MeshPass"/> draws, for a benchmark that draws the same meshes again with plain
/// raylib. Matrices are row-vector System.Numerics in raylib space, as the pass takes them.
/// </summary>
internal interface IDrawRecorder
{
    /// <summary>A run starts with this view-projection (the camera's, or the sun's in the shadow pass).</summary>
    void BeginRun(in Matrix4x4 viewProjection);

    /// <summary>One mesh drawn in the current run with <paramref name="texture"/> (raylib's id) on unit 0.</summary>
    void Record(in Raylib_cs.Mesh mesh, in Matrix4x4 model, uint texture);

    /// <summary>One skin drawn in the current run at level <paramref name="lod"/>, its parts placed by its slots.</summary>
    void RecordSkin(Engine.Rendering.SkinnedMeshRenderer skin, Engine.Rendering.Mesh lod, uint texture);
}
