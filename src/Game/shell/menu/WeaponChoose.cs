using System.Collections.Generic;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI.Menu;

/// <summary>
/// The framework's weapon choice: one model shown at a time, named by its tag, which is saved as the chosen
/// weapon the moment it is shown.
/// </summary>
public class WeaponChoose : CanvasElement
{
    public Text? infoText;

    /// <summary>One object per weapon model; its tag names the weapon.</summary>
    public List<SceneObject> weapons = new();
    public int weaponIndex;

    public override void Subscribe()
    {
        Listen(Events.RequestMenuWeapon, Show);
    }

    public override void OnStartShowing() => Refresh();

    public void OnNext()
    {
        weaponIndex = Wrap(weaponIndex + 1, weapons.Count);
        Refresh();
        Events.MenuClickSound.Call();
    }

    public void OnPrevious()
    {
        weaponIndex = Wrap(weaponIndex - 1, weapons.Count);
        Refresh();
        Events.MenuClickSound.Call();
    }

    public void OnPlay()
    {
        Events.MenuClickSound.Call();
        Events.RequestMenuLocation.Call();
        Hide();
    }

    public void OnBack()
    {
        Events.MenuClickSound.Call();
        Events.RequestMenu.Call();
        Hide();
    }

    private void Refresh()
    {
        if (weapons.Count == 0)
        {
            return;
        }
        weaponIndex = Wrap(weaponIndex, weapons.Count);
        string tag = weapons[weaponIndex].Tag;
        if (infoText is not null)
        {
            infoText.Content = tag;
        }
        SaveLoad.WeaponTag = tag;
        for (int i = 0; i < weapons.Count; i++)
        {
            weapons[i].SetActive(i == weaponIndex);
        }
    }

    /// <summary><paramref name="index"/> brought into 0..count − 1, going round at both ends; 0 for an empty list.</summary>
    public static int Wrap(int index, int count)
    {
        if (count <= 0)
        {
            return 0;
        }
        int r = index % count;
        return r < 0 ? r + count : r;
    }
}
