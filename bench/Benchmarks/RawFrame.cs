using System;
using Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Benchmarks;

/// <summary>
/// The floor the engine is measured against: the recorded meshes drawn with raylib's DrawMesh and its default
/// material and shader, with the textures the engine drew them with, through the same view-projection; no light,
/// sky, fog, shadows, effects or UI. Below a render scale of 1 they go into a smaller target stretched over the
/// window, as the engine's do.
/// </summary>
internal sealed class RawFrame : IDisposable
{
    private static readonly Raylib_cs.Color Background = new(170, 200, 230, 255);
    private Material _material = RL.LoadMaterialDefault();
    private uint _defaultTexture;
    private RenderTexture2D _target;
    private bool _disposed;

    /// <summary>Opens the frame and draws it; the caller ends it with EndDrawing (after a screenshot, if any).</summary>
    /// <summary>False draws every mesh with raylib's 1×1 white texture instead (<c>--raw-untextured</c>).</summary>
    public static bool Textured { get; set; } = true;

    public unsafe void Draw(RawDrawRecorder draws, float renderScale)
    {
        if (_defaultTexture == 0)
        {
            _defaultTexture = _material.Maps[0].Texture.Id;
        }
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        bool scaled = MathF.Abs(renderScale - 1f) >= 0.001f;
        RL.BeginDrawing();
        if (scaled)
        {
            EnsureTarget(Math.Max(1, (int)MathF.Round(width * renderScale)), Math.Max(1, (int)MathF.Round(height * renderScale)));
            RL.BeginTextureMode(_target);
        }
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
            _material.Maps[0].Texture.Id = Textured ? draws.Texture(i) : _defaultTexture;
            RL.DrawMesh(mesh, _material, draws.RaylibModel(i));
        }
        RL.EndMode3D();
        if (scaled)
        {
            RL.EndTextureMode();
            // Render textures are upside down in raylib: a negative source height flips them.
            var source = new System.Numerics.Vector2(_target.Texture.Width, _target.Texture.Height);
            RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, source.X, -source.Y), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }

    /// <summary>Frees the material and target; call while the window is open.</summary>
    public unsafe void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            // UnloadMaterial frees the textures in its maps; the engine's are not the benchmark's to free.
            if (_defaultTexture != 0)
            {
                _material.Maps[0].Texture.Id = _defaultTexture;
            }
            RL.UnloadMaterial(_material);
            if (_target.Id != 0)
            {
                RL.UnloadRenderTexture(_target);
            }
        }
    }

    private void EnsureTarget(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return;
        }
        if (_target.Id != 0)
        {
            RL.UnloadRenderTexture(_target);
        }
        _target = RL.LoadRenderTexture(width, height);
    }

    private static Raylib_cs.Color Tint(uint id)
    {
        uint h = id * 2654435761u;
        return new Raylib_cs.Color((byte)(96 + (h & 127)), (byte)(96 + ((h >> 8) & 127)), (byte)(96 + ((h >> 16) & 127)), (byte)255);
    }
}
