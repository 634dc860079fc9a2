using System;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Gives its image a picture painted the first time the image's object shows, for pictures that are slow to
/// paint (gun icons) on panels that may never open.
/// </summary>
public sealed class SpriteWhenShown : Behaviour
{
    /// <summary>Paints the picture; dropped once it has run.</summary>
    public Func<Sprite>? paint;

    protected override void OnEnabled()
    {
        if (paint is { } make && SceneObject.GetComponent<Image>() is { } image)
        {
            paint = null;
            image.Sprite = make();
        }
    }
}
