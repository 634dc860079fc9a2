using System;
using System.Numerics;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A depth texture seen from the sun, covering a square around the camera. The square moves in whole texels
/// so shadow edges do not crawl as the camera moves. Matrices here are in raylib space.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Half the side of the shadowed square, metres.</summary>
    public const float Radius = 40f;

    // How far the light's depth range reaches from the square's centre on either side: casters far up the light
    // (tall, out of view) still cast, and ground far below a high camera still receives.
    private const float Reach = 120f;

    private uint _framebuffer;
    private uint _depthTexture;

    private ShadowMap(int size, uint framebuffer, uint depthTexture)
    {
        Size = size;
        _framebuffer = framebuffer;
        _depthTexture = depthTexture;
    }

    /// <summary>Side of the depth texture, pixels.</summary>
    public int Size { get; }

    /// <summary>The light's view × projection (row vectors, raylib space) for this frame.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The light's culling volume for this frame.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>One texel in shadow-map coordinates.</summary>
    public float TexelUv => 1f / Size;

    /// <summary>One texel in metres.</summary>
    public float TexelWorld => 2f * Radius / Size;

    /// <summary>The depth texture, as a material map.</summary>
    public Texture2D DepthTexture => new()
    {
        Id = _depthTexture,
        Width = Size,
        Height = Size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR32,
    };

    /// <summary>Makes the framebuffer and depth texture; null (with a warning) when the GPU cannot.</summary>
    public static ShadowMap? Create(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = framebuffer == 0 ? 0 : Rlgl.LoadTextureDepth(size, size, false);
        if (framebuffer == 0 || depth == 0)
        {
            Log.Warning("The shadow map could not be created; shadows are off.");
            Release(framebuffer, depth, attached: false);
            return null;
        }
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Log.Warning("The shadow map framebuffer is incomplete; shadows are off.");
            Release(framebuffer, depth, attached: true);
            return null;
        }
        return new ShadowMap(size, framebuffer, depth);
    }

    /// <summary>Aims the light at the square around <paramref name="focus"/> (all in raylib space).</summary>
    public void Aim(Vector3 focus, Vector3 lightDirection)
    {
        Vector3 direction = Vector3.Normalize(lightDirection);
        Vector3 up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Matrix4x4 view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        Vector3 centre = Vector3.Transform(focus, view);
        float texel = TexelWorld;
        centre.X = MathF.Round(centre.X / texel) * texel;
        centre.Y = MathF.Round(centre.Y / texel) * texel;
        // The view looks down -Z: nearer the light means larger Z.
        Matrix4x4 projection = RaylibSpace.Orthographic(
            centre.X - Radius, centre.X + Radius, centre.Y - Radius, centre.Y + Radius,
            -(centre.Z + Reach), -(centre.Z - Reach));
        ViewProjection = view * projection;
        Frustum = Frustum.FromViewProjection(ViewProjection);
    }

    /// <summary>Starts drawing depth into the map with the light's matrices.</summary>
    public void Begin()
    {
        var target = new RenderTexture2D
        {
            Id = _framebuffer,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size, Mipmaps = 1 },
            Depth = DepthTexture,
        };
        RL.BeginTextureMode(target);
        RL.ClearBackground(Raylib_cs.Color.White);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ToRaylib(ViewProjection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        // Both faces go in: open meshes (planes, walls) cast too; the normal offset keeps lit faces clean.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Back to the screen (or whatever target raylib restores).</summary>
    public static void End()
    {
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
        RL.EndTextureMode();
    }

    /// <summary>Frees the framebuffer and texture.</summary>
    public void Dispose()
    {
        Release(_framebuffer, _depthTexture, attached: true);
        _framebuffer = 0;
        _depthTexture = 0;
    }

    // Unloading a framebuffer deletes the depth texture attached to it as well.
    private static void Release(uint framebuffer, uint depth, bool attached)
    {
        if (depth != 0 && !(attached && framebuffer != 0))
        {
            Rlgl.UnloadTexture(depth);
        }
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }
    }
}
