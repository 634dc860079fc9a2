/*
 * Draws skinned characters into the shadow map and the lit view, each with one mesh chosen by its
 * height on screen. Run calls RefreshSkins before any pass; DrawSkinShadows then runs inside the
 * shadow pass, and DrawSkins after the opaque meshes. Both fill the shared _skin for one character
 * and send it before MeshPass.DrawSkinned, which itself sends only the view-projection.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

internal sealed partial class RaylibSceneRenderer
{
    /// <summary>
    /// Refilled for each character, so its values must be sent before the next Place.
    /// </summary>
    private readonly SkinUniforms _skin = new();

    // Claims follow the parts' materials, so they are settled before any pass skips a claimed part.
    private void RefreshSkins(IReadOnlyList<SkinnedMeshRenderer> skins)
    {
        for (int i = 0; i < skins.Count; i++)
        {
            SkinnedMeshRenderer skin = skins[i];
            skin.Refresh();
            IReadOnlyList<Engine.Rendering.Mesh> lods = skin.Lods;
            // Touches every level and not just the one drawn, so a level is still uploaded when
            // the character's distance changes.
            for (int l = 0; l < lods.Count; l++)
            {
                _meshes.Touch(lods[l], _frame);
            }
            _textures.Touch(skin.Texture, _frame);
        }
    }

    // One draw per character into the shadow map, a level or more coarser than the one on screen.
    private void DrawSkinShadows(ShadowMap map, in SceneView view, IReadOnlyList<SkinnedMeshRenderer> skins)
    {
        if (skins.Count == 0)
        {
            return;
        }
        Frustum light = map.Frustum;
        _pass.Begin(_skinDepth, map.ViewProjection);
        for (int i = 0; i < skins.Count; i++)
        {
            SkinnedMeshRenderer skin = skins[i];
            if (!skin.CastShadows || !skin.AnyDrawn)
            {
                continue;
            }
            Bounds bounds = skin.WorldBounds;
            if (!light.Intersects(RaylibSpace.ToRaylib(bounds)))
            {
                continue;
            }
            // Height is measured from the camera and not from the sun, so the shadow's detail
            // follows what the viewer sees.
            Engine.Rendering.Mesh? lod = skin.LodFor(skin.ScreenHeightFrom(view.EnginePosition, view.TanHalfFov), skin.ShadowLodOffset);
            if (lod is not null && _meshes.TryGet(lod, _frame, out Raylib_cs.Mesh gpu))
            {
                // Only casting parts are placed here, while the lit pass places them with
                // castersOnly false.
                _skin.Place(skin, castersOnly: true);
                _skin.SendPoses(_skinDepthPoses);
                _pass.DrawSkinned(gpu, 0, skin, lod);
            }
        }
        _pass.End();
    }

    // One draw per character, culled by its shown parts' bounds and drawn at the detail its whole size on screen asks for.
    private void DrawSkins(in SceneView view, ShadowMap? shadows, IReadOnlyList<SkinnedMeshRenderer> skins, float drawDistance)
    {
        if (skins.Count == 0)
        {
            return;
        }
        // Repeats BeginLit's steps with the skinned program, whose pose and look locations are
        // fetched below.
        _pass.Begin(_lit.SkinnedProgram, view.ViewProjection);
        if (shadows is not null)
        {
            MeshPass.BindTexture(LitShader.ShadowUnit, shadows.DepthTexture.Id);
        }
        (int poses, int looks) = _lit.SkinLocations;
        float maxSqr = drawDistance * drawDistance;
        Vector3 eye = view.EnginePosition;
        for (int i = 0; i < skins.Count; i++)
        {
            SkinnedMeshRenderer skin = skins[i];
            if (!skin.AnyDrawn)
            {
                continue;
            }
            Bounds bounds = skin.WorldBounds;
            if (bounds.SqrDistance(eye) > maxSqr || !view.Frustum.Intersects(RaylibSpace.ToRaylib(bounds)))
            {
                continue;
            }
            Engine.Rendering.Mesh? lod = skin.LodFor(skin.ScreenHeightFrom(eye, view.TanHalfFov));
            // Without a level or its upload the character is skipped before any uniforms are sent.
            if (lod is null || !_meshes.TryGet(lod, _frame, out Raylib_cs.Mesh gpu))
            {
                continue;
            }
            // Place and Paint fill _skin, then the sends pass it to the bound program; sending
            // earlier would draw this character with the previous one's values.
            _skin.Place(skin, castersOnly: false);
            _skin.Paint(skin);
            _skin.SendPoses(poses);
            _skin.SendLooks(looks);
            _lit.SetSkinSurface(skin.ReceiveShadows);
            _pass.DrawSkinned(gpu, _textures.Get(skin.Texture, _frame).Id, skin, lod);
        }
        _pass.End();
    }
}
