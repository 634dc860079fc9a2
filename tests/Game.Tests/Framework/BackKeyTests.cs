using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>Which marked screen the back key steps back from, and that asking costs nothing.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);

    public BackKeyTests() => GameStatics.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_top_mark_is_the_last_shown_one_of_the_highest_canvas_and_finding_it_allocates_nothing()
    {
        Canvas back = UiKit.Canvas("Back", sortOrder: 0);
        Canvas front = UiKit.Canvas("Front", sortOrder: 5);
        Mark(back.Transform, "Behind");
        BackKey first = Mark(front.Transform, "First");
        BackKey nested = Mark(first.Transform, "Nested");
        BackKey hidden = Mark(front.Transform, "Hidden");
        hidden.SceneObject.SetActive(false);
        _host.Step();

        // Depth first: a child comes after its parent, and a hidden screen is not on top.
        Assert.Same(nested, BackKey.Top());
        nested.SceneObject.SetActive(false);
        Assert.Same(first, BackKey.Top());
        front.SceneObject.SetActive(false);
        Assert.Equal("Behind", BackKey.Top()!.SceneObject.Name);

        front.SceneObject.SetActive(true);
        Assert.Equal(0, Allocations.Fewest(() => BackKey.Top()));
    }

    private static BackKey Mark(Transform parent, string name) =>
        UiKit.Rect(parent, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<BackKey>();
}
