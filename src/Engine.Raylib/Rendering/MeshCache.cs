using System;
using System.Numerics;
using Engine.Core;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU on first use and keeps the upload in the mesh's <c>HostHandle</c>; a new
/// <c>Version</c> uploads again. Uploads not drawn or listed for a while are freed, so meshes of unloaded
/// scenes do not pile up.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly HostUploadList<GpuMesh> _uploads = new();
    private byte[] _colorScratch = Array.Empty<byte>();
    private float[] _slotScratch = Array.Empty<float>();

    /// <summary>Meshes on the GPU now.</summary>
    public int Count => _uploads.Count;

    /// <summary>
    /// The uploaded copy of <paramref name="mesh"/>, uploading it first when needed; false when it cannot be
    /// drawn (the mesh itself logs why, once per version).
    /// </summary>
    public bool TryGet(Engine.Rendering.Mesh mesh, long frame, out RMesh uploaded)
    {
        if (mesh.HostHandle is GpuMesh gpu && gpu.Owner == this)
        {
            gpu.LastUsedFrame = frame;
            if (gpu.Version == mesh.Version)
            {
                uploaded = gpu.Mesh;
                return gpu.Valid;
            }
            Unload(gpu);
        }
        else
        {
            gpu = new GpuMesh(this, mesh);
            mesh.HostHandle = gpu;
            _uploads.Add(gpu);
        }
        gpu.LastUsedFrame = frame;
        gpu.Version = mesh.Version;
        gpu.Valid = mesh.IsDrawable && Upload(mesh, out gpu.Mesh);
        uploaded = gpu.Mesh;
        return gpu.Valid;
    }

    /// <summary>Keeps an upload alive while its mesh is still listed, drawn or not (culled batches stay uploaded).</summary>
    public void Touch(Engine.Rendering.Mesh mesh, long frame)
    {
        if (mesh.HostHandle is GpuMesh gpu && gpu.Owner == this)
        {
            gpu.LastUsedFrame = frame;
        }
    }

    /// <summary>Frees uploads unused since <paramref name="olderThanFrame"/>.</summary>
    public void Sweep(long olderThanFrame) => _uploads.Sweep(olderThanFrame);

    /// <summary>Frees every upload.</summary>
    public void Dispose() => _uploads.ReleaseAll();

    private static void Unload(GpuMesh gpu)
    {
        if (gpu.Valid)
        {
            // Only the index copy and the GPU buffers are raylib's to free; the vertex arrays were borrowed.
            RL.UnloadMesh(gpu.Mesh);
        }
        gpu.Valid = false;
        gpu.Mesh = default;
    }

    private unsafe bool Upload(Engine.Rendering.Mesh source, out RMesh mesh)
    {
        Vector3[] positions = source.Positions;
        int[] indices = source.Indices;
        int vertexCount = positions.Length;
        EnsureScratch(vertexCount);

        // DrawMesh picks indexed drawing by the CPU index pointer, so the indices stay in raylib's memory
        // (UnloadMesh frees them). Reversed winding: see RaylibSpace for why.
        var gpuIndices = (ushort*)RL.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        if (gpuIndices == null)
        {
            Log.Warning("Mesh '" + source.Name + "' could not be uploaded: out of memory; it is not drawn.");
            mesh = default;
            return false;
        }
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            gpuIndices[i] = (ushort)indices[i];
            gpuIndices[i + 1] = (ushort)indices[i + 2];
            gpuIndices[i + 2] = (ushort)indices[i + 1];
        }
        Engine.Core.Color[]? colors = source.Colors;
        for (int i = 0; i < vertexCount; i++)
        {
            (byte r, byte g, byte b, byte a) = colors is null ? ((byte)255, (byte)255, (byte)255, (byte)255) : colors[i].ToBytes();
            int o = i * 4;
            _colorScratch[o] = r;
            _colorScratch[o + 1] = g;
            _colorScratch[o + 2] = b;
            _colorScratch[o + 3] = a;
        }

        // A skinned mesh's slot numbers go in as texcoord2.x, the one spare attribute raylib uploads.
        byte[]? slots = source.Slots;
        if (slots is not null)
        {
            for (int i = 0; i < vertexCount; i++)
            {
                _slotScratch[i * 2] = slots[i];
                _slotScratch[(i * 2) + 1] = 0f;
            }
        }

        mesh = new RMesh { VertexCount = vertexCount, TriangleCount = indices.Length / 3 };
        fixed (Vector3* p = positions)
        fixed (Vector3* n = source.Normals)
        fixed (Vector2* uv = source.Uvs)
        fixed (byte* c = _colorScratch)
        fixed (float* slot = _slotScratch)
        {
            mesh.Vertices = (float*)p;
            mesh.Normals = (float*)n;
            mesh.TexCoords = (float*)uv;
            mesh.Colors = c;
            mesh.TexCoords2 = slots is null ? null : slot;
            mesh.Indices = gpuIndices;
            RL.UploadMesh(ref mesh, false);
            // raylib copied the vertex arrays to the GPU; clear the borrowed pointers so UnloadMesh never frees them.
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.TexCoords = null;
            mesh.Colors = null;
            mesh.TexCoords2 = null;
        }
        if (mesh.VaoId == 0)
        {
            Log.Warning("Mesh '" + source.Name + "' could not be uploaded to the GPU; it is not drawn.");
            RL.UnloadMesh(mesh);
            mesh = default;
            return false;
        }
        return true;
    }

    private void EnsureScratch(int vertices)
    {
        if (_colorScratch.Length < vertices * 4)
        {
            _colorScratch = new byte[vertices * 4];
            _slotScratch = new float[vertices * 2];
        }
    }

    /// <summary>What a mesh's <c>HostHandle</c> holds.</summary>
    private sealed class GpuMesh : HostUpload
    {
        public GpuMesh(MeshCache owner, Engine.Rendering.Mesh source)
        {
            Owner = owner;
            Source = source;
        }

        public MeshCache Owner { get; }

        public Engine.Rendering.Mesh Source { get; }

        public RMesh Mesh;

        public override void Release()
        {
            Unload(this);
            if (Source.HostHandle == this)
            {
                Source.HostHandle = null;
            }
        }
    }
}
