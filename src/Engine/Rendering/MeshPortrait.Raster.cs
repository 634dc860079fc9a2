/*
 * Turns triangles into a finished picture on the CPU. Draw projects a part straight along Forward
 * into a Samples grid finer than the output, keeps the nearest surface at each sample and colours
 * it through Shading. Resolve then averages blocks of samples into pixels and writes them, with an
 * outline beneath, to the texture. Parts drawn into the same Samples hide one another through its
 * depth array, so Resolve belongs after the last Draw.
 */
using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The triangle fill, the shading of a sample and the reduction of samples to pixels.</summary>
public sealed partial class MeshPortrait
{
    private void Draw(Part part, Samples samples, Vector2 centre, float scale)
    {
        Mesh mesh = part.Mesh;
        Vector3[] positions = mesh.Positions;
        Vector3[] normals = mesh.Normals;
        Vector2[] uvs = mesh.Uvs;
        Color[]? colors = mesh.Colors;
        int[] indices = mesh.Indices;
        Vector3 right = Right;
        Vector3 up = Up;
        Vector3 forward = Forward;
        // The transposed inverse keeps normals perpendicular to their surface under uneven
        // scaling. A matrix with no inverse yields NaN, which fails the length test below, so
        // those normals fall back to facing the viewer.
        Matrix4x4.Invert(part.World, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);

        // Each vertex in sample space: x right, y down, z depth (smaller is nearer).
        var screen = new Vector3[positions.Length];
        var worldNormals = new Vector3[positions.Length];
        var side = new float[positions.Length];
        Plane keep = KeepFront ?? default;
        bool clip = KeepFront.HasValue;
        var half = new Vector2(samples.Width * 0.5f, samples.Height * 0.5f);
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 w = Vector3.Transform(positions[i], part.World);
            // There is no division by depth, so distance does not shrink anything and plain linear
            // weights are exact across a triangle. With 200 samples across, centre.X 1 and scale
            // 50, a vertex 2 along right lands at 100 + 50 = 150.
            screen[i] = new Vector3(half.X + ((Vector3.Dot(w, right) - centre.X) * scale), half.Y - ((Vector3.Dot(w, up) - centre.Y) * scale), Vector3.Dot(w, forward));
            Vector3 n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.Zero;
            worldNormals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -forward;
            // Signed distance to the cutting plane. It is interpolated per sample below and
            // negative values are dropped, so the cut runs through triangles instead of removing
            // them whole.
            side[i] = clip ? Plane.DotCoordinate(keep, w) : 0f;
        }

