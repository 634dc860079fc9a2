using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the world seen by <see cref="Camera.Main"/>: the sun's shadow map first at quality 2, then opaque
/// static batches, renderers and skins (one draw per character), the sky in whatever they left uncovered, blob
/// shadows (quality 0 and 1) and decals, transparent surfaces back to front, lines and particles. Below a render scale of 1 the 3D goes into
/// a smaller target stretched over the window; the UI is drawn after this at full resolution. Without a
/// camera only the sky is drawn, with one logged warning.
/// </summary>
internal sealed partial class RaylibSceneRenderer : IFrameStage, IDisposable
{
    // Uploads unused for this many frames are freed, checked every SweepFrames frames.
    private const int SweepFrames = 600;
    private const int KeepUnusedFrames = 1800;

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _lit;
    private readonly ShaderProgram _depth;
    private readonly ShaderProgram _skinDepth;
    private readonly int _skinDepthPoses;
    private readonly SkyPainter _sky;
    private readonly EffectPainter _effects;
    private readonly SceneTarget _target = new();
    private readonly MeshPass _pass = new();
    private readonly bool _windowMultisampled;
    private ShadowMap? _shadowMap;
    private int _failedShadowSize;
    private long _frame;
    private bool _warnedNoCamera;
    private bool _disposed;

    /// <summary>Compiles the shaders; call after the window is open.</summary>
    public RaylibSceneRenderer()
    {
        _lit = new LitShader();
        _depth = ShaderProgram.Load("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _skinDepth = ShaderProgram.Load("skinned shadow depth", ShaderSources.Skinned(ShaderSources.DepthVertex), ShaderSources.DepthFragment);
        _skinDepthPoses = _skinDepth.Location("slotPose");
        _sky = new SkyPainter();
        _effects = new EffectPainter();
        _windowMultisampled = RL.IsWindowState(ConfigFlags.Msaa4xHint);
    }

    /// <summary>Meshes uploaded to the GPU now.</summary>
    public int UploadedMeshes => _meshes.Count;

    /// <summary>Textures uploaded to the GPU now.</summary>
    public int UploadedTextures => _textures.Count;

    /// <summary>Draw calls of meshes in the last frame (shadow pass included).</summary>
    public int MeshDrawCalls => _pass.Draws;

    /// <summary>Triangles of those draws.</summary>
    public int MeshTriangles => _pass.Triangles;

    /// <summary>Told of every mesh drawn while set (the window benchmark's raw baseline).</summary>
    public IDrawRecorder? Recorder { get => _pass.Recorder; set => _pass.Recorder = value; }

    /// <summary>Draws the frame's 3D view.</summary>
    public void Run()
    {
        if (_disposed)
        {
            return;
        }
        _frame++;
        _pass.ClearStatistics();
        int screenWidth = Math.Max(Screen.Width, 1);
        int screenHeight = Math.Max(Screen.Height, 1);
        float aspect = (float)screenWidth / screenHeight;
        bool useTarget = UseTarget(screenWidth, screenHeight, out bool smoothEdges);

        Camera? camera = Camera.Main;
        if (camera is null)
        {
            if (!_warnedNoCamera)
            {
                Log.Warning("No camera is enabled; only the sky is drawn.");
                _warnedNoCamera = true;
            }
            BeginTarget(useTarget, RenderSettings.SkyHorizonColor);
            SceneView level = SceneView.Level(aspect);
            level.Begin();
            _sky.Draw(level);
            SceneView.End();
            EndTarget(useTarget, smoothEdges, screenWidth, screenHeight);
            return;
        }
        _warnedNoCamera = false;

        var view = SceneView.Of(camera, aspect);
        IReadOnlyList<StaticBatch> batches = RenderWorld.StaticBatches;
        IReadOnlyList<MeshRenderer> renderers = RenderWorld.Renderers;
        IReadOnlyList<SkinnedMeshRenderer> skins = RenderWorld.Skins;
        RefreshSkins(skins);
        Light? sun = Light.Sun;

        // The shadow pass ends by restoring the window's viewport, so it runs before the scaled target opens.
        ShadowMap? shadows = null;
        if (QualitySettings.ShadowMap && sun is not null)
        {
            shadows = ShadowMapOfSize(QualitySettings.ShadowMapSize);
        }
        else if (_shadowMap is not null && !QualitySettings.ShadowMap)
        {
            // 16 MB of depth texture is not kept for a quality level that does not use it.
            _shadowMap.Dispose();
            _shadowMap = null;
        }
        if (shadows is not null)
        {
            DrawShadowPass(shadows, view, sun!, batches, renderers, skins);
        }

        Engine.Core.Color? clear = camera.ClearColor;
        BeginTarget(useTarget, clear ?? RenderSettings.SkyHorizonColor);
        view.Begin();
        _lit.BeginFrame(sun, shadows);
        float drawDistance = QualitySettings.DrawDistance;
        DrawOpaque(view, shadows, batches, renderers, drawDistance);
        DrawSkins(view, shadows, skins, drawDistance);
        if (clear is null)
        {
            _sky.Draw(view);
        }

        _effects.Begin(view);
        if (QualitySettings.BlobShadows)
        {
            _effects.BlobShadows(renderers);
        }
        _effects.Decals(Decals.Active, _textures, _frame, drawDistance);
        _effects.End();

        DrawTransparent(view, shadows);

        _effects.Begin(view);
        _effects.Lines(RenderWorld.Lines);
        _effects.Particles(RenderWorld.Particles, drawDistance);
        _effects.End();
        SceneView.End();
        EndTarget(useTarget, smoothEdges, screenWidth, screenHeight);

        if (_frame % SweepFrames == 0)
        {
            _meshes.Sweep(_frame - KeepUnusedFrames);
            _textures.Sweep(_frame - KeepUnusedFrames);
        }
    }

    /// <summary>Frees every GPU resource; call before the window closes.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _meshes.Dispose();
        _textures.Dispose();
        _shadowMap?.Dispose();
        _shadowMap = null;
        _target.Dispose();
        _effects.Dispose();
        _sky.Dispose();
        _depth.Dispose();
        _skinDepth.Dispose();
        _lit.Dispose();
    }

