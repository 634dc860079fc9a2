/*
 * Checks the UI from the frame's side: what a steady frame allocates, which vertex colours reach
 * the draw list, and what the sprite factory draws and caches. The frame tests build elements
 * through UiFixture and call UiSystem.BuildDrawList directly. The icon tests register the shapes
 * of TestIcons first, since the factory refuses names it does not know, and registering them again
 * in another test is accepted.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class UiFrameTests : UiFixture
{
    [Fact]
    public void A_steady_menu_frame_allocates_nothing()
    {
        Image panel = Add<Image>("panel", Vector2.Zero, new Vector2(600, 400));
        panel.Sprite = SpriteFactory.RoundedRect(16);
        panel.Type = ImageType.Sliced;
        panel.Color = new Color(0, 0, 0, 0.6f);
        Image button = Add<Image>(panel, "button", Vector2.Zero, new Vector2(200, 60));
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => { });
        Text label = Add<Text>(button, "label", Vector2.Zero, new Vector2(200, 60));
        label.Content = "PLAY";
        label.Alignment = TextAnchor.MiddleCenter;
        label.BestFit = true;
        Image ring = Add<Image>(panel, "ring", new Vector2(200, 0), new Vector2(80, 80));
        ring.Sprite = SpriteFactory.Ring(0.25f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.6f;
        Add<Slider>(panel, "slider", new Vector2(0, -100), new Vector2(300, 20));
        // Both points lie over the button, so the pointer has entered and settled before anything
        // is measured.
        Mouse(640, 360, false);
        Mouse(645, 362, false);

        // The first draw lays the label out; after that nothing changes.
        UiSystem.BuildDrawList();

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                // Runs the input stage and the draw-list build directly rather than a whole host
                // step, so the rest of the engine's frame stays out of the measurement.
                UiSystem.InputStage.Run();
                UiSystem.BuildDrawList();
            }

        });
        Assert.Equal(0, allocated);
        Assert.True(UiSystem.IsPointerOverUi(-1));
    }

    [Fact]
    public void A_canvas_group_fades_its_branch()
    {
        Image image = Add<Image>("faded", Vector2.Zero, new Vector2(10, 10));
        image.Color = new Color(1, 1, 1, 0.8f);
        Canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        // The group sits on the canvas object, the image's parent: 0.8 × 0.5 = 0.4.
        UiVertex v = VerticesOf(UiSystem.BuildDrawList(), image)[0];

        Assert.Equal(0.4f, v.Color.A, 0.0001f);
    }

    [Theory]
    [InlineData(TestIcons.Target)]
    [InlineData(TestIcons.Bar)]
    public void Icons_are_white_shapes_with_smooth_edges_drawn_once_by_name(string name)
    {
        TestIcons.Register();
        Sprite sprite = SpriteFactory.Icon(name);
        Assert.Equal(name, sprite.Name);
        Assert.Equal(2f, sprite.PixelsPerUnit);
        int solid = 0;
        int edge = 0;
        byte[] pixels = sprite.Texture.Pixels;
        // Four bytes make a pixel, with alpha last. Colour must be white even where alpha is 0;
        // the shape lives in alpha alone.
        for (int i = 0; i < pixels.Length; i += 4)
        {
            Assert.True(pixels[i] == 255 && pixels[i + 1] == 255 && pixels[i + 2] == 255, "white");
            solid += pixels[i + 3] == 255 ? 1 : 0;
            edge += pixels[i + 3] is > 0 and < 255 ? 1 : 0;
        }

        // Between a twentieth and three quarters of the pixels must be opaque: for 16384 pixels,
        // 819 to 12288. This catches an empty icon as well as a filled square.
        Assert.InRange(solid, pixels.Length / 4 / 20, pixels.Length / 4 * 3 / 4);
        Assert.True(edge > 50, "antialiased edge");
        Assert.Same(sprite, SpriteFactory.Icon(name));
        Assert.NotSame(sprite, SpriteFactory.Icon(name, 64));
        // The sprite was drawn by the first call above, so this measures a lookup of the kept one.
        long allocated = Allocations.Fewest(() =>
        {
            SpriteFactory.Icon(name);
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Unknown_icons_and_a_second_drawing_under_a_taken_name_are_refused()
    {
        TestIcons.Register();
        // Accepted because TestIcons holds its drawings in static fields, so the same delegate
        // comes back; the lambda at the end of the test is a different one and is refused.
        TestIcons.Register();
        Assert.Single(SpriteFactory.IconNames, n => n == TestIcons.Bar);
        Assert.Throws<ArgumentException>(() => SpriteFactory.Icon("test-nothing"));
        Assert.Throws<ArgumentException>(() => SpriteFactory.RegisterIcon(TestIcons.Bar, _ => { }));
    }
}
