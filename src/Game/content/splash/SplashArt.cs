using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The splash screen's backdrop, drawn from plain shapes: a dusk sky over a burning city, searchlights, a ruined
/// skyline in two layers, a squad on the ridge in front of it, drifting embers and a vignette. Buildings and
/// soldiers are pinned to fractions of the screen's width, so a wider window spreads them instead of leaving a gap.
/// </summary>
public static class SplashArt
{
    private static readonly Color SkyTop = new(0.05f, 0.07f, 0.09f);
    private static readonly Color SkyLow = new(0.2f, 0.12f, 0.08f);
    private static readonly Color Fire = new(0.95f, 0.42f, 0.12f);
    private static readonly Color FarCity = new(0.085f, 0.08f, 0.085f);
    private static readonly Color NearCity = new(0.03f, 0.032f, 0.04f);
    private static readonly Color Ink = new(0.012f, 0.014f, 0.018f);

    // Far skyline: fraction of the width, width and height in canvas units.
    private static readonly Vector3[] FarBlocks =
    [
        new(0.01f, 70f, 160f), new(0.06f, 50f, 230f), new(0.1f, 80f, 130f), new(0.15f, 46f, 190f), new(0.2f, 90f, 150f),
        new(0.24f, 44f, 260f), new(0.29f, 100f, 120f), new(0.34f, 56f, 210f), new(0.39f, 84f, 170f), new(0.44f, 40f, 240f),
        new(0.5f, 120f, 130f), new(0.55f, 50f, 200f), new(0.6f, 76f, 250f), new(0.65f, 96f, 140f), new(0.7f, 48f, 180f),
        new(0.76f, 60f, 270f), new(0.81f, 90f, 150f), new(0.86f, 50f, 220f), new(0.91f, 80f, 170f), new(0.96f, 56f, 200f),
        new(1f, 70f, 140f),
    ];

    // Near skyline, shorter and broken: the last component is the tilt of a slab left on the roof (0 for none).
    private static readonly Vector4[] NearBlocks =
    [
        new(0.03f, 110f, 120f, 0f), new(0.12f, 70f, 165f, 24f), new(0.22f, 100f, 95f, 0f), new(0.31f, 60f, 140f, -30f),
        new(0.4f, 90f, 80f, 0f), new(0.6f, 96f, 110f, 18f), new(0.69f, 64f, 150f, 0f), new(0.78f, 110f, 100f, -22f),
        new(0.88f, 76f, 135f, 0f), new(0.97f, 100f, 90f, 12f),
    ];

    /// <summary>Builds the backdrop under <paramref name="root"/> (a full-screen canvas), back to front.</summary>
    public static void Build(Transform root)
    {
        UiKit.Image(root, "Sky", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, SpriteFactory.Gradient(SkyTop, SkyLow));
        AddGlow(root);
        AddSearchlight(root, "Searchlight L", 0.22f, 24f);
        AddSearchlight(root, "Searchlight R", 0.74f, -17f);
        AddCity(root);
        AddSmoke(root);
        AddRidge(root);
        AddEmbers(root);
        AddVignette(root);
    }

    private static void AddGlow(Transform root)
    {
        // Fires behind the city light the low sky: soft glows rising to a band at the horizon.
        Glow(root, "Fire Far", new Vector2(-300f, -380f), new Vector2(1300f, 900f), Fire, 0.16f);
        Glow(root, "Fire Near", new Vector2(330f, -260f), new Vector2(900f, 640f), Fire, 0.14f);
        Glow(root, "Fire Core", new Vector2(-160f, -120f), new Vector2(560f, 360f), new Color(1f, 0.6f, 0.25f), 0.12f);
        Image band = UiKit.Image(root, "Horizon", UiAnchor.Bottom, new Vector2(0f, 90f), new Vector2(0f, 240f), Color.White,
            SpriteFactory.Gradient(Fire.WithAlpha(0f), Fire.WithAlpha(0.18f)));
        band.Rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
    }

