using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The shop's small buttons, built the way the shop addresses them: child 0 is the label, child 1 the icon,
/// on a rounded face that is the button's own image.
/// </summary>
public static class ShopButtons
{
    public static ButtonScale Small(Transform parent, string name, Vector2 topLeft, Vector2 size, string label, UiIcon icon, Color face, Color ink) =>
        UiKit.FaceButton(parent, name, UiAnchor.TopLeft, ShopLayout.Pin(topLeft), size, image =>
        {
            image.Sprite = UiSkin.Rounded;
            image.Type = ImageType.Sliced;
            image.BorderScale = System.MathF.Min(1f, size.Y * 0.3f / UiSkin.Radius);
            image.Color = face;
            Transform root = image.Transform;
            float iconSize = System.MathF.Min(size.Y * 0.62f, 26f);
            Text text = UiKit.Label(root, "Label", label, UiAnchor.Stretch, new Vector2(iconSize * 0.5f, 0f), new Vector2(-iconSize - 12f, 0f),
                (int)System.MathF.Min(UiSkin.BodySize, size.Y * 0.55f), ink, TextAnchor.MiddleCenter, bold: true, fit: true);
            text.Wrap = false;
            UiKit.Image(root, "Icon", UiAnchor.Left, new Vector2(6f, 0f), new Vector2(iconSize), ink, UiSkin.Icon(icon));
        });
}
