/*
 * Checks the triangles that images put into the UI draw list. Each test adds an image centred on
 * pixel (640, 360), builds the draw list, picks out that image's vertices and looks at their
 * count, bounds, area and texture coordinates. The vertices are read as a plain list of triangles,
 * three to each and six to a quad. Y grows downwards, so the bottom edge has the larger value.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class ImageGeometryTests : UiFixture
{
    // The image spans pixels 540..740 × 310..410.
    private const float Left = 540f;
    /// <summary>
    /// The top edge, 50 pixels above the centre at 360, just as Left is 100 pixels left of 640.
    /// </summary>
    private const float Top = 310f;
    private const float Width = 200f;
    private const float Height = 100f;

    /// <summary>
    /// For horizontal fills origin 0 is the left edge and 1 the right; for vertical ones 0 is the
    /// bottom and 1 the top. Radial fills start at the bottom for 0, the right for 1 and the top
    /// for 2. A vertical 0.25 from the bottom covers 25 of 100 pixels, so its top lies at 410 - 25
    /// = 385.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, Vector4> Fills => new()
    {
        // method, origin, clockwise, amount → covered bounds (left, top, right, bottom); the area is amount × the rectangle
        { FillMethod.Horizontal, 0, true, 0.25f, new(540, 310, 590, 410) },
        { FillMethod.Horizontal, 1, true, 0.5f, new(640, 310, 740, 410) },
        { FillMethod.Horizontal, 0, true, 1f, new(540, 310, 740, 410) },
        { FillMethod.Vertical, 0, true, 0.25f, new(540, 385, 740, 410) },
        { FillMethod.Vertical, 1, true, 0.5f, new(540, 310, 740, 360) },
        // From the bottom, clockwise on screen: first the lower-left quarter, then the left half.
        { FillMethod.Radial360, 0, true, 0.25f, new(540, 360, 640, 410) },
        { FillMethod.Radial360, 0, true, 0.5f, new(540, 310, 640, 410) },
        { FillMethod.Radial360, 0, false, 0.25f, new(640, 360, 740, 410) },
        { FillMethod.Radial360, 2, true, 0.5f, new(640, 310, 740, 410) },
        { FillMethod.Radial360, 1, true, 0.25f, new(640, 360, 740, 410) },
        { FillMethod.Radial360, 0, true, 1f, new(540, 310, 740, 410) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_covers_its_amount_of_the_rectangle_with_matching_texture_coordinates(
        FillMethod method, int origin, bool clockwise, float amount, Vector4 bounds)
    {
        Image image = Filled(method, origin, clockwise, amount);

        List<UiVertex> vertices = VerticesOf(UiSystem.BuildDrawList(), image);

        // Bounds alone would miss a hole or a doubled triangle, so the area is checked too: 0.25
        // of 200 × 100 is 5000.
        Assert.Equal(amount * Width * Height, Area(vertices), 0.5f);
        var (left, top, right, bottom) = Bounds(Positions(vertices));
        Assert.Equal(bounds, new Vector4(left, top, right, bottom), new Vector4Tolerance(0.01f));
        foreach (UiVertex v in vertices)
        {
            // The texture shows where it would unfilled: coordinates follow the position.
            Assert.Equal((v.Position.X - Left) / Width, v.Uv.X, 0.001f);
            Assert.Equal((v.Position.Y - Top) / Height, v.Uv.Y, 0.001f);
        }
    }

    /// <summary>
    /// The fill amount changes only what is drawn. Raycasting still hits the image at its centre.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Radial360)]
    public void An_empty_fill_draws_nothing(FillMethod method)
    {
        Image image = Filled(method, 0, true, 0f);

        Assert.Empty(VerticesOf(UiSystem.BuildDrawList(), image));
        Assert.True(UiSystem.Raycast(new Vector2(640, 360)) == image, "an empty fill still catches pointers");
    }

    [Fact]
    public void A_radial_quarter_fill_is_a_fan_from_the_centre_through_the_corner()
    {
        Image image = Filled(FillMethod.Radial360, 0, true, 0.25f);

        List<UiVertex> v = VerticesOf(UiSystem.BuildDrawList(), image);

        // Bottom middle → lower-left corner → left middle: two triangles from the centre.
        Assert.Equal(6, v.Count);
        // Vertices 0 to 2 form the first triangle and 3 to 5 the second, so v[5] is the last point
        // of the fan.
        Assert.Equal(new Vector2(640, 360), v[0].Position);
        Assert.Equal(new Vector2(640, 410), v[1].Position);
        Assert.Equal(new Vector2(540, 410), v[2].Position);
        Assert.Equal(new Vector2(540, 360), v[5].Position);
    }

    /// <summary>
    /// In a 12 × 12 rectangle two corners of 10 do not fit side by side, so each shrinks to 6. That
    /// leaves no width for edges or a middle, and only the four corner quads remain.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 10f, 9)]
    [InlineData(12f, 12f, 6f, 4)]
    public void A_sliced_image_keeps_its_corners_unstretched_until_the_rectangle_is_too_small(float width, float height, float corner, int quads)
    {
        Image image = Add<Image>("panel", Vector2.Zero, new Vector2(width, height));
        image.Sprite = SpriteFactory.RoundedRect(10);
        image.Type = ImageType.Sliced;

        List<UiVertex> v = VerticesOf(UiSystem.BuildDrawList(), image);

        // Nine quads (just the corners when the middle has no room); the first is the lower-left corner, its texture the sprite's border.
        Assert.Equal(quads * 6, v.Count);
        var (left, top, right, bottom) = Bounds(Positions(v.GetRange(0, 6)));
        Assert.Equal(corner, right - left, 0.001f);
        Assert.Equal(corner, bottom - top, 0.001f);
        Sprite sprite = image.Sprite;
        // v[2] lies on the inner side of the corner quad, where the texture coordinate equals the
        // border's share of the sprite, even when the corner is drawn smaller.
        Assert.Equal(sprite.Border.X / sprite.Texture.Width, v[2].Uv.X, 0.001f);
        // The pieces together must cover the whole rectangle.
        Assert.Equal(width * height, Area(v), 0.5f);
    }

    /// <summary>
    /// Filling a bordered sprite slices it first and then cuts the slices. Scaling the whole sprite
    /// to 40% would shrink the left corner to 4 units and show the right border at the cut.
    /// </summary>
    [Fact]
    public void A_bordered_sprite_filled_along_an_edge_is_cut_not_squeezed()
    {
        // A rounded bar 40% full: its left corners keep their 10 units, the rest is cut at 80 of 200.
        Image bar = Filled(FillMethod.Horizontal, 0, true, 0.4f);
        bar.Sprite = SpriteFactory.RoundedRect(10);

        List<UiVertex> v = VerticesOf(UiSystem.BuildDrawList(), bar);

        Assert.Equal(0.4f * Width * Height, Area(v), 0.5f);
        // The first six vertices are one left corner quad; the bounds of the full list then give
        // the cut edge.
        var (left, _, right, _) = Bounds(Positions(v.GetRange(0, 6)));
        Assert.Equal(10f, right - left, 0.001f);
        (_, _, right, _) = Bounds(Positions(v));
        Assert.Equal(Left + 80f, right, 0.001f);
        // The cut middle shows the middle of the texture, not its right border.
        Sprite sprite = bar.Sprite;
        foreach (UiVertex vertex in v)
        {
            // Border.Z is the right border, so 1 minus its share is where that border begins in
            // the texture. No vertex may reach past it.
            Assert.True(vertex.Uv.X <= 1f - (sprite.Border.Z / sprite.Texture.Width) + 0.001f);
        }
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_at_its_proportions()
    {
        Image image = Add<Image>("icon", Vector2.Zero, new Vector2(200, 100));
        TestIcons.Register();
        image.Sprite = SpriteFactory.Icon(TestIcons.Target);
        image.PreserveAspect = true;

        var (left, top, right, bottom) = Bounds(Positions(VerticesOf(UiSystem.BuildDrawList(), image)));

        // The square icon is limited by the height of 100, so it spans 50 pixels to either side of
        // 640, from 590 to 690.
        Assert.Equal((590f, 310f, 690f, 410f), (left, top, right, bottom));
    }

    /// <summary>
    /// Adds a centred 200 × 100 image, which the expected pixel bounds depend on. The circle sprite
    /// can be replaced afterwards, before the draw list is built.
    /// </summary>
    private Image Filled(FillMethod method, int origin, bool clockwise, float amount)
    {
        Image image = Add<Image>("fill", Vector2.Zero, new Vector2(Width, Height));
        image.Sprite = SpriteFactory.Circle();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Sums half the cross product of two sides for each triangle. Taking the absolute value makes
    /// winding irrelevant, but overlapping triangles count twice. For (640, 360), (640, 410), (540,
    /// 410) the sides are (0, 50) and (-100, 50), which gives 5000 / 2 = 2500.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        float area = 0f;
        // Stops before an incomplete triangle, so an empty list gives 0.
        for (int i = 0; i + 2 < v.Count; i += 3)
        {
            Vector2 a = v[i + 1].Position - v[i].Position;
            Vector2 b = v[i + 2].Position - v[i].Position;
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) * 0.5f;
        }
        return area;
    }

    private static Vector2[] Positions(List<UiVertex> v)
    {
        var points = new Vector2[v.Count];
        for (int i = 0; i < v.Count; i++)
        {
            points[i] = v[i].Position;
        }
        return points;
    }

    /// <summary>
    /// Lets Assert.Equal compare four bounds at once; the tolerance applies to the distance over
    /// all four components together, not to each one.
    /// </summary>
    private sealed class Vector4Tolerance(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal may differ slightly, so a hash of their components could
        /// disagree with Equals; a constant cannot.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}
