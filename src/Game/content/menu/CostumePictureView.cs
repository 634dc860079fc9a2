using Engine.Core;
using Engine.UI;

/// <summary>
/// Puts the picture of its costume item on a shop card's image the first time the card shows, so a category
/// is painted only when its tab is first opened; after that the image keeps the cached sprite.
/// </summary>
public sealed class CostumePictureView : Behaviour
{
    public Image? target;
    public CostumeCategory? category;
    public int index;

    protected override void OnEnabled()
    {
        if (target is not null && target.Sprite is null && category is not null)
        {
            target.Sprite = CostumePictures.Of(category, index);
            target.Color = Color.White;
        }
    }
}
