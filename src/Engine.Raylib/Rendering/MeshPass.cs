using System;
using System.Numerics;
using Raylib_cs;
using Engine.Rendering;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A run of mesh draws with one shader, issued straight through rlgl. raylib's DrawMesh unbinds the program,
/// textures and vertex array after every call, and under llvmpipe that re-validation costs more than the
/// draw itself (about 80 µs a call against 30 µs here), so the state is set once and only what changes is sent.
/// Matrices are row-vector System.Numerics in raylib space.
/// </summary>
internal sealed class MeshPass
{
    // The frame's mesh draws go to the rasteriser in about this many parts, so it works on the first ones while
    // the main thread still transforms the rest (under llvmpipe nothing is rasterised before a flush). Each part
    // costs the rasteriser another pass over its tiles, so parts are kept to a few and never below MinDrawsPerPart
    // (the menu's few dozen draws measured slower split than whole).
    private const int PartsPerFrame = 3;
    private const int MinDrawsPerPart = 64;

    private readonly RasterFlush _flush = new();
    private ShaderProgram? _program;
    private int _drawsPerPart = MinDrawsPerPart;
    private int _drawsInPart;
    private Matrix4x4 _viewProjection;
    private uint _texture;
    private Vector4 _color;
    private bool _colorKnown;

    /// <summary>Draw calls issued since the statistics were last cleared.</summary>
    public int Draws { get; private set; }

    /// <summary>Triangles sent since the statistics were last cleared.</summary>
    public int Triangles { get; private set; }

    /// <summary>When set, told of every run and draw (a benchmark's raw baseline); null costs nothing.</summary>
    public IDrawRecorder? Recorder { get; set; }

    /// <summary>
    /// Clears <see cref="Draws"/> and <see cref="Triangles"/> for a new frame, whose parts are sized from the
    /// frame that ends.
    /// </summary>
    public void ClearStatistics()
    {
        if (Draws > 0)
        {
            _drawsPerPart = Math.Max(MinDrawsPerPart, Draws / Math.Max(Parts, 1));
        }
        _drawsInPart = 0;
        Draws = 0;
        Triangles = 0;
    }

    /// <summary>Parts the frame's draws are flushed in; 1 leaves the flush to the end of the frame.</summary>
    public int Parts { get; set; } = PartsPerFrame;

    /// <summary>Starts the run: flushes raylib's batch and binds the program.</summary>
    public void Begin(ShaderProgram program, in Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        _program = program;
        _viewProjection = viewProjection;
        _texture = uint.MaxValue;
        _colorKnown = false;
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Recorder?.BeginRun(viewProjection);
    }

    /// <summary>Binds a texture to another unit for the whole run (the shadow map).</summary>
    public static void BindTexture(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws one uploaded mesh.</summary>
    public unsafe void Draw(in RMesh mesh, in Matrix4x4 model, uint texture, Vector4 color)
    {
        ShaderProgram program = _program!;
        Rlgl.SetUniformMatrix(program.MvpLocation, Matrix4x4.Transpose(model * _viewProjection));
        if (program.ModelLocation >= 0)
        {
            Rlgl.SetUniformMatrix(program.ModelLocation, Matrix4x4.Transpose(model));
        }
        if (program.NormalMatrixLocation >= 0)
        {
            // The normal matrix is the inverse transpose of the model matrix; the transpose that carries a
            // row-vector matrix over to GLSL cancels the one here.
            if (!Matrix4x4.Invert(model, out Matrix4x4 inverse))
            {
                return;
            }
            Rlgl.SetUniformMatrix(program.NormalMatrixLocation, inverse);
        }
        if (program.ColorLocation >= 0 && (!_colorKnown || color != _color))
        {
            Rlgl.SetUniform(program.ColorLocation, &color, (int)ShaderUniformDataType.Vec4, 1);
            _color = color;
            _colorKnown = true;
        }
        Submit(mesh, texture);
        Recorder?.Record(mesh, model, texture);
    }

    /// <summary>
    /// Draws one skinned mesh whose slot uniforms are already sent: its vertices reach the world through their
    /// slots, so the matrix is the view-projection alone. <paramref name="lod"/> is the level drawn, for the recorder.
    /// </summary>
    public void DrawSkinned(in RMesh mesh, uint texture, SkinnedMeshRenderer skin, Engine.Rendering.Mesh lod)
    {
        Rlgl.SetUniformMatrix(_program!.MvpLocation, Matrix4x4.Transpose(_viewProjection));
        Submit(mesh, texture);
        Recorder?.RecordSkin(skin, lod, texture);
    }

    // Every kind of draw counts here, so the statistics see the same meshes as the recorder.
    private unsafe void Submit(in RMesh mesh, uint texture)
    {
        if (texture != _texture)
        {
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        Draws++;
        Triangles += mesh.TriangleCount;
        SplitFrame();
    }

    private void SplitFrame()
    {
        if (Parts > 1 && ++_drawsInPart >= _drawsPerPart)
        {
            _drawsInPart = 0;
            _flush.Now();
        }
    }

    /// <summary>Ends the run and unbinds what it bound.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _program = null;
    }
}
