using System;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The sky behind the world: one quad at the far plane whose colour follows the height of the view ray, so the
/// horizon stays where it belongs however the camera pitches or rolls. It is drawn after the opaque world with
/// the depth test on, so it only colours what nothing else covered.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly ShaderProgram _shader;
    private readonly int _forward;
    private readonly int _right;
    private readonly int _up;
    private readonly int _top;
    private readonly int _horizon;

    public SkyPainter()
    {
        _shader = ShaderProgram.Load("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _forward = _shader.Location("skyForward");
        _right = _shader.Location("skyRight");
        _up = _shader.Location("skyUp");
        _top = _shader.Location("skyTop");
        _horizon = _shader.Location("skyHorizon");
    }

    /// <summary>Fills the uncovered part of the current target (inside the 3D view, after opaque surfaces).</summary>
    public void Draw(in SceneView view)
    {
        if (!_shader.Compiled)
        {
            // Without the shader the horizon colour still reads as sky.
            return;
        }
        Engine.Core.Color top = RenderSettings.SkyTopColor;
        Engine.Core.Color horizon = RenderSettings.SkyHorizonColor;
        Rlgl.DrawRenderBatchActive();
        RL.BeginShaderMode(_shader.Shader);
        _shader.Set(_forward, view.Forward);
        _shader.Set(_right, view.Right * (view.TanHalfFov * view.Aspect));
        _shader.Set(_up, view.Up * view.TanHalfFov);
        _shader.Set(_top, new Vector3(top.R, top.G, top.B));
        _shader.Set(_horizon, new Vector3(horizon.R, horizon.G, horizon.B));
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        RL.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Frees the shader.</summary>
    public void Dispose() => _shader.Dispose();
}