        var shade = new Shading(this, part.Material);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            if (!Mesh.TryGetTriangle(indices, t, screen.Length, out int a, out int b, out int c))
            {
                continue;
            }
            Vector3 pa = screen[a];
            Vector3 pb = screen[b];
            Vector3 pc = screen[c];
            // Twice the signed area; the sign depends on the winding. Dividing by it makes the
            // weights positive inside either way, so both sides of a face are drawn.
            float area = Edge(pa, pb, pc.X, pc.Y);
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }
            // The bounding box is limited to the grid, so a triangle wholly outside leaves an
            // empty range and the loops do nothing.
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            int x1 = Math.Min(samples.Width - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            int y1 = Math.Min(samples.Height - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            float inverseArea = 1f / area;
            for (int y = y0; y <= y1; y++)
            {
                float sy = y + 0.5f;
                for (int x = x0; x <= x1; x++)
                {
                    float sx = x + 0.5f;
                    // Each weight is the share of the area opposite its vertex. For (0,0), (4,0),
                    // (0,4) the area value is 16, and the sample at (0.5, 0.5) gets 12/16 = 0.75,
                    // 2/16 = 0.125 and the remaining 0.125.
                    float w0 = Edge(pb, pc, sx, sy) * inverseArea;
                    float w1 = Edge(pc, pa, sx, sy) * inverseArea;
                    float w2 = 1f - w0 - w1;
                    // A weight of exactly zero counts as inside, so a sample on a shared edge is
                    // not lost between two triangles.
                    if (w0 < 0f || w1 < 0f || w2 < 0f || (clip && (w0 * side[a]) + (w1 * side[b]) + (w2 * side[c]) < 0f))
                    {
                        continue;
                    }
                    float depth = (w0 * pa.Z) + (w1 * pb.Z) + (w2 * pc.Z);
                    int s = (y * samples.Width) + x;
                    // At equal depth the surface drawn first stays.
                    if (depth >= samples.Depth[s])
                    {
                        continue;
                    }
                    samples.Depth[s] = depth;
                    Vector3 n = (worldNormals[a] * w0) + (worldNormals[b] * w1) + (worldNormals[c] * w2);
                    Vector2 uv = Pick(uvs, a, b, c, w0, w1, w2);
                    // Vertex colours count only when there is one for each position; otherwise the
                    // tint is white.
                    Color tint = colors is null || colors.Length != positions.Length
                        ? Color.White
                        : (colors[a] * w0) + (colors[b] * w1) + (colors[c] * w2);
                    samples.Colour[s] = shade.At(n, uv, tint, forward);
                }
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => ((b.X - a.X) * (y - a.Y)) - ((b.Y - a.Y) * (x - a.X));

    /// <summary>
    /// The unsigned casts turn a negative index into a huge one, so one comparison covers both
    /// ends. A triangle with any missing coordinate gets zero.
    /// </summary>
    private static Vector2 Pick(Vector2[] uvs, int a, int b, int c, float w0, float w1, float w2) =>
        (uint)a < (uint)uvs.Length && (uint)b < (uint)uvs.Length && (uint)c < (uint)uvs.Length
            ? (uvs[a] * w0) + (uvs[b] * w1) + (uvs[c] * w2)
            : Vector2.Zero;

    // Box-filters the samples into pixels, then lays the outline under the shape's edge.
    private void Resolve(Samples samples, int ss, TextureData texture)
    {
        int count = Width * Height;
        var colour = new Vector3[count];
        var alpha = new float[count];
        float perPixel = 1f / (ss * ss);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector3 sum = Vector3.Zero;
                int covered = 0;
                for (int j = 0; j < ss; j++)
                {
                    int row = (((y * ss) + j) * samples.Width) + (x * ss);
                    for (int i = 0; i < ss; i++)
                    {
                        if (samples.Depth[row + i] < float.MaxValue)
                        {
                            sum += samples.Colour[row + i];
                            covered++;
                        }
                    }
                }
                int p = (y * Width) + x;
                alpha[p] = covered * perPixel;
                // Dividing by the covered samples alone keeps empty ones from darkening the edge;
                // they lower only alpha. With ss 2 and three samples hit, alpha is 0.75 and the
                // colour is the sum over 3.
                colour[p] = covered > 0 ? sum / covered : Vector3.Zero;
            }
        }

        var line = new Vector3(Outline.R, Outline.G, Outline.B);
        float width = MathF.Max(0f, OutlineWidth);
        int reach = (int)MathF.Ceiling(width);
        int span = (reach * 2) + 1;
        // How much of a neighbour's cover reaches this pixel, by offset: full inside the width, fading over half a pixel.
        var kernel = new float[span * span];
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                // For a width of 2, a neighbour 1 away counts fully, one 2 away counts 0.5 and a
                // diagonal one at 2.83 counts nothing.
                kernel[((dy + reach) * span) + dx + reach] = Mathx.Clamp01(width + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)));
            }
        }
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int p = (y * Width) + x;
                float a = alpha[p];
                float ring = 0f;
                // A fully covered pixel would hide the outline anyway, so the costly neighbour
                // search is skipped.
                if (Outline.A > 0f && a < 1f)
                {
                    for (int dy = -reach; dy <= reach; dy++)
                    {
                        for (int dx = -reach; dx <= reach; dx++)
                        {
                            int nx = x + dx;
                            int ny = y + dy;
                            if ((uint)nx < (uint)Width && (uint)ny < (uint)Height)
                            {
                                // The strongest neighbour decides; adding them up would thicken
                                // the line wherever many covered pixels are near.
                                ring = MathF.Max(ring, alpha[(ny * Width) + nx] * kernel[((dy + reach) * span) + dx + reach]);
                            }
                        }
                    }
                }
                // The outline fills only what the shape leaves open. With a 0.5 and an opaque full
                // ring, under is 0.5, total is 1 and the colour is an even mix.
                float under = ring * Outline.A * (1f - a);
                float total = a + under;
                // Colour is stored unmultiplied by alpha, hence the division; an empty pixel takes
                // the line colour to avoid dividing by zero.
                Vector3 c = total > 0f ? ((colour[p] * a) + (line * under)) / total : line;
                texture.SetPixel(x, y, new Color(Mathx.Clamp01(c.X), Mathx.Clamp01(c.Y), Mathx.Clamp01(c.Z), Mathx.Clamp01(total)));
            }
        }
    }

    /// <summary>
    /// Row-major grid, indexed y × Width + x. A depth of float.MaxValue marks a sample nothing has
    /// hit, and its colour is then meaningless.
    /// </summary>
    private sealed class Samples
    {
        public Samples(int width, int height)
        {
            Width = width;
            Height = height;
            Depth = new float[width * height];
            Array.Fill(Depth, float.MaxValue);
            Colour = new Vector3[width * height];
        }

        public int Width { get; }

        public int Height { get; }

        public float[] Depth { get; }

        public Vector3[] Colour { get; }
    }

    // The lit shader's light on one material: texture × colour × vertex tint, a wrapped sun, a sky ambient and emission.
    private readonly struct Shading
    {
        private readonly Vector3 _albedo;
        private readonly TextureData? _texture;
        private readonly Vector2 _textureScale;
        private readonly Vector3 _sunFrom;
        private readonly Vector3 _ambient;
        private readonly Vector3 _sun;
        private readonly float _emission;
        private readonly bool _unlit;

        public Shading(MeshPortrait portrait, Material material)
        {
            _albedo = new Vector3(material.Color.R, material.Color.G, material.Color.B);
            _texture = material.Texture;
            _textureScale = material.TextureScale;
            // A direction too short to normalise becomes straight up.
            _sunFrom = portrait.SunFrom.LengthSquared() > 1e-8f ? Vector3.Normalize(portrait.SunFrom) : Vector3.UnitY;
            _ambient = new Vector3(portrait.Ambient.R, portrait.Ambient.G, portrait.Ambient.B);
            _sun = new Vector3(portrait.Sun.R, portrait.Sun.G, portrait.Sun.B);
            _emission = material.Emission;
            _unlit = material.Unlit;
        }

        /// <summary>
        /// Returns a colour that may exceed 1; Resolve clamps after averaging. The tint's alpha is
        /// not used.
        /// </summary>
        public Vector3 At(Vector3 normal, Vector2 uv, Color tint, Vector3 forward)
        {
            // Blended vertex normals come out shorter than one and can cancel completely, in which
            // case the surface is taken to face the viewer.
            Vector3 n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -forward;
            // No culling here, so a face seen from behind is lit as its front.
            if (Vector3.Dot(n, forward) > 0f)
            {
                n = -n;
            }
            Vector3 albedo = _albedo * new Vector3(tint.R, tint.G, tint.B);
            if (_texture is not null)
            {
                albedo *= Sample(_texture, uv * _textureScale);
            }
            if (_unlit)
            {
                return albedo;
            }
            // Light reaches past the edge of shadow: facing the sun gives 1, side-on gives 0.4 /
            // 1.4 ≈ 0.29, and it ends at a dot product of -0.4.
            float wrapped = Mathx.Clamp01((Vector3.Dot(n, _sunFrom) + 0.4f) / 1.4f);
            // Ambient runs from 0.6 on a face pointing down to 1 on one pointing up.
            Vector3 light = (_ambient * (0.8f + (0.2f * n.Y))) + (_sun * wrapped);
            light = Vector3.Lerp(light, new Vector3(1.25f), _emission);
            return albedo * light;
        }

        private static Vector3 Sample(TextureData texture, Vector2 uv)
        {
            // Texel centres lie at half steps, so the shift makes a centre hit return that texel
            // unmixed: at width 4, 0.125 gives 0. A coordinate of 0 gives -0.5, so x0 may be -1
            // and Texel must bring it into range.
            float fx = (uv.X * texture.Width) - 0.5f;
            float fy = (uv.Y * texture.Height) - 0.5f;
            int x0 = (int)MathF.Floor(fx);
            int y0 = (int)MathF.Floor(fy);
            float tx = fx - x0;
            float ty = fy - y0;
            Vector3 top = Vector3.Lerp(Texel(texture, x0, y0), Texel(texture, x0 + 1, y0), tx);
            Vector3 bottom = Vector3.Lerp(Texel(texture, x0, y0 + 1), Texel(texture, x0 + 1, y0 + 1), tx);
            return Vector3.Lerp(top, bottom, ty);
        }

        private static Vector3 Texel(TextureData texture, int x, int y)
        {
            int w = texture.Width;
            int h = texture.Height;
            // The remainder keeps the sign in C#, so width is added and the remainder taken again:
            // at width 4, -1 becomes 3. Without repeat it becomes 0.
            x = texture.Repeat ? ((x % w) + w) % w : Math.Clamp(x, 0, w - 1);
            y = texture.Repeat ? ((y % h) + h) % h : Math.Clamp(y, 0, h - 1);
            // Four bytes per texel; the fourth is not read.
            int i = ((y * w) + x) * 4;
            byte[] p = texture.Pixels;
            return new Vector3(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f);
        }
    }
}
