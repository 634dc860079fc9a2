using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>A soldier's silhouette from rounded shapes: helmet, pack, rifle at the low ready, mid-stride.</summary>
public static class SplashSoldier
{
    private static readonly Color Ink = new(0.012f, 0.014f, 0.018f);

    // The figure is drawn facing right in a 120 x 200 box whose origin is the box's centre.
    private static readonly Vector2 Box = new(120f, 200f);

    /// <summary>
    /// Places a soldier standing at fraction <paramref name="x"/> of the parent's width with his feet
    /// <paramref name="feet"/> units above its bottom, scaled by <paramref name="scale"/>.
    /// </summary>
    public static UiRect Build(Transform parent, string name, float x, float feet, float scale, bool facingRight)
    {
        UiRect box = UiKit.Rect(parent, name, UiAnchor.Bottom, Vector2.Zero, Box);
        SplashArt.PinBottom(box, x, feet, new Vector2(0.5f, 0f));
        box.Transform.LocalScale = new Vector3(facingRight ? scale : -scale, scale, 1f);
        Transform t = box.Transform;
        Sprite round = UiSkin.RoundedSmall;

        // Legs mid-stride, boots planted.
        Part(t, "Leg Back", new Vector2(-14f, -58f), new Vector2(18f, 86f), round, -12f);
        Part(t, "Leg Front", new Vector2(10f, -58f), new Vector2(18f, 86f), round, 16f);
        Part(t, "Boot Back", new Vector2(-18f, -96f), new Vector2(28f, 10f), round);
        Part(t, "Boot Front", new Vector2(26f, -96f), new Vector2(28f, 10f), round);

        Part(t, "Pack", new Vector2(-24f, 20f), new Vector2(24f, 56f), round, 4f);
        Part(t, "Torso", new Vector2(-2f, 16f), new Vector2(40f, 78f), round, -6f);
        Part(t, "Neck", new Vector2(2f, 58f), new Vector2(12f, 12f), UiSkin.White);
        Part(t, "Head", new Vector2(4f, 70f), new Vector2(26f, 28f), UiSkin.Circle);
        Part(t, "Helmet", new Vector2(2f, 78f), new Vector2(38f, 30f), UiSkin.Circle);
        Part(t, "Brim", new Vector2(4f, 70f), new Vector2(44f, 6f), round);

        // Rifle angled down and forward, both arms on it.
        Part(t, "Rifle", new Vector2(28f, 8f), new Vector2(92f, 7f), UiSkin.White, -22f);
        Part(t, "Stock", new Vector2(-6f, 22f), new Vector2(22f, 12f), round, -22f);
        Part(t, "Magazine", new Vector2(26f, -2f), new Vector2(8f, 18f), UiSkin.White, -30f);
        Part(t, "Arm Back", new Vector2(4f, 26f), new Vector2(14f, 40f), round, 50f);
        Part(t, "Arm Front", new Vector2(22f, 14f), new Vector2(14f, 38f), round, 70f);
        return box;
    }

    private static void Part(Transform parent, string name, Vector2 centre, Vector2 size, Sprite sprite, float tilt = 0f) =>
        SplashArt.Shape(parent, name, centre, size, Ink, sprite, tilt);
}