    // Nested discs of low opacity add up to a glow that fades out towards its rim without a visible edge.
    private static void Glow(Transform root, string name, Vector2 position, Vector2 size, Color color, float alpha)
    {
        const int Rings = 10;
        UiRect glow = UiKit.Rect(root, name, UiAnchor.Bottom, position, size);
        for (int i = 0; i < Rings; i++)
        {
            float f = 1f - (0.85f * i / Rings);
            Shape(glow.Transform, "Ring", Vector2.Zero, size * f, color.WithAlpha(alpha / Rings), UiSkin.Circle);
        }
    }

    private static void AddSearchlight(Transform root, string name, float at, float tilt)
    {
        var beamColor = new Color(0.95f, 0.9f, 0.75f);
        Image beam = UiKit.Image(root, name, UiAnchor.Bottom, Vector2.Zero, new Vector2(70f, 980f), Color.White,
            SpriteFactory.Gradient(beamColor.WithAlpha(0f), beamColor.WithAlpha(0.11f)));
        PinBottom(beam.Rect, at, 120f, new Vector2(0.5f, 0f));
        Tilt(beam.Transform, tilt);
    }

    private static void AddCity(Transform root)
    {
        UiRect far = Layer(root, "City Far");
        // Smoke and firelight thicken towards the street, so the far towers fade into a warm haze at their feet.
        Sprite haze = SpriteFactory.Gradient(FarCity, new Color(0.17f, 0.1f, 0.07f));
        foreach (Vector3 b in FarBlocks)
        {
            Image block = Shape(far.Transform, "Block", Vector2.Zero, new Vector2(b.Y, b.Z), Color.White, haze);
            PinBottom(block.Rect, b.X, 60f, new Vector2(0.5f, 0f));
        }
        // Two landmarks break the flat roofline: a mast and a water tower.
        Image mast = Shape(far.Transform, "Mast", Vector2.Zero, new Vector2(6f, 140f), FarCity, UiSkin.White);
        PinBottom(mast.Rect, 0.24f, 60f + 250f, new Vector2(0.5f, 0f));
        Image tank = Shape(far.Transform, "Tower", Vector2.Zero, new Vector2(54f, 40f), FarCity, UiSkin.RoundedSmall);
        PinBottom(tank.Rect, 0.76f, 60f + 290f, new Vector2(0.5f, 0f));
        Image legs = Shape(far.Transform, "Tower Legs", Vector2.Zero, new Vector2(30f, 24f), FarCity, UiSkin.White);
        PinBottom(legs.Rect, 0.76f, 60f + 268f, new Vector2(0.5f, 0f));

        UiRect near = Layer(root, "City Near");
        int lit = 0;
        foreach (Vector4 b in NearBlocks)
        {
            Image block = Shape(near.Transform, "Block", Vector2.Zero, new Vector2(b.Y, b.Z), NearCity, UiSkin.White);
            PinBottom(block.Rect, b.X, 40f, new Vector2(0.5f, 0f));
            if (b.W != 0f)
            {
                Image slab = Shape(block.Transform, "Slab", new Vector2(0f, (b.Z * 0.5f) + 6f), new Vector2(b.Y * 0.8f, 22f), NearCity, UiSkin.White);
                Tilt(slab.Transform, b.W);
            }
            // A few lit windows, so the city still has people in it.
            for (int row = 0; row < 3; row++)
            {
                for (int col = 0; col < 3; col++)
                {
                    if (((lit++ * 7) + row) % 5 != 0)
                    {
                        continue;
                    }
                    var at = new Vector2((col - 1) * b.Y * 0.26f, (b.Z * 0.5f) - 26f - (row * 26f));
                    Shape(block.Transform, "Window", at, new Vector2(9f, 12f), Fire.WithAlpha(0.45f), UiSkin.White);
                }
            }
        }
    }

    private static void AddSmoke(Transform root)
    {
        var smoke = new Color(0.45f, 0.42f, 0.4f);
        Glow(root, "Smoke 1", new Vector2(-380f, 80f), new Vector2(640f, 260f), smoke, 0.1f);
        Glow(root, "Smoke 2", new Vector2(120f, 150f), new Vector2(760f, 240f), smoke, 0.08f);
        Glow(root, "Smoke 3", new Vector2(480f, 60f), new Vector2(580f, 220f), smoke, 0.1f);
    }

