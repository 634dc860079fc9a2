using System;
using System.Numerics;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// An off-screen colour and depth target for drawing the 3D view at another resolution than the window, then
/// stretched over the window with bilinear filtering. Remade when the wanted size changes (window resize,
/// quality change).
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private readonly ShaderProgram _smoothEdges;
    private readonly int _texelSizeLocation;
    private RenderTexture2D _target;
    private bool _failed;
    private int _failedWidth;
    private int _failedHeight;

    public SceneTarget()
    {
        _smoothEdges = ShaderProgram.Load("edge smoothing", ShaderSources.ScreenVertex, ShaderSources.SmoothEdgesFragment);
        _texelSizeLocation = _smoothEdges.Location("texelSize");
    }

    /// <summary>Width of the target in pixels (0 when there is none).</summary>
    public int Width => _target.Texture.Width;

    /// <summary>Height of the target in pixels.</summary>
    public int Height => _target.Texture.Height;

    /// <summary>Makes sure a target of this size exists; false when the GPU refused one (drawn to the window then).</summary>
    public bool Ensure(int width, int height)
    {
        if (_target.Id != 0 && Width == width && Height == height)
        {
            return true;
        }
        if (_failed && _failedWidth == width && _failedHeight == height)
        {
            return false;
        }
        Release();
        _target = RL.LoadRenderTexture(width, height);
        if (_target.Id == 0 || !RL.IsRenderTextureValid(_target))
        {
            Log.Warning("A " + width + "x" + height + " render target could not be made; drawing at window resolution.");
            Release();
            _failed = true;
            _failedWidth = width;
            _failedHeight = height;
            return false;
        }
        _failed = false;
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        return true;
    }

    /// <summary>Starts drawing into the target.</summary>
    public void Begin() => RL.BeginTextureMode(_target);

    /// <summary>Stops drawing into the target and stretches it over the window, smoothing edges if asked.</summary>
    public void EndAndPresent(int windowWidth, int windowHeight, bool smoothEdges)
    {
        RL.EndTextureMode();
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0f, 0f, Width, -Height);
        var destination = new Rectangle(0f, 0f, windowWidth, windowHeight);
        // Copied, not blended: transparent surfaces leave alpha below 1 in the target.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool filter = smoothEdges && _smoothEdges.Compiled;
        if (filter)
        {
            RL.BeginShaderMode(_smoothEdges.Shader);
            _smoothEdges.Set(_texelSizeLocation, new Vector2(1f / Width, 1f / Height));
        }
        RL.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (filter)
        {
            RL.EndShaderMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees the target while it is not wanted (another quality level); the next <see cref="Ensure"/> makes it again.</summary>
    public void Release()
    {
        if (_target.Id != 0)
        {
            RL.UnloadRenderTexture(_target);
        }
        _target = default;
    }

    /// <summary>Frees the target and the filter.</summary>
    public void Dispose()
    {
        Release();
        _smoothEdges.Dispose();
    }
}
