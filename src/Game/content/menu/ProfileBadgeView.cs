using Engine.Core;
using Engine.UI;

/// <summary>Shows the player's saved name and avatar in the main panel's corner each time the panel opens (the profile may have changed them).</summary>
public sealed class ProfileBadgeView : Behaviour
{
    public Text? label;
    public Image? picture;
    public string fallback = "SOLDIER";

    protected override void OnEnabled()
    {
        if (label is not null)
        {
            string name = SavedState.GetString(SaveKeys.Name);
            label.Content = string.IsNullOrWhiteSpace(name) ? fallback : name.ToUpperInvariant();
        }
        if (picture is not null && AvatarPictures.Count > 0)
        {
            picture.Sprite = AvatarPictures.Of(SavedState.GetIndex(SaveKeys.ProfileImg, AvatarPictures.Count));
        }
    }
}
