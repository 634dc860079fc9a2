using System;
using Engine.UI;
using Halyard.Scriptable;

namespace Ironpath;

/// <summary>Shared data asset: the weapon chooser's button icon for each gun tag.</summary>
public class WeaponIcons : AutoLoadableScriptable
{
    public WeaponIconInfo[] weaponIconInfos = Array.Empty<WeaponIconInfo>();

    /// <summary>The icon of the first entry whose tag equals <paramref name="tag"/> (ordinal), or null when none does.</summary>
    public Sprite? GetIconByGameObjectTag(string tag)
    {
        for (int i = 0; i < weaponIconInfos.Length; i++)
        {
            if (string.Equals(weaponIconInfos[i].gameObjectTag, tag, StringComparison.Ordinal))
            {
                return weaponIconInfos[i].weaponIcon;
            }
        }
        return null;
    }
}
