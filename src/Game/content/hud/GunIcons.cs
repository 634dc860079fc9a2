using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Ironpath;

/// <summary>
/// The weapon chooser's icons of the store's guns, drawn from the gun models themselves: each gun is built
/// once, its meshes are rasterised side-on (barrel to the right, seen from its right side) into a small picture,
/// and the model is thrown away. Light grey with shading and dark outlines, so an image's colour tints it (green
/// for the carried gun). Each gun's is made once per run.
/// </summary>
public static class GunIcons
{
    /// <summary>Width and height of an icon in pixels.</summary>
    public const int Width = 240;

    public const int Height = 96;

    // Each final pixel averages Supersample × Supersample samples, for smooth edges.
    private const int Supersample = 3;
    /// <summary>
    /// Counted in final pixels, so Fit multiplies it by Supersample: 18 samples a side leave 684 ×
    /// 252 of the 720 × 288 for the gun.
    /// </summary>
    private const float Margin = 6f;

    // Depth steps larger than this (metres) between neighbouring samples draw an outline.
    private const float EdgeStep = 0.012f;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.75f, 0.6f, -0.25f));

    // The table last built and the guns it was built from: a test that puts other guns in place gets a table of those.
    private static WeaponIcons? s_asset;
    private static IReadOnlyList<GunDefinition>? s_assetGuns;

    /// <summary>
    /// The chooser's icon table: one entry per gun of <see cref="Guns.All"/>, tagged with the gun's name. Built on
    /// the first read and shared by every chooser until the gun table changes.
    /// </summary>
    public static WeaponIcons Asset
    {
        get
        {
            IReadOnlyList<GunDefinition> guns = Guns.All;
            if (s_asset is null || !ReferenceEquals(s_assetGuns, guns))
            {
                s_asset = Build(guns);
                s_assetGuns = guns;
            }
            return s_asset;
        }
    }

    /// <summary>Drops the built table, so the next read builds it again.</summary>
    internal static void Reset()
    {
        s_asset = null;
        s_assetGuns = null;
    }

    private static WeaponIcons Build(IReadOnlyList<GunDefinition> guns)
    {
        var infos = new WeaponIconInfo[guns.Count];
        for (int i = 0; i < infos.Length; i++)
        {
            infos[i] = new WeaponIconInfo { gameObjectTag = guns[i].Tag, weaponIcon = guns[i].Icon };
        }
        return new WeaponIcons { weaponIconInfos = infos };
    }

    /// <summary>The icon of gun <paramref name="slot"/> of <see cref="Guns.All"/>; a slot outside the table throws.</summary>
    public static Sprite Icon(int slot) => Guns.Of(slot).Icon;

    /// <summary>Draws <paramref name="gun"/>'s icon; <see cref="GunDefinition.Icon"/> keeps it.</summary>
    internal static Sprite Draw(GunDefinition gun)
    {
        GunParts parts = GunModel.Build(gun);
        try
        {
            var canvas = new Raster(Width * Supersample, Height * Supersample);
            canvas.Fit(parts);
            for (int i = 0; i < parts.Renderers.Count; i++)
            {
                canvas.Draw(parts.Renderers[i], parts.Root.Transform);
            }
            string name = "gun-icon-" + gun.Name;
            return new Sprite(canvas.Resolve(name), default, 2f, name);
        }
        finally
        {
            EngineObject.DestroyImmediate(parts.Root);
        }
    }

    // A depth-tested side view: x of the gun is depth (nearer the viewer at +x), z runs right, y up.
    private sealed class Raster
    {
        private readonly int _w;
        private readonly int _h;
        private readonly float[] _depth;
        private readonly float[] _tone;
        private float _scale = 1f;
        private Vector2 _offset;

        public Raster(int w, int h)
        {
            _w = w;
            _h = h;
            _depth = new float[w * h];
            _tone = new float[w * h];
            // Negative infinity marks a sample nothing has covered, and it loses the depth test to
            // any finite depth.
            Array.Fill(_depth, float.NegativeInfinity);
        }

        // Scales and centres the gun's side silhouette into the picture.
        public void Fit(GunParts parts)
        {
            // The bounds start inverted, so the first vertex sets both.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i < parts.Renderers.Count; i++)
            {
                MeshRenderer r = parts.Renderers[i];
                if (r.Mesh is not { } mesh)
                {
                    continue;
                }
                // Local to world, then world to root: the place and turn of the root itself cancel
                // out.
                Matrix4x4 toRoot = r.Transform.LocalToWorld * parts.Root.Transform.WorldToLocal;
                foreach (Vector3 v in mesh.Positions)
                {
                    Vector3 p = Vector3.Transform(v, toRoot);
                    var side = new Vector2(p.Z, p.Y);
                    min = Vector2.Min(min, side);
                    max = Vector2.Max(max, side);
                }
            }
            // The floor keeps a silhouette without width or height from dividing by zero.
            Vector2 size = Vector2.Max(max - min, new Vector2(1e-3f));
            float margin = Margin * Supersample;
            // The smaller ratio wins so both directions fit. A gun 0.9 long and 0.3 high gives 684
            // / 0.9 = 760 and 252 / 0.3 = 840; at 760 it fills 684 × 228 samples, with 18 free at
            // each side and 30 above and below.
            _scale = MathF.Min((_w - (2f * margin)) / size.X, (_h - (2f * margin)) / size.Y);
            Vector2 used = size * _scale;
            _offset = new Vector2((_w - used.X) * 0.5f, (_h - used.Y) * 0.5f) - (min * _scale);
        }

        public void Draw(MeshRenderer renderer, Transform root)
        {
            if (renderer.Mesh is not { } mesh)
            {
                return;
            }
            Matrix4x4 toRoot = renderer.Transform.LocalToWorld * root.WorldToLocal;
            Color material = renderer.Material?.Color ?? Color.White;
            // A material that emits counts as glass and gets a fixed bright tone, whatever its
            // colour.
            bool glass = renderer.Material is { Emission: > 0f };
            Vector3[] positions = mesh.Positions;
            Color[]? colors = mesh.Colors;
            int[] indices = mesh.Indices;
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                int i0 = indices[t];
                int i1 = indices[t + 1];
                int i2 = indices[t + 2];
                Vector3 a = Vector3.Transform(positions[i0], toRoot);
                Vector3 b = Vector3.Transform(positions[i1], toRoot);
                Vector3 c = Vector3.Transform(positions[i2], toRoot);
                Vector3 normal = Vector3.Cross(b - a, c - a);
                // A triangle with almost no area has no usable normal; normalising a zero vector
                // would give NaN.
                if (normal.LengthSquared() < 1e-14f)
                {
                    continue;
                }
                normal = Vector3.Normalize(normal);
                // Seen from +x either way round: thin parts show their face whatever their winding.
                if (normal.X < 0f)
                {
                    normal = -normal;
                }
                Color shade = colors is null ? Color.White : (colors[i0] + colors[i1] + colors[i2]) * (1f / 3f);
                Color surface = material * shade;
                float luminance = (0.3f * surface.R) + (0.59f * surface.G) + (0.11f * surface.B);
                // The base of 0.42 keeps black parts visible: luminance 0 gives 0.42, 0.1 gives
                // 0.53, and from about 0.53 upwards the tone stays at 1.
                float tone = glass ? 0.95f : MathF.Min(1f, 0.42f + (1.1f * luminance));
                // Faces turned away from the light keep half their tone, so the darkest surface
                // before outlining is 0.42 × 0.5 = 0.21.
                float lit = 0.5f + (0.5f * MathF.Max(0f, Vector3.Dot(normal, Light)));
                Fill(a, b, c, tone * lit);
            }
        }

        // Averages the samples into the icon; outlines darken where the silhouette or the depth breaks.
        public TextureData Resolve(string name)
        {
            var texture = new TextureData(_w / Supersample, _h / Supersample, name) { Repeat = false };
            for (int y = 0; y < texture.Height; y++)
            {
                for (int x = 0; x < texture.Width; x++)
                {
                    float toneSum = 0f;
                    int covered = 0;
                    for (int sy = 0; sy < Supersample; sy++)
                    {
                        for (int sx = 0; sx < Supersample; sx++)
                        {
                            int px = (x * Supersample) + sx;
                            int py = (y * Supersample) + sy;
                            int i = (py * _w) + px;
                            // Empty samples stay out of the tone average and lower only the alpha,
                            // so the rim of the gun does not fade to black.
                            if (float.IsNegativeInfinity(_depth[i]))
                            {
                                continue;
                            }
                            covered++;
                            toneSum += IsEdge(px, py) ? _tone[i] * 0.45f : _tone[i];
                        }
                    }
                    if (covered == 0)
                    {
                        continue;
                    }
                    float tone = toneSum / covered;
                    // With 3 of 9 samples covered, the tone is the mean of those three and the
                    // alpha is 0.33.
                    texture.SetPixel(x, y, new Color(tone, tone, tone, covered / (float)(Supersample * Supersample)));
                }
            }
            return texture;
        }

        /// <summary>
        /// Looks two samples away in four directions, so an outline is about two thirds of a final
        /// pixel wide. Resolve asks only about covered samples, so the depth here is finite.
        /// </summary>
        private bool IsEdge(int x, int y)
        {
            float d = _depth[(y * _w) + x];
            return Breaks(x + 2, y, d) || Breaks(x - 2, y, d) || Breaks(x, y + 2, d) || Breaks(x, y - 2, d);
        }

        /// <summary>
        /// True beyond the picture, beside an empty sample, or where the neighbour is nearer by
        /// more than EdgeStep. Only the farther side of a step darkens: with depths 0.010 and 0.030
        /// the first is an edge and the second is not.
        /// </summary>
        private bool Breaks(int x, int y, float depth)
        {
            if ((uint)x >= (uint)_w || (uint)y >= (uint)_h)
            {
                return true;
            }
            float other = _depth[(y * _w) + x];
            return float.IsNegativeInfinity(other) || other - depth > EdgeStep;
        }

        /// <summary>
        /// Must project the same axes as Fit, whose offset is measured with y up; the flip comes
        /// after it.
        /// </summary>
        private Vector2 ToPixel(Vector3 p)
        {
            Vector2 q = (new Vector2(p.Z, p.Y) * _scale) + _offset;
            // Rows run from the top.
            return new Vector2(q.X, _h - q.Y);
        }

        private void Fill(Vector3 a, Vector3 b, Vector3 c, float tone)
        {
            Vector2 pa = ToPixel(a);
            Vector2 pb = ToPixel(b);
            Vector2 pc = ToPixel(c);
            // Twice the signed area, its sign set by the winding. Dividing by it below makes the
            // weights positive inside for either winding; a triangle seen edge-on has none and is
            // dropped.
            float area = Edge(pa, pb, pc);
            if (MathF.Abs(area) < 1e-6f)
            {
                return;
            }
            // The box is clamped to the picture, which keeps each index into the sample arrays in
            // range.
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            int x1 = Math.Min(_w - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            int y1 = Math.Min(_h - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float wa = Edge(pb, pc, p) / area;
                    float wb = Edge(pc, pa, p) / area;
                    float wc = 1f - wa - wb;
                    // A weight of zero passes, so samples exactly on an edge shared by two
                    // triangles are not lost.
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }
                    // The projection is parallel, so blending the corner depths linearly is exact.
                    float depth = (wa * a.X) + (wb * b.X) + (wc * c.X);
                    int i = (y * _w) + x;
                    // The nearer surface wins whatever the drawing order; at equal depth the first
                    // one drawn stays.
                    if (depth > _depth[i])
                    {
                        _depth[i] = depth;
                        _tone[i] = tone;
                    }
                }
            }
        }

        /// <summary>
        /// Twice the signed area of a, b, p: (0,0), (4,0), (0,3) gives 12. Zero means p lies on the
        /// line through a and b.
        /// </summary>
        private static float Edge(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
    }
}
