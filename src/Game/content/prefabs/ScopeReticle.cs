using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The sight picture of a magnified scope: a black field with a round window and fine cross-hairs, hung just in
/// front of the eye. It is part of the scoped gun's hands object, so it shows exactly while the scope is up.
/// </summary>
public static class ScopeReticle
{
    /// <summary>How far in front of the eye the picture hangs (beyond the camera's near plane).</summary>
    public const float Distance = 0.1f;

    // The window's radius as a share of the view's half height.
    private const float WindowShare = 0.94f;
    private const int Segments = 64;

    /// <summary>Builds the picture under <paramref name="parent"/> for a view of <paramref name="fieldOfView"/> degrees (vertical).</summary>
    public static SceneObject Build(Transform parent, string name, Vector3 eye, float fieldOfView)
    {
        var root = new SceneObject(name + " Reticle");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = eye + new Vector3(0f, 0f, Distance);
        float halfHeight = Distance * MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        float window = halfHeight * WindowShare;
        var ink = new Material(name + " Reticle", new Color(0.01f, 0.01f, 0.012f)) { Unlit = true };

        Piece(root.Transform, "Field", Vector3.Zero, Vector3.One, ink).Mesh = Annulus(window, halfHeight * 8f);
        Piece(root.Transform, "Rim", Vector3.Zero, Vector3.One, new Material(name + " Rim", new Color(0.12f, 0.12f, 0.13f)) { Unlit = true })
            .Mesh = Annulus(window * 0.985f, window);

        // Fine lines across the middle, heavy posts from the rim inwards, a gap at the centre.
        float fine = halfHeight * 0.004f;
        float post = halfHeight * 0.022f;
        float gap = window * 0.035f;
        float postStart = window * 0.45f;
        Mesh bar = MeshBuilder.Box(Vector3.One);
        foreach (int side in new[] { -1, 1 })
        {
            float fineMid = (gap + postStart) * 0.5f * side;
            float fineLength = postStart - gap;
            float postMid = (postStart + window) * 0.5f * side;
            float postLength = window - postStart;
            Piece(root.Transform, "Fine H", new Vector3(fineMid, 0f, 0f), new Vector3(fineLength, fine, 0.0001f), ink).Mesh = bar;
            Piece(root.Transform, "Fine V", new Vector3(0f, fineMid, 0f), new Vector3(fine, fineLength, 0.0001f), ink).Mesh = bar;
            Piece(root.Transform, "Post H", new Vector3(postMid, 0f, 0f), new Vector3(postLength, post, 0.0001f), ink).Mesh = bar;
            Piece(root.Transform, "Post V", new Vector3(0f, postMid, 0f), new Vector3(post, postLength, 0.0001f), ink).Mesh = bar;
        }
        var dot = new Material(name + " Dot", new Color(0.9f, 0.12f, 0.08f)) { Unlit = true };
        Piece(root.Transform, "Dot", Vector3.Zero, new Vector3(fine * 2.5f, fine * 2.5f, 0.0001f), dot).Mesh = bar;
        return root;
    }

    /// <summary>The lit dot of a reflex sight, floating where the eye looks through it.</summary>
    public static SceneObject BuildDot(Transform parent, string name, Vector3 eye, float fieldOfView)
    {
        var root = new SceneObject(name + " Red Dot");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = eye + new Vector3(0f, 0f, Distance);
        float size = Distance * MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad) * 0.018f;
        var glow = new Material(name + " Red Dot", new Color(1f, 0.15f, 0.1f)) { Unlit = true };
        Piece(root.Transform, "Dot", Vector3.Zero, new Vector3(size), glow).Mesh = MeshBuilder.Sphere(0.5f, 10);
        return root;
    }

    private static MeshRenderer Piece(Transform parent, string name, Vector3 position, Vector3 scale, Material material) =>
        PrefabParts.ShadowlessPart(parent, parent.SceneObject.Name + " " + name, position, material, scale);

    // A flat ring in the XY plane, wound both ways so it shows from either side.
    private static Mesh Annulus(float inner, float outer)
    {
        var positions = new Vector3[Segments * 2];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new int[Segments * 12];
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            positions[i * 2] = dir * inner;
            positions[(i * 2) + 1] = dir * outer;
            normals[i * 2] = normals[(i * 2) + 1] = -Vector3.UnitZ;
            int n = (i + 1) % Segments;
            int k = i * 12;
            int a0 = i * 2, a1 = (i * 2) + 1, b0 = n * 2, b1 = (n * 2) + 1;
            indices[k] = a0; indices[k + 1] = a1; indices[k + 2] = b1;
            indices[k + 3] = a0; indices[k + 4] = b1; indices[k + 5] = b0;
            indices[k + 6] = a0; indices[k + 7] = b1; indices[k + 8] = a1;
            indices[k + 9] = a0; indices[k + 10] = b0; indices[k + 11] = b1;
        }
        return new Mesh("Scope Field", positions, normals, uvs, indices);
    }
}
