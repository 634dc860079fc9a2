using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Halyard.UI;

/// <summary>
/// A full-screen shade behind a dialog, drawn as a frame round the dialog's opaque window instead of under it:
/// on a software renderer every blended pixel costs, and the window hides what the veil would darken there. The
/// hole is kept in from the window's edge by <see cref="HoleInset"/> so rounded corners stay veiled, and is only
/// cut while the veil is fully faded in, the window is shown and is itself opaque; otherwise the veil is whole.
/// </summary>
public sealed class Veil : Graphic
{
    public Veil()
        : base(raycastTarget: true)
    {
    }

    /// <summary>The picture stretched over the screen (a gradient); plain colour when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The opaque window the veil need not be drawn under.</summary>
    public Image? Window { get; set; }

    /// <summary>How far inside the window's edge the hole starts (its corner radius), in canvas units.</summary>
    public float HoleInset { get; set; }

    /// <summary>The part of <paramref name="localRect"/> the window hides, or false when nothing may be left out.</summary>
    public bool TryHole(in Matrix3x2 toScreen, Rect localRect, Color color, out Rect hole)
    {
        hole = default;
        Image? window = Window;
        if (window is null || !window.IsActiveAndEnabled || color.A < 1f || window.Color.A < 1f
            || MathF.Abs(toScreen.M12) > 1e-4f || MathF.Abs(toScreen.M21) > 1e-4f
            || !Matrix3x2.Invert(toScreen, out Matrix3x2 fromScreen))
        {
            return false;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        window.Rect.GetScreenCorners(corners);
        // A turned window leaves no axis-aligned hole.
        if (MathF.Abs(corners[0].X - corners[1].X) > 0.01f || MathF.Abs(corners[0].Y - corners[3].Y) > 0.01f)
        {
            return false;
        }
        Vector2 a = Vector2.Transform(corners[0], fromScreen);
        Vector2 b = Vector2.Transform(corners[2], fromScreen);
        float inset = HoleInset;
        float x0 = MathF.Max(MathF.Min(a.X, b.X) + inset, localRect.X);
        float y0 = MathF.Max(MathF.Min(a.Y, b.Y) + inset, localRect.Y);
        float x1 = MathF.Min(MathF.Max(a.X, b.X) - inset, localRect.Max.X);
        float y1 = MathF.Min(MathF.Max(a.Y, b.Y) - inset, localRect.Max.Y);
        if (x1 <= x0 || y1 <= y0)
        {
            return false;
        }
        hole = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    protected override void Populate(UiDrawList list, in Matrix3x2 toScreen, Rect localRect, Color color)
    {
        if (localRect.Width <= 0f || localRect.Height <= 0f)
        {
            return;
        }
        if (!TryHole(toScreen, localRect, color, out Rect hole))
        {
            Band(list, toScreen, localRect, color, localRect.Min, localRect.Max);
            return;
        }
        Vector2 min = localRect.Min;
        Vector2 max = localRect.Max;
        Band(list, toScreen, localRect, color, min, new Vector2(max.X, hole.Y));
        Band(list, toScreen, localRect, color, new Vector2(min.X, hole.Max.Y), max);
        Band(list, toScreen, localRect, color, new Vector2(min.X, hole.Y), new Vector2(hole.X, hole.Max.Y));
        Band(list, toScreen, localRect, color, new Vector2(hole.Max.X, hole.Y), new Vector2(max.X, hole.Max.Y));
    }

    // A piece of the stretched picture: its texture coordinates are the piece's place in the whole, so the
    // pieces together look like the one quad (v runs from 1 at the bottom to 0 at the top).
    private void Band(UiDrawList list, in Matrix3x2 toScreen, Rect whole, Color color, Vector2 min, Vector2 max)
    {
        Vector2 uvMin = new((min.X - whole.X) / whole.Width, 1f - ((min.Y - whole.Y) / whole.Height));
        Vector2 uvMax = new((max.X - whole.X) / whole.Width, 1f - ((max.Y - whole.Y) / whole.Height));
        list.AddLocalQuad(this, Sprite?.Texture, color, toScreen, min, max, uvMin, uvMax);
    }
}
