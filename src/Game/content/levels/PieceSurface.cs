using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Names the surface on a level piece's colliders, as a level editor sets a collider's physics material: the
/// textured material that covers the most of the piece, or the kind's own for a piece drawn untextured. The
/// colliders sit on the piece while its meshes sit on children, so without the name a bullet could not tell
/// what it struck.
/// </summary>
public static class PieceSurface
{
    /// <summary>Names the surface of <paramref name="piece"/> on every collider under it that names none.</summary>
    public static void Name(SceneObject piece, PieceKind kind)
    {
        ArgumentNullException.ThrowIfNull(piece);
        string surface = Dominant(piece);
        if (surface.Length == 0)
        {
            surface = Untextured(kind);
        }
        Collider[] colliders = piece.GetComponentsInChildren<Collider>(includeInactive: true);
        for (int i = 0; i < colliders.Length; i++)
        {
            if (colliders[i].MaterialName.Length == 0)
            {
                colliders[i].MaterialName = surface;
            }
        }
    }

    /// <summary>What a kind is made of when none of its meshes carries a surface texture.</summary>
    public static string Untextured(PieceKind kind) => kind switch
    {
        PieceKind.Barrel or PieceKind.Fence or PieceKind.Wreck or PieceKind.Container => "metal",
        PieceKind.Sandbags or PieceKind.Tent => "cloth",
        PieceKind.Crate or PieceKind.Tree or PieceKind.Tower => "wood",
        _ => "concrete",
    };

    // The surface with the largest area of triangles among the piece's renderers.
    private static string Dominant(SceneObject piece)
    {
        MeshRenderer[] renderers = piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var areas = new Dictionary<string, float>(StringComparer.Ordinal);
        string best = string.Empty;
        float bestArea = 0f;
        for (int i = 0; i < renderers.Length; i++)
        {
            string id = renderers[i].Material?.SurfaceId ?? string.Empty;
            if (id.Length == 0 || renderers[i].Mesh is not { } mesh)
            {
                continue;
            }
            areas.TryGetValue(id, out float area);
            area += Area(mesh);
            areas[id] = area;
            if (area > bestArea)
            {
                bestArea = area;
                best = id;
            }
        }
        return best;
    }

    private static float Area(Mesh mesh)
    {
        Vector3[] p = mesh.Positions;
        int[] t = mesh.Indices;
        float sum = 0f;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            sum += Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]).Length() * 0.5f;
        }
        return sum;
    }
}