    // The 3D goes through an off-screen target when scaled, and when the quality's anti-aliasing and the
    // window's multisampling disagree: under llvmpipe 4x MSAA doubles the cost of the 3D view, so without
    // anti-aliasing a multisampled window is bypassed, and with it an unsampled window gets the cheaper
    // edge-smoothing copy instead. The copy itself costs two to three milliseconds there.
    private bool UseTarget(int screenWidth, int screenHeight, out bool smoothEdges)
    {
        float scale = Mathx.Clamp(QualitySettings.RenderScale, 0.25f, 2f);
        smoothEdges = QualitySettings.AntiAliasing && !_windowMultisampled;
        bool scaled = MathF.Abs(scale - 1f) >= 0.001f;
        if (!scaled && QualitySettings.AntiAliasing == _windowMultisampled)
        {
            _target.Release();
            return false;
        }
        int w = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (!_target.Ensure(w, h))
        {
            return false;
        }
        return true;
    }

    // The sky only fills what the world leaves uncovered, so every frame starts from a cleared colour and depth
    // (the window was cleared by the host already, but not to the scene's background).
    private void BeginTarget(bool useTarget, Engine.Core.Color background)
    {
        if (useTarget)
        {
            _target.Begin();
        }
        RL.ClearBackground(RaylibSpace.ToRaylib(background.WithAlpha(1f)));
    }

    private void EndTarget(bool useTarget, bool smoothEdges, int screenWidth, int screenHeight)
    {
        if (useTarget)
        {
            _target.EndAndPresent(screenWidth, screenHeight, smoothEdges);
        }
    }

    private ShadowMap? ShadowMapOfSize(int size)
    {
        size = Math.Clamp(size, 256, 8192);
        if (_shadowMap is not null && _shadowMap.Size == size)
        {
            return _shadowMap;
        }
        if (_failedShadowSize == size)
        {
            return null;
        }
        _shadowMap?.Dispose();
        _shadowMap = ShadowMap.Create(size);
        _failedShadowSize = _shadowMap is null ? size : 0;
        return _shadowMap;
    }

    private static Vector3 ShadowFocus(in SceneView view)
    {
        // Most of what the camera sees lies ahead of it; centre the shadowed square a little forward.
        var flat = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        float length = flat.Length();
        return length > 1e-4f ? view.Position + (flat * (ShadowMap.Radius * 0.5f / length)) : view.Position;
    }
}
