using System;
using System.Numerics;
using Engine.Raylib.Rendering;

namespace Benchmarks;

/// <summary>
/// Keeps the meshes the engine drew in one frame, with their model matrices and the view-projection of each run,
/// then keeps only those drawn through the camera (not the sun's shadow pass) for the raw raylib frames.
/// Its arrays are kept between frames, so recording allocates nothing once they have grown.
/// </summary>
internal sealed class RawDrawRecorder : IDrawRecorder, IDisposable
{
    private Raylib_cs.Mesh[] _meshes = new Raylib_cs.Mesh[1024];
    private Matrix4x4[] _models = new Matrix4x4[1024];
    private uint[] _textures = new uint[1024];
    private int[] _runOf = new int[1024];
    private Matrix4x4[] _runs = new Matrix4x4[16];
    private int _runCount;
    private RawSkinParts? _skinParts;

    /// <summary>Draws kept (all of them until <see cref="KeepCameraRuns"/>).</summary>
    public int Count { get; private set; }

    /// <summary>Triangles of the draws kept.</summary>
    public int Triangles { get; private set; }

    /// <summary>The camera's view-projection, raylib space, row vectors.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public Raylib_cs.Mesh Mesh(int index) => _meshes[index];

    /// <summary>The model matrix as raylib's DrawMesh takes it (column vectors).</summary>
    public Matrix4x4 RaylibModel(int index) => _models[index];

    /// <summary>The texture the engine drew the mesh with (raylib's id).</summary>
    public uint Texture(int index) => _textures[index];

    public void Clear()
    {
        Count = 0;
        Triangles = 0;
        _runCount = 0;
    }

    public void BeginRun(in Matrix4x4 viewProjection)
    {
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runs.Length * 2);
        }
        _runs[_runCount++] = viewProjection;
    }

    public void Record(in Raylib_cs.Mesh mesh, in Matrix4x4 model, uint texture)
    {
        if (Count == _meshes.Length)
        {
            Array.Resize(ref _meshes, Count * 2);
            Array.Resize(ref _models, Count * 2);
            Array.Resize(ref _runOf, Count * 2);
            Array.Resize(ref _textures, Count * 2);
        }
        _textures[Count] = texture;
        _meshes[Count] = mesh;
        _models[Count] = Matrix4x4.Transpose(model);
        _runOf[Count] = _runCount - 1;
        Count++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>A skin goes in as its parts, each where its slot placed it (uploaded on first sight).</summary>
    public void RecordSkin(Engine.Rendering.SkinnedMeshRenderer skin, Engine.Rendering.Mesh lod, uint texture)
    {
        _skinParts ??= new RawSkinParts();
        _skinParts.Record(skin, lod, texture, this);
    }

    /// <summary>Frees the skins' part uploads; call while the window is open.</summary>
    public void Dispose()
    {
        _skinParts?.Dispose();
        _skinParts = null;
    }

    /// <summary>Drops the draws of runs not seen through <paramref name="camera"/>; false when no run was.</summary>
    public bool KeepCameraRuns(in Matrix4x4 camera)
    {
        int kept = 0;
        int triangles = 0;
        for (int i = 0; i < Count; i++)
        {
            int run = _runOf[i];
            if (run >= 0 && _runs[run] == camera)
            {
                _meshes[kept] = _meshes[i];
                _models[kept] = _models[i];
                _textures[kept] = _textures[i];
                triangles += _meshes[i].TriangleCount;
                kept++;
            }
        }
        Count = kept;
        Triangles = triangles;
        ViewProjection = camera;
        return kept > 0;
    }
}
