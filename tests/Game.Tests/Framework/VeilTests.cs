/*
 * Checks the geometry a Veil draws around the window in front of it. The constructor builds a
 * canvas, a veil stretched over it and an opaque window as the veil's child, then runs a frame.
 * Each test collects the veil's triangles from the UI draw list and measures them: their summed
 * area shows whether a hole was left, while bounds and texture coordinates show that the pieces
 * still form one full-screen picture.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Framework;

public sealed class VeilTests : IDisposable
{
    private const float Inset = 20f;

    private readonly HeadlessHost _host = new();
    private readonly Veil _veil;
    private readonly Image _window;
    private readonly float _screenArea;

    public VeilTests()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var veilObject = new SceneObject("Veil");
        veilObject.Transform.SetParent(canvas.Transform, false);
        UiRect veilRect = veilObject.AddComponent<UiRect>();
        // Anchors at both extremes with no size delta stretch the veil over the whole canvas,
        // which is why its full area can be compared with the screen's.
        veilRect.SetAnchors(Vector2.Zero, Vector2.One);
        veilRect.SizeDelta = Vector2.Zero;
        _veil = veilObject.AddComponent<Veil>();
        _veil.Sprite = SpriteFactory.Gradient(Color.Black.WithAlpha(0.5f), Color.Black);
        _veil.HoleInset = Inset;

        var windowObject = new SceneObject("Window");
        windowObject.Transform.SetParent(veilObject.Transform, false);
        UiRect windowRect = windowObject.AddComponent<UiRect>();
        windowRect.AnchoredPosition = new Vector2(100f, 50f);
        windowRect.SizeDelta = new Vector2(600f, 300f);
        _window = windowObject.AddComponent<Image>();
        _veil.Window = _window;
        _host.Step();
        _screenArea = Screen.Width * Screen.Height;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_veil_leaves_out_the_opaque_window_but_for_its_corners_and_reads_as_one_gradient()
    {
        List<UiVertex> veil = VeilVertices();

        // The window's area less the inset margin is not drawn; the margin keeps rounded corners veiled.
        float hole = (600f - (2f * Inset)) * (300f - (2f * Inset)) * ScreenScale();
        // In canvas units the hole is 560 by 260, or 145600 square units, which the scale turns
        // into screen pixels. The tolerance is one square pixel.
        Assert.Equal(_screenArea - hole, Area(veil), 1f);
        // Each corner's texture coordinate is where it lies on the screen, so the pieces join into one picture.
        foreach (UiVertex v in veil)
        {
            Assert.Equal(v.Position.X / Screen.Width, v.Uv.X, 0.001f);
            Assert.Equal(v.Position.Y / Screen.Height, v.Uv.Y, 0.001f);
        }
        // Area alone would not notice pieces that had shifted, so the outer edges are checked
        // against the screen's as well.
        Rect bounds = Bounds(veil);
        Assert.Equal(new Vector4(0f, 0f, Screen.Width, Screen.Height), new Vector4(bounds.X, bounds.Y, bounds.Max.X, bounds.Max.Y));
    }

    /// <summary>
    /// Each label selects a case in the switch below; "no window" is the one handled by its default
    /// branch.
    /// </summary>
    public static TheoryData<string> WholeVeils => new() { "translucent window", "window hidden", "veil fading in", "no window" };

    [Theory]
    [MemberData(nameof(WholeVeils))]
    public void The_veil_is_whole_where_the_window_would_let_the_stage_show(string situation)
    {
        switch (situation)
        {
            case "translucent window":
                _window.Color = Color.White.WithAlpha(0.9f);
                break;
            case "window hidden":
                _window.SceneObject.SetActive(false);
                break;
            case "veil fading in":
                _veil.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            default:
                _veil.Window = null;
                break;
        }
        // The change is made after the constructor's frame, so another one runs before the veil is
        // measured.
        _host.Step();

        Assert.Equal(_screenArea, Area(VeilVertices()), 1f);
    }

    // The canvas's units per screen pixel, squared: the window's size is given in canvas units.
    private float ScreenScale()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        _window.Rect.GetScreenCorners(corners);
        // Corners 0 and 2 are diagonal opposites, and Y is subtracted the other way round because
        // corner 0 has the larger Y. A window shown at 1200 by 600 pixels would give 720000 /
        // 180000 = 4.
        return (corners[2].X - corners[0].X) * (corners[0].Y - corners[2].Y) / (600f * 300f);
    }

    private List<UiVertex> VeilVertices()
    {
        UiDrawList list = UiSystem.BuildDrawList();
        var vertices = new List<UiVertex>();
        foreach (UiDrawCommand command in list.Commands)
        {
            // The window's image is in the same draw list, so commands are picked by the object
            // that issued them.
            if (ReferenceEquals(command.Source, _veil))
            {
                vertices.AddRange(list.Vertices.Slice(command.VertexStart, command.VertexCount).ToArray());
            }
        }
        return vertices;
    }

    /// <summary>
    /// Reads the vertices as separate triangles, three at a time, and sums half the absolute cross
    /// product of each. Points (0,0), (4,0) and (0,3) give 6. The absolute value makes winding
    /// irrelevant, and overlapping triangles count twice, so an overlap shows up as excess area.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        float area = 0f;
        for (int i = 0; i + 2 < v.Count; i += 3)
        {
            Vector2 a = v[i].Position;
            Vector2 b = v[i + 1].Position;
            Vector2 c = v[i + 2].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }
        return area;
    }

    private static Rect Bounds(List<UiVertex> v)
    {
        // Starting from the opposite extremes lets the first vertex set both corners; the list
        // must therefore hold at least one.
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (UiVertex x in v)
        {
            min = Vector2.Min(min, x.Position);
            max = Vector2.Max(max, x.Position);
        }
        return new Rect(min, max - min);
    }
}
