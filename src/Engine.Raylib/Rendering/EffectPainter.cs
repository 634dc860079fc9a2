using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Blob shadows, decals, lines and particles: textured quads through raylib's batch (a handful of draw calls
/// for all of them), depth-tested but not written, fogged by the effect shader.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    // How far decals and blobs sit off their surface, and how much nearer the camera they are depth-tested
    // (see the effect shader), so they win against their surface far away too, without a polygon offset.
    private const float DecalLift = 0.015f;
    private const float BlobLift = 0.03f;
    private const float DepthPull = 0.05f;
    private const float BlobDepthPull = 0.15f;
    private const float BlobDistance = 60f;

    private readonly ShaderProgram _shader;
    private readonly int _fogColorLoc;
    private readonly int _fogRangeLoc;
    private readonly int _fogAdditiveLoc;
    private readonly int _viewPositionLoc;
    private readonly int _depthPullLoc;
    private Texture2D _softDisc;
    private Texture2D _blob;
    private SceneView _view;

    public EffectPainter()
    {
        _shader = ShaderProgram.Load("effect", ShaderSources.EffectVertex, ShaderSources.EffectFragment);
        _fogColorLoc = _shader.Location("fogColor");
        _fogRangeLoc = _shader.Location("fogRange");
        _fogAdditiveLoc = _shader.Location("fogAdditive");
        _viewPositionLoc = _shader.Location("viewPosition");
        _depthPullLoc = _shader.Location("depthPull");
        _softDisc = MakeDisc(64, solidCore: 0f);
        _blob = MakeDisc(64, solidCore: 0.35f);
    }

    /// <summary>Starts effect drawing for the frame's view (inside the 3D view).</summary>
    public void Begin(in SceneView view)
    {
        _view = view;
        Rlgl.DrawRenderBatchActive();
        RL.BeginShaderMode(_shader.Shader);
        _shader.Set(_fogColorLoc, FogColor());
        _shader.Set(_fogRangeLoc, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd));
        _shader.Set(_fogAdditiveLoc, 0f);
        _shader.Set(_viewPositionLoc, view.Position);
        _shader.Set(_depthPullLoc, DepthPull);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        RL.BeginBlendMode(BlendMode.Alpha);
    }

    /// <summary>Draws what is pending and restores the state.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        RL.EndShaderMode();
        Rlgl.SetTexture(0);
    }

    /// <summary>A dark soft disc on the ground under each renderer that asks for one.</summary>
    public void BlobShadows(IReadOnlyList<MeshRenderer> renderers)
    {
        // Uniforms apply to the whole pending batch, so what came before is drawn first.
        Rlgl.DrawRenderBatchActive();
        _shader.Set(_depthPullLoc, BlobDepthPull);
        DrawBlobs(renderers);
        Rlgl.DrawRenderBatchActive();
        _shader.Set(_depthPullLoc, DepthPull);
    }

    /// <summary>Bullet holes and splats, fading at the end of their lives.</summary>
    public void Decals(ReadOnlySpan<Decal> decals, TextureCache textures, long frame, float drawDistance)
    {
        float maxSqr = drawDistance * drawDistance;
        for (int i = 0; i < decals.Length; i++)
        {
            ref readonly Decal d = ref decals[i];
            float opacity = d.Opacity;
            if (opacity <= 0f || Vector3.DistanceSquared(d.Position, _view.EnginePosition) > maxSqr)
            {
                continue;
            }
            Vector3 centre = RaylibSpace.ToRaylib(d.Position + (d.Normal * DecalLift));
            float half = d.Size * 0.5f;
            var box = new Bounds { Center = centre, Extents = new Vector3(half) };
            if (!_view.Frustum.Intersects(box))
            {
                continue;
            }
            Texture2D texture = textures.Get(d.Texture, frame);
            Quad(texture.Id, centre, RaylibSpace.ToRaylib(d.Right) * half, RaylibSpace.ToRaylib(d.Up) * half, ToRaylib(d.Color, opacity));
        }
    }

    /// <summary>Each line as a strip of quads turned to face the camera.</summary>
    public void Lines(IReadOnlyList<LineRenderer> lines)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            LineRenderer line = lines[i];
            int count = line.PositionCount;
            if (count < 2 || line.Width <= 0f)
            {
                continue;
            }
            RColor color = ToRaylib(line.Color, 1f);
            float half = line.Width * 0.5f;
            Vector3 previous = RaylibSpace.ToRaylib(line.GetWorldPosition(0));
            Vector3 previousSide = Side(previous, RaylibSpace.ToRaylib(line.GetWorldPosition(1)) - previous, half);
            for (int p = 1; p < count; p++)
            {
                Vector3 point = RaylibSpace.ToRaylib(line.GetWorldPosition(p));
                // Each inner point turns with the mean of its two segments, so the strip has no gaps.
                Vector3 along = p + 1 < count ? RaylibSpace.ToRaylib(line.GetWorldPosition(p + 1)) - previous : point - previous;
                Vector3 side = Side(point, along, half);
                Corners(TextureCache.White.Id, previous - previousSide, previous + previousSide, point + side, point - side, color);
                previous = point;
                previousSide = side;
            }
        }
    }

    /// <summary>Every live particle as a camera-facing soft disc; additive effects after the blended ones.</summary>
    public void Particles(IReadOnlyList<ParticleEffect> effects, float drawDistance)
    {
        DrawParticles(effects, drawDistance, additive: false);
        Rlgl.DrawRenderBatchActive();
        RL.BeginBlendMode(BlendMode.Additive);
        _shader.Set(_fogAdditiveLoc, 1f);
        DrawParticles(effects, drawDistance, additive: true);
        Rlgl.DrawRenderBatchActive();
        RL.BeginBlendMode(BlendMode.Alpha);
        _shader.Set(_fogAdditiveLoc, 0f);
    }

    /// <summary>Frees the shader and texture.</summary>
    public void Dispose()
    {
        _shader.Dispose();
        Unload(ref _softDisc);
        Unload(ref _blob);
    }

    private static Vector4 FogColor()
    {
        Engine.Core.Color fog = RenderSettings.FogColor;
        return new Vector4(fog.R, fog.G, fog.B, RenderSettings.FogEnabled ? 1f : 0f);
    }

    private static RColor ToRaylib(Engine.Core.Color c, float opacity)
    {
        return RaylibSpace.ToRaylib(c.WithAlpha(c.A * opacity));
    }

    private static void Unload(ref Texture2D texture)
    {
        if (texture.Id != 0 && texture.Id != Rlgl.GetTextureIdDefault())
        {
            RL.UnloadTexture(texture);
        }
        texture = default;
    }

    // White with alpha falling from 1 (inside solidCore of the radius) to 0 at the edge.
    private static Texture2D MakeDisc(int size, float solidCore)
    {
        var pixels = new byte[size * size * 4];
        float centre = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - centre) / centre;
                float dy = (y - centre) / centre;
                float r = Mathx.InverseLerp(solidCore, 1f, MathF.Sqrt((dx * dx) + (dy * dy)));
                float alpha = 1f - (r * r * (3f - (2f * r)));
                int o = ((y * size) + x) * 4;
                pixels[o] = 255;
                pixels[o + 1] = 255;
                pixels[o + 2] = 255;
                pixels[o + 3] = (byte)(alpha * 255f);
            }
        }
        Texture2D texture = TextureCache.UploadPixels(pixels, size, size, smooth: true, repeat: false);
        return texture.Id != 0 ? texture : TextureCache.White;
    }

    private void DrawBlobs(IReadOnlyList<MeshRenderer> renderers)
    {
        float maxSqr = BlobDistance * BlobDistance;
        Vector3 camera = _view.EnginePosition;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (!r.BlobShadow || !r.HasDrawableMesh)
            {
                continue;
            }
            Bounds b = r.WorldBounds;
            float distanceSqr = b.SqrDistance(camera);
            if (distanceSqr > maxSqr)
            {
                continue;
            }
            // The bottom of the mesh is where it meets the ground (feet, wheels). Wider than the footprint, or
            // the object itself covers most of it; fades out with distance.
            float radius = MathF.Max(b.Extents.X, b.Extents.Z) * 1.6f + 0.15f;
            var centre = new Vector3(b.Center.X, b.Min.Y + BlobLift, b.Center.Z);
            var box = new Bounds { Center = RaylibSpace.ToRaylib(centre), Extents = new Vector3(radius, 0.01f, radius) };
            if (!_view.Frustum.Intersects(box))
            {
                continue;
            }
            float fade = 1f - (MathF.Sqrt(distanceSqr) / BlobDistance);
            var color = new RColor(0, 0, 0, (int)(140f * fade));
            Quad(_blob.Id, box.Center, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), color);
        }
    }

    private void DrawParticles(IReadOnlyList<ParticleEffect> effects, float drawDistance, bool additive)
    {
        float maxSqr = drawDistance * drawDistance;
        Vector3 right = _view.Right;
        Vector3 up = _view.Up;
        for (int e = 0; e < effects.Count; e++)
        {
            ParticleEffect effect = effects[e];
            if (effect.Additive != additive)
            {
                continue;
            }
            ReadOnlySpan<Particle> alive = effect.Alive;
            for (int i = 0; i < alive.Length; i++)
            {
                ref readonly Particle p = ref alive[i];
                if (p.Size <= 0f || p.Color.A <= 0f || Vector3.DistanceSquared(p.Position, _view.EnginePosition) > maxSqr)
                {
                    continue;
                }
                float half = p.Size * 0.5f;
                Vector3 centre = RaylibSpace.ToRaylib(p.Position);
                // Behind the camera: skip without a full frustum test, particles are many.
                if (Vector3.Dot(centre - _view.Position, _view.Forward) < -half)
                {
                    continue;
                }
                Quad(_softDisc.Id, centre, right * half, up * half, ToRaylib(p.Color, 1f));
            }
        }
    }

    private Vector3 Side(Vector3 point, Vector3 along, float half)
    {
        Vector3 side = Vector3.Cross(along, _view.Position - point);
        float length = side.Length();
        return length > 1e-6f ? side * (half / length) : _view.Right * half;
    }

    private static void Quad(uint texture, Vector3 centre, Vector3 right, Vector3 up, RColor color)
    {
        Corners(texture, centre - right + up, centre + right + up, centre + right - up, centre - right - up, color);
    }

    // Corners in order top-left, top-right, bottom-right, bottom-left of the texture.
    private static void Corners(uint texture, Vector3 a, Vector3 b, Vector3 c, Vector3 d, RColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }
}
