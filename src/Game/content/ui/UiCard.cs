using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>The parts of a tile made by <see cref="UiKit.Card"/>, for screens to fill in and listen to.</summary>
public sealed class UiCard
{
    public UiCard(ButtonScale button, Image face, Image thumbnail, Text caption, Text? price)
    {
        Button = button;
        Face = face;
        Thumbnail = thumbnail;
        Caption = caption;
        Price = price;
    }

    /// <summary>The tile's button: add click listeners to its onClick.</summary>
    public ButtonScale Button { get; }

    /// <summary>The tile's background (the button's target).</summary>
    public Image Face { get; }

    /// <summary>The picture area; set its sprite or colour.</summary>
    public Image Thumbnail { get; }

    public Text Caption { get; }

    /// <summary>The amount on the price line, or null for a tile without one.</summary>
    public Text? Price { get; }

    public SceneObject SceneObject => Button.SceneObject;

    public UiRect Rect => Button.SceneObject.GetComponent<UiRect>()!;
}
