/*
 * Checks which graphic a pointer finds when several overlap at one screen point. Each theory case
 * builds the same Scene3 on the fixture's canvas, changes it through its arrange action, and
 * compares the name of the hit with the expected one. The other tests check the full front-to-back
 * list and a hit on a rotated rectangle.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class UiRaycastTests : UiFixture
{
    /// <summary>
    /// Scene3 places its images at offset zero, so they overlap here and only order and settings
    /// decide the hit.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    public static TheoryData<string, Action<Scene3>, string> Cases => new()
    {
        // Three overlapping images: back, then front, with back's child in between in draw order.
        { "later sibling on top", _ => { }, "front" },
        { "front lets pointers through", s => s.Front.RaycastTarget = false, "back child" },
        { "front inactive", s => s.Front.SceneObject.SetActive(false), "back child" },
        { "front disabled", s => s.Front.Enabled = false, "back child" },
        { "front's group lets pointers through", s => s.Front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false, "back child" },
        { "a text does not catch by default", s => { s.Front.Enabled = false; s.BackChild.Enabled = false; }, "back" },
        { "a canvas with a higher sort order is on top", s => s.Overlay.SortOrder = 1, "overlay" },
        { "a canvas with a lower sort order is below", s => s.Overlay.SortOrder = -1, "front" },
        { "of equal sort orders the canvas enabled later is on top", s => s.Overlay.SortOrder = 0, "overlay" },
        { "a disabled canvas is not hit", s => { s.Overlay.SortOrder = 1; s.Overlay.Enabled = false; }, "front" },
        { "nothing catches", s => s.All(false), "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_front_most_graphic_that_catches_pointers_is_hit(string name, Action<Scene3> arrange, string expected)
    {
        var scene = new Scene3(Canvas);
        arrange(scene);

        Graphic? hit = UiSystem.Raycast(Middle);

        // A miss becomes the empty string, which lets the "nothing catches" row share the
        // comparison with the named hits.
        Assert.True(expected == (hit?.Name ?? ""), name + ": hit " + (hit?.Name ?? "nothing"));
    }

    [Fact]
    public void Raycast_all_lists_the_hits_front_to_back()
    {
        var scene = new Scene3(Canvas);
        scene.Overlay.SortOrder = 1;
        var hits = new List<Graphic>();

        UiSystem.RaycastAll(Middle, hits);

        // The label also lies under the point but is missing from the list, because a text does
        // not catch pointers by default.
        Assert.Equal(new[] { "overlay", "front", "back child", "back" }, hits.ConvertAll(h => h.Name));
    }

    [Fact]
    public void A_rotated_image_is_hit_by_its_turned_shape()
    {
        // Turned by 90 degrees, the 300 by 20 bar reaches 150 up and down but only 10 to each
        // side. The first point, 140 off centre vertically, hits only the turned shape; the
        // second, 120 to the side, would hit only the unturned one.
        Image bar = Add<Image>("bar", Vector2.Zero, new Vector2(300, 20));
        bar.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);

        Assert.Same(bar, UiSystem.Raycast(new Vector2(640, 220)));
        Assert.Null(UiSystem.Raycast(new Vector2(760, 360)));
    }

    public sealed class Scene3
    {
        public Scene3(Canvas canvas)
        {
            Back = Add<Image>(canvas, "back", Vector2.Zero, new Vector2(400, 300));
            BackChild = Add<Image>(Back, "back child", Vector2.Zero, new Vector2(200, 200));
            // Added after the back child, so if texts caught pointers the "back child" rows would
            // report the label.
            Add<Text>(Back, "label", Vector2.Zero, new Vector2(200, 200)).Content = "label";
            Front = Add<Image>(canvas, "front", Vector2.Zero, new Vector2(100, 100));
            Overlay = NewCanvas("Overlay");
            OverlayImage = Add<Image>(Overlay, "overlay", Vector2.Zero, new Vector2(50, 50));
            // Keeps the overlay underneath unless a case raises it, so the other rows are decided
            // on the main canvas.
            Overlay.SortOrder = -10;
        }

        public Image Back { get; }

        public Image BackChild { get; }

        public Image Front { get; }

        public Canvas Overlay { get; }

        public Image OverlayImage { get; }

        /// <summary>
        /// Leaves the label enabled, so an empty result also depends on the text not catching.
        /// </summary>
        public void All(bool on)
        {
            Back.Enabled = on;
            BackChild.Enabled = on;
            Front.Enabled = on;
            OverlayImage.Enabled = on;
        }
    }
}