    private static void AddRidge(Transform root)
    {
        Image ground = UiKit.Image(root, "Ground", UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, 56f), Ink, UiSkin.White);
        ground.Rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        UiKit.Image(root, "Ridge L", UiAnchor.BottomLeft, new Vector2(-200f, -160f), new Vector2(760f, 280f), Ink, UiSkin.Circle);
        UiKit.Image(root, "Ridge R", UiAnchor.BottomRight, new Vector2(160f, -190f), new Vector2(700f, 300f), Ink, UiSkin.Circle);
        // The squad: a point man on the left ridge, two more following on the right.
        SplashSoldier.Build(root, "Soldier 1", 0.13f, 96f, 1f, facingRight: true);
        SplashSoldier.Build(root, "Soldier 2", 0.84f, 88f, 0.92f, facingRight: false);
        SplashSoldier.Build(root, "Soldier 3", 0.93f, 70f, 0.8f, facingRight: false);
    }

    private static void AddEmbers(Transform root)
    {
        UiRect layer = Layer(root, "Embers");
        const int Count = 34;
        for (int i = 0; i < Count; i++)
        {
            // A low-discrepancy scatter: the same sparks on every launch without touching the game's random stream.
            float x = (i * 0.618034f) % 1f;
            float y = 40f + ((i * 0.414214f % 1f) * 420f);
            float size = 2f + (i % 4);
            float alpha = 0.25f + (0.5f * ((i * 0.31f) % 1f));
            Image ember = Shape(layer.Transform, "Ember", Vector2.Zero, new Vector2(size), Fire.WithAlpha(alpha), UiSkin.Circle);
            PinBottom(ember.Rect, x, y, new Vector2(0.5f, 0.5f));
        }
    }

    private static void AddVignette(Transform root)
    {
        var dark = new Color(0f, 0f, 0f, 0.75f);
        Image top = UiKit.Image(root, "Vignette Top", UiAnchor.Top, Vector2.Zero, new Vector2(0f, 200f), Color.White, SpriteFactory.Gradient(dark, Color.Clear));
        top.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        Image bottom = UiKit.Image(root, "Vignette Bottom", UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, 160f), Color.White, SpriteFactory.Gradient(Color.Clear, dark));
        bottom.Rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        Image left = UiKit.Image(root, "Vignette Left", UiAnchor.Left, Vector2.Zero, new Vector2(260f, 0f), Color.White,
            SpriteFactory.Gradient(dark, Color.Clear, vertical: false));
        left.Rect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        Image right = UiKit.Image(root, "Vignette Right", UiAnchor.Right, Vector2.Zero, new Vector2(260f, 0f), Color.White,
            SpriteFactory.Gradient(Color.Clear, dark, vertical: false));
        right.Rect.SetAnchors(new Vector2(1f, 0f), Vector2.One);
    }

    // A full-screen group that draws as one layer of the picture.
    private static UiRect Layer(Transform root, string name) => UiKit.Rect(root, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);

    /// <summary>A shape centred on <paramref name="centre"/>, measured from its parent's centre (+y up).</summary>
    internal static Image Shape(Transform parent, string name, Vector2 centre, Vector2 size, Color color, Sprite sprite, float tilt = 0f)
    {
        Image image = UiKit.Image(parent, name, UiAnchor.Center, centre, size, color, sprite);
        if (tilt != 0f)
        {
            Tilt(image.Transform, tilt);
        }
        return image;
    }

    /// <summary>Turns a widget by <paramref name="degrees"/> about its pivot; positive turns anticlockwise on screen.</summary>
    internal static void Tilt(Transform transform, float degrees) =>
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>Pins a rectangle at fraction <paramref name="x"/> of its parent's width, <paramref name="y"/> units above its bottom.</summary>
    internal static void PinBottom(UiRect rect, float x, float y, Vector2 pivot)
    {
        var anchor = new Vector2(x, 0f);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = new Vector2(0f, y);
    }
}
