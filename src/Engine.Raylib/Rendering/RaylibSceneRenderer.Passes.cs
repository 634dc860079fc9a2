/*
 * Draws meshes through the shared MeshPass for the shadow map, the opaque view and the transparent
 * surfaces. Run calls DrawShadowPass when there is a shadow map, then DrawOpaque, which draws
 * opaque surfaces at once and queues visible transparent ones, and later DrawTransparent, which
 * sorts, draws and empties that queue. The queue lives in fields, so DrawOpaque must come before
 * DrawTransparent within a frame. Every run of draws sits between _pass.Begin and _pass.End, and
 * runs follow one another without nesting.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

internal sealed partial class RaylibSceneRenderer
{
    /// <summary>
    /// Used when a renderer has no material, so DrawOpaque can read Transparent, Texture and Color
    /// without null checks.
    /// </summary>
    private static readonly Engine.Rendering.Material PlainWhite = new();
    /// <summary>
    /// Batches are drawn with an identity local-to-world, which leaves only the Z mirror: a vertex
    /// (1, 2, 3) goes to (1, 2, -3).
    /// </summary>
    private static readonly Matrix4x4 BatchModel = RaylibSpace.Model(Matrix4x4.Identity);

    /// <summary>
    /// Parallel to _transparentKeys: entry i of one belongs to entry i of the other, and only the
    /// first _transparentCount entries are live.
    /// </summary>
    private TransparentDraw[] _transparent = new TransparentDraw[64];
    private float[] _transparentKeys = new float[64];
    private int _transparentCount;

    private void DrawShadowPass(ShadowMap map, in SceneView view, Light sun, IReadOnlyList<StaticBatch> batches, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<SkinnedMeshRenderer> skins)
    {
        // Aimed before the frustum and view-projection are read, so culling and drawing below use
        // this frame's sun and camera.
        map.Aim(ShadowFocus(view), RaylibSpace.ToRaylib(sun.Direction));
        Frustum light = map.Frustum;
        map.Begin();
        _pass.Begin(_depth, map.ViewProjection);
        for (int i = 0; i < batches.Count; i++)
        {
            StaticBatch batch = batches[i];
            // Culled against the light's frustum and not the camera's, so a batch out of view can
            // still throw its shadow into it.
            if (batch.CastShadows && !batch.Material.Transparent && light.Intersects(RaylibSpace.ToRaylib(batch.Bounds)))
            {
                DrawDepth(batch.Mesh, BatchModel);
            }
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            Engine.Rendering.Mesh? mesh = r.Mesh;
            // Batched renderers were covered by the loop above and skinned parts come in
            // DrawSkinShadows; drawing them here would repeat them. A missing material counts as
            // opaque and still casts.
            if (mesh is null || !r.CastShadows || r.IsBatched || r.SkinnedBy is not null || (r.Material?.Transparent ?? false))
            {
                continue;
            }
            if (light.Intersects(RaylibSpace.ToRaylib(r.WorldBounds)))
            {
                DrawDepth(mesh, RaylibSpace.Model(r.Transform.LocalToWorld));
            }
        }
        // The skins start a run with their own program, so this one ends first. The map itself
        // stays open until both runs are done.
        _pass.End();
        DrawSkinShadows(map, view, skins);
        ShadowMap.End();
    }

    private void DrawDepth(Engine.Rendering.Mesh mesh, in Matrix4x4 model)
    {
        // A mesh without an upload is skipped. The constant texture 0 lets MeshPass bind it just
        // once for the run.
        if (_meshes.TryGet(mesh, _frame, out Raylib_cs.Mesh gpu))
        {
            _pass.Draw(gpu, model, 0, Vector4.One);
        }
    }

    private void DrawOpaque(in SceneView view, ShadowMap? shadows, IReadOnlyList<StaticBatch> batches, IReadOnlyList<MeshRenderer> renderers, float drawDistance)
    {
        _transparentCount = 0;
        BeginLit(view, shadows);
        // Compared squared to spare a square root: a draw distance of 200 gives a limit of 40000.
        float maxSqr = drawDistance * drawDistance;
        Vector3 eye = view.EnginePosition;
        for (int i = 0; i < batches.Count; i++)
        {
            StaticBatch batch = batches[i];
            // Touched before culling, so a batch that is merely out of view counts as used and its
            // uploads are not swept.
            _meshes.Touch(batch.Mesh, _frame);
            _textures.Touch(batch.Material.Texture, _frame);
            Bounds bounds = batch.Bounds;
            // The distance is measured in engine space, the frustum test in raylib space; hence
            // EnginePosition on one side and the mirrored box on the other.
            if (bounds.SqrDistance(eye) > maxSqr || !view.Frustum.Intersects(RaylibSpace.ToRaylib(bounds)))
            {
                continue;
            }
            if (batch.Material.Transparent)
            {
                // The whole batch gets one key from its centre, so its own triangles are not
                // sorted among themselves.
                QueueTransparent(batch.Mesh, batch.Material, BatchModel, batch.ReceiveShadows, Vector3.DistanceSquared(bounds.Center, eye));
                continue;
            }
            DrawLit(batch.Mesh, batch.Material, BatchModel, batch.ReceiveShadows);
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            Engine.Rendering.Mesh? mesh = r.Mesh;
            if (mesh is null || r.IsBatched || r.SkinnedBy is not null)
            {
                continue;
            }
            Engine.Rendering.Material material = r.Material ?? PlainWhite;
            _meshes.Touch(mesh, _frame);
            _textures.Touch(material.Texture, _frame);
            Bounds bounds = r.WorldBounds;
            if (bounds.SqrDistance(eye) > maxSqr || !view.Frustum.Intersects(RaylibSpace.ToRaylib(bounds)))
            {
                continue;
            }
            Matrix4x4 model = RaylibSpace.Model(r.Transform.LocalToWorld);
            if (material.Transparent)
            {
                QueueTransparent(mesh, material, model, r.ReceiveShadows, Vector3.DistanceSquared(bounds.Center, eye));
                continue;
            }
            DrawLit(mesh, material, model, r.ReceiveShadows);
        }
        _pass.End();
    }

    private void BeginLit(in SceneView view, ShadowMap? shadows)
    {
        _pass.Begin(_lit.Program, view.ViewProjection);
        if (shadows is not null)
        {
            // BindTexture switches back to unit 0, where the draws that follow bind their surface
            // textures.
            MeshPass.BindTexture(LitShader.ShadowUnit, shadows.DepthTexture.Id);
        }
    }

    // Farthest first, without writing depth, so nearer glass shows what is behind it.
    private void DrawTransparent(in SceneView view, ShadowMap? shadows)
    {
        if (_transparentCount == 0)
        {
            return;
        }
        // Keys are negated squared distances, so ascending order is farthest first: distances 3
        // and 5 give -9 and -25, and -25 sorts ahead. Equal keys may come out in either order.
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
        BeginLit(view, shadows);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++)
        {
            ref TransparentDraw draw = ref _transparent[i];
            DrawLit(draw.Mesh, draw.Material, draw.Model, draw.ReceiveShadows);
            // Clears the slot so the array does not keep the mesh and material alive after the
            // frame.
            draw = default;
        }
        _pass.End();
        // OpenGL's depth clear obeys this mask too, so leaving it off would keep stale depth in
        // the next frame.
        Rlgl.EnableDepthMask();
        _transparentCount = 0;
    }

    private void QueueTransparent(Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, in Matrix4x4 model, bool receiveShadows, float distanceSqr)
    {
        // Both arrays double together, 64 to 128 and so on, to stay parallel; they keep their size
        // for later frames.
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
            Array.Resize(ref _transparentKeys, _transparentKeys.Length * 2);
        }
        _transparent[_transparentCount] = new TransparentDraw(mesh, material, model, receiveShadows);
        _transparentKeys[_transparentCount] = -distanceSqr;
        _transparentCount++;
    }

    private void DrawLit(Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, in Matrix4x4 model, bool receiveShadows)
    {
        if (!_meshes.TryGet(mesh, _frame, out Raylib_cs.Mesh gpu))
        {
            return;
        }
        uint texture = _textures.Get(material.Texture, _frame).Id;
        // Sent before the draw, which uses whatever uniforms are in force when it is issued.
        _lit.SetSurface(material, receiveShadows);
        _pass.Draw(gpu, model, texture, material.Color.ToVector4());
    }

    private readonly struct TransparentDraw
    {
        public TransparentDraw(Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, in Matrix4x4 model, bool receiveShadows)
        {
            Mesh = mesh;
            Material = material;
            Model = model;
            ReceiveShadows = receiveShadows;
        }

        public Engine.Rendering.Mesh Mesh { get; }

        public Engine.Rendering.Material Material { get; }

        public Matrix4x4 Model { get; }

        public bool ReceiveShadows { get; }
    }
}
