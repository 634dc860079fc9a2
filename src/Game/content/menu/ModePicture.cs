using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A mode's picture as the menu paints it: the mode's sky with its dark ground along the bottom and its emblem in
/// the ground's colour. The mode choice paints it large, as a poster; More Games small, beside each mode's row.
/// </summary>
public static class ModePicture
{
    /// <summary>The mode choice's poster of mode <paramref name="m"/> (0..3) under <paramref name="f"/>, a card's picture of its sky.</summary>
    public static void Poster(Transform f, int m)
    {
        GameMode mode = GameModes.All[m];
        // A glow in the sky behind the emblem.
        UiKit.Image(f, "Glow", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(240f), Color.Lerp(mode.Sky, Color.White, 0.4f).WithAlpha(0.45f), UiSkin.Circle);
        UiKit.Image(f, "Core", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(150f), Color.Lerp(mode.Sky, Color.White, 0.6f).WithAlpha(0.55f), UiSkin.Circle);
        Image floor = Ground(f, mode, 70f);
        Image horizon = UiKit.Image(floor.Transform, "Horizon", UiAnchor.Top, Vector2.Zero, new Vector2(0f, 30f), mode.Ground);
        horizon.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        UiKit.Image(floor.Transform, "Edge", UiAnchor.Top, Vector2.Zero, new Vector2(0f, 3f), Color.Black.WithAlpha(0.35f)).Rect
            .SetAnchors(new Vector2(0f, 1f), Vector2.One);
        Emblem(f, mode, new Vector2(0f, 14f), 128f, mode.Ground.WithAlpha(0.95f));
        MenuWidgets.Tag(f, "Number", "MODE " + (m + 1).ToString(CultureInfo.InvariantCulture), UiAnchor.TopLeft, new Vector2(10f, -10f),
            new Vector2(78f, 26f), Color.Black.WithAlpha(0.45f), UiSkin.TextPrimary);
    }

    /// <summary>More Games' small picture of mode <paramref name="m"/>: <paramref name="side"/> tall, half as wide again, at the left of <paramref name="row"/>.</summary>
    public static Image Small(Transform row, int m, float side)
    {
        GameMode mode = GameModes.All[m];
        Image picture = UiKit.Image(row, "Picture", UiAnchor.Left, new Vector2(8f, 0f), new Vector2(side * 1.5f, side), mode.Sky, UiSkin.Rounded);
        Ground(picture.Transform, mode, side * 0.3f);
        Emblem(picture.Transform, mode, new Vector2(0f, 4f), side * 0.62f, mode.Ground);
        return picture;
    }

    private static Image Ground(Transform f, GameMode mode, float height)
    {
        Image ground = UiKit.Image(f, "Ground", UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, height), mode.Ground, UiSkin.Rounded);
        ground.Rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        return ground;
    }

    private static void Emblem(Transform f, GameMode mode, Vector2 at, float size, Color color)
    {
        Image emblem = UiKit.Image(f, "Emblem", UiAnchor.Center, at, new Vector2(size), color, UiSkin.Icon(mode.Icon));
        emblem.PreserveAspect = true;
    }
}
