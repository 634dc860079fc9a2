/*
 * Checks where UI rectangles land on screen and how screen points map back into them. Canvas
 * coordinates run upwards from the lower left while screen pixels run downwards from the top left,
 * so the expected tops and bottoms are flipped against the anchors. Tests set up rectangles under
 * the fixture's canvas and read them back through ScreenBounds, which takes the smallest box
 * around the four corners. The last tests cover elements that have no canvas, or get one just
 * after they are made.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class UiLayoutTests : UiFixture
{
    /// <summary>
    /// Size delta is added to the span between the anchors: a full stretch with −20 is 1280 − 20 =
    /// 1260 wide, from 10 to 1270. With equal anchors it is the size itself. For "upper right,
    /// offset in" the pivot sits at (1270, 710) in canvas units, so the right edge is 1270, the
    /// left 1270 − 200 = 1070 and the top 720 − 710 = 10.
    /// </summary>
    public static TheoryData<string, int, int, Vector4, Vector2, Vector2, Vector2, Vector4> Layouts => new()
    {
        // case, screen, anchors (min x, min y, max x, max y), pivot, anchored position, size delta → left, top, right, bottom px
        { "centre point", 1280, 720, new(0.5f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(590, 335, 690, 385) },
        { "lower left, offset up-right", 1280, 720, new(0, 0, 0, 0), new(0, 0), new(10, 20), new(100, 50), new(10, 650, 110, 700) },
        { "upper right, offset in", 1280, 720, new(1, 1, 1, 1), new(1, 1), new(-10, -10), new(200, 100), new(1070, 10, 1270, 110) },
        { "pivot at lower left", 1280, 720, new(0.5f, 0.5f, 0.5f, 0.5f), new(0, 0), Vector2.Zero, new(100, 100), new(640, 260, 740, 360) },
        { "full stretch, inset", 1280, 720, new(0, 0, 1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new(10, 20, 1270, 700) },
        { "top bar", 1280, 720, new(0, 1, 1, 1), new(0.5f, 1), Vector2.Zero, new(0, 80), new(0, 0, 1280, 80) },
        { "half-width stretch", 1280, 720, new(0, 0, 0.5f, 1), new(0.5f, 0.5f), new(5, 0), Vector2.Zero, new(5, 0, 645, 720) },
        // 1920×1080 scales by 1.5 and keeps the 1280×720 canvas.
        { "1080p centre", 1920, 1080, new(0.5f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(885, 502.5f, 1035, 577.5f) },
        { "1080p upper right", 1920, 1080, new(1, 1, 1, 1), new(1, 1), new(-10, -10), new(200, 100), new(1605, 15, 1905, 165) },
        // 1280×1024: scale √(1 · 1024/720) = 1.19257.
        { "5:4 centre", 1280, 1024, new(0.5f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(580.371f, 482.186f, 699.629f, 541.814f) },
        { "5:4 upper right", 1280, 1024, new(1, 1, 1, 1), new(1, 1), new(-10, -10), new(200, 100), new(1029.560f, 11.926f, 1268.074f, 131.183f) },
        { "5:4 full stretch", 1280, 1024, new(0, 0, 1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(11.926f, 11.926f, 1268.074f, 1012.074f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_on_screen(
        string name, int width, int height, Vector4 anchors, Vector2 pivot, Vector2 position, Vector2 size, Vector4 expected)
    {
        // The canvas already exists from the fixture's constructor, so it has to take up the new
        // size afterwards.
        Screen.SetSize(width, height);
        UiRect rect = Add<UiRect>(name, Vector2.Zero, Vector2.Zero);
        rect.SetAnchors(new Vector2(anchors.X, anchors.Y), new Vector2(anchors.Z, anchors.W));
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;

        var (left, top, right, bottom) = ScreenBounds(rect);

        // The tolerance covers the rounded 5:4 values, such as 640 − 50 × 1.19257 = 580.371.
        Assert.Equal(expected.X, left, 0.01f);
        Assert.Equal(expected.Y, top, 0.01f);
        Assert.Equal(expected.Z, right, 0.01f);
        Assert.Equal(expected.W, bottom, 0.01f);
    }

    [Fact]
    public void Nested_rectangles_lay_out_in_their_parent_and_follow_screen_changes()
    {
        UiRect panel = Add<UiRect>("panel", Vector2.Zero, new Vector2(400, 200));
        UiRect corner = Add<UiRect>(panel, "corner", Vector2.Zero, new Vector2(50, 50));
        // The panel covers 440..840 × 260..460. The corner hangs from its upper left, 10 in and 10
        // down, with its own upper left as pivot, hence (450, 270).
        corner.SetPointAnchor(new Vector2(0, 1), new Vector2(50, 50), new Vector2(10, -10));
        UiRect fill = Add<UiRect>(panel, "fill", Vector2.Zero, Vector2.Zero);
        fill.Stretch(20f);

        Assert.Equal((450f, 270f, 500f, 320f), ScreenBounds(corner));
        Assert.Equal((460f, 280f, 820f, 440f), ScreenBounds(fill));
        // Rect is relative to the parent and in canvas units: 400 − 2 × 20 = 360 wide and 200 − 2
        // × 20 = 160 high.
        Assert.Equal(new Rect(20, 20, 360, 160), fill.Rect);

        // The cached layout follows a parent's change and a new screen size.
        panel.AnchoredPosition = new Vector2(100, 0);
        Assert.Equal((550f, 270f, 600f, 320f), ScreenBounds(corner));
        Screen.SetSize(1920, 1080);
        // Each edge is 1.5 times the previous one, for example 550 × 1.5 = 825.
        Assert.Equal((825f, 405f, 900f, 480f), ScreenBounds(corner));
    }

    [Fact]
    public void A_rotated_and_scaled_rectangle_maps_screen_points_both_ways()
    {
        UiRect rect = Add<UiRect>("turned", Vector2.Zero, new Vector2(200, 100));
        rect.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
        rect.Transform.LocalScale = new Vector3(2, 2, 1);

        // Local (40, 10) scaled ×2 is (80, 20), turned a quarter counter-clockwise is (-20, 80): pixel (620, 280).
        Assert.True(UiRect.ScreenPointToLocalPoint(rect, new Vector2(620, 280), out Vector2 local));
        Assert.Equal(40f, local.X, 0.001f);
        Assert.Equal(10f, local.Y, 0.001f);
        Vector2 back = rect.LocalPointToScreenPoint(local);
        Assert.Equal(620f, back.X, 0.001f);
        Assert.Equal(280f, back.Y, 0.001f);

        // 200×100 turned upright and doubled is 200 wide and 400 tall.
        Assert.Equal((540f, 160f, 740f, 560f), Round(ScreenBounds(rect)));
        // Both points tell the turned shape from an unturned one: scaled but not rotated, the
        // rectangle would cover 440..840 × 260..460, missing this point and holding the next.
        Assert.True(rect.ContainsScreenPoint(new Vector2(640, 170)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(500, 360)));

        // A child turns with it.
        UiRect child = Add<UiRect>(rect, "child", new Vector2(50, 0), new Vector2(10, 10));
        // The pixel is 200 above the centre, which is (100, 0) in the parent; less the child's own
        // offset of 50 that leaves (50, 0). A point outside the child still converts.
        Assert.True(child.ScreenPointToLocalPoint(new Vector2(640, 160), out Vector2 childLocal));
        Assert.Equal(new Vector2(50, 0), Round(childLocal));

        // A scale of zero flattens the rectangle to a point, so there is no inverse mapping and
        // the conversion reports false.
        rect.Transform.LocalScale = Vector3.Zero;
        Assert.False(rect.ScreenPointToLocalPoint(new Vector2(640, 360), out _));
    }

    [Fact]
    public void An_element_without_a_canvas_is_reported_once_and_not_drawn()
    {
        var orphan = new SceneObject("Orphan").AddComponent<Image>();
        // Three frames, so that a warning repeated each frame would be caught by the single match
        // below.
        Host.Step(3);

        Assert.Single(Host.LogLines.Lines, l => l.Message.Contains("'Orphan' is not under a Canvas", StringComparison.Ordinal));
        Assert.Equal(0, UiSystem.BuildDrawList().CommandCount);
        Assert.Null(UiSystem.Raycast(new Vector2(640, 360)));
        // Queries still answer, as if it were on a canvas.
        Assert.Equal((590f, 310f, 690f, 410f), ScreenBounds(orphan.Rect));
    }

    [Fact]
    public void An_element_parented_to_a_canvas_right_after_it_is_made_gets_no_warning()
    {
        var o = new SceneObject("Late");
        o.AddComponent<Image>();
        // Parenting happens after the component is added but before the first frame, so the canvas
        // check cannot run as early as AddComponent.
        o.Transform.SetParent(Canvas.Transform, false);
        Host.Step();

        Assert.DoesNotContain(Host.LogLines.Lines, l => l.Message.Contains("not under a Canvas", StringComparison.Ordinal));
        // Nothing in the test sets the layer; the element takes it on by being under the canvas.
        Assert.Equal(Layers.UI, o.Layer);
    }

    /// <summary>
    /// Removes the tiny errors that rotation leaves in the floats, so that exact tuple comparison
    /// works.
    /// </summary>
    private static (float, float, float, float) Round((float L, float T, float R, float B) b) =>
        (MathF.Round(b.L, 3), MathF.Round(b.T, 3), MathF.Round(b.R, 3), MathF.Round(b.B, 3));

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
