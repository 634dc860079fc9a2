using Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Benchmarks;

/// <summary>
/// The floor the engine is measured against: the recorded meshes drawn with raylib's DrawMesh and its default
/// material and shader, through the same view-projection; no sky, fog, shadows, effects or UI.
/// </summary>
internal sealed class RawFrame : System.IDisposable
{
    private static readonly Raylib_cs.Color Background = new(170, 200, 230, 255);
    private Material _material = RL.LoadMaterialDefault();
    private bool _disposed;

    /// <summary>Opens the frame and draws it; the caller ends it with EndDrawing (after a screenshot, if any).</summary>
    public unsafe void Draw(RawDrawRecorder draws)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Background);
        Rlgl.DrawRenderBatchActive();
        // DrawMesh multiplies model × modelview × projection: the whole view-projection goes in the projection.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ToRaylib(draws.ViewProjection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        for (int i = 0; i < draws.Count; i++)
        {
            Raylib_cs.Mesh mesh = draws.Mesh(i);
            // A colour per mesh, so a screenshot shows the shapes apart without lighting.
            _material.Maps[0].Color = Tint(mesh.VaoId);
            RL.DrawMesh(mesh, _material, draws.RaylibModel(i));
        }
        RL.EndMode3D();
    }

    /// <summary>Frees the material; call while the window is open.</summary>
    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            RL.UnloadMaterial(_material);
        }
    }

    private static Raylib_cs.Color Tint(uint id)
    {
        uint h = id * 2654435761u;
        return new Raylib_cs.Color((byte)(96 + (h & 127)), (byte)(96 + ((h >> 8) & 127)), (byte)(96 + ((h >> 16) & 127)), (byte)255);
    }
}
