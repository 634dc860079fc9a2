using Engine.UI;

namespace Ironpath;

/// <summary>One entry of <see cref="WeaponIcons"/>: the button icon of the gun objects carrying a tag.</summary>
public class WeaponIconInfo
{
    public Sprite? weaponIcon;
    public string gameObjectTag = string.Empty;
}
