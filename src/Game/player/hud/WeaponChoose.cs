using System;
using System.Globalization;
using Engine.Core;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// The weapon chooser: one button per weapon slot with the gun's icon and its bullet total. The carried gun's
/// button is green; guns not owned show their disabled icon. The touch and desktop variants decide when it
/// opens and what choosing does.
/// </summary>
public abstract class WeaponChoose : CanvasElement
{
    /// <summary>The chooser whose buttons were filled last.</summary>
    public static WeaponChoose? instance;

    /// <summary>The carried gun's colour.</summary>
    public static readonly Color CarriedColor = new(0f, 1f, 0f, 1f);

    /// <summary>The colour of every other owned gun.</summary>
    public static readonly Color OwnedColor = new(1f, 1f, 1f, 1f);

    /// <summary>One button per weapon slot, in slot order.</summary>
    public WeaponChooseButton?[] buttons = Array.Empty<WeaponChooseButton?>();

    public WeaponIcons? weaponIcons;

    /// <summary>The button under the finger or pointer, −1 for none.</summary>
    public int selectedButtonId = -1;

    /// <summary>The slot whose button is coloured as the carried gun.</summary>
    public int selectedGun;

    public override void Subscribe()
    {
        selectedGun = SavedState.GetInt(SaveKeys.CurrentGun);
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button)
            {
                button.onSelected.AddListener(OnButtonSelected);
                button.onDeselected.AddListener(OnButtonDeselected);
            }
        }
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button)
            {
                button.onSelected.RemoveListener(OnButtonSelected);
                button.onDeselected.RemoveListener(OnButtonDeselected);
            }
        }
    }

    public override void OnStartShowing()
    {
        selectedButtonId = -1;
        UpdateButtonsInfo();
        ChangeColor();
    }

    /// <summary>Fills every button from the player's slots: bullet total, icon and slot id, or blank for an empty slot.</summary>
    public void UpdateButtonsInfo()
    {
        instance = this;
        PlayerBehaviour? player = PlayerBehaviour.instance;
        PlayerWeapon?[] slots = player is null || player.IsDestroyed ? Array.Empty<PlayerWeapon?>() : player.AllWeapons;
        for (int i = 0; i < buttons.Length; i++)
        {
            WeaponChooseButton? button = buttons[i];
            if (button is null)
            {
                continue;
            }
            PlayerWeapon? weapon = i < slots.Length ? slots[i] : null;
            Engine.UI.Sprite? icon = null;
            string total = string.Empty;
            if (weapon is not null && !weapon.IsDestroyed)
            {
                total = (weapon.BulletsInMag + weapon.BulletsAmount).ToString(CultureInfo.InvariantCulture);
                icon = weaponIcons?.GetIconByGameObjectTag(weapon.SceneObject.Tag);
                button.buttonID = i;
            }
            else
            {
                button.buttonID = -1;
            }
            if (button.textInfo is not null)
            {
                button.textInfo.Content = total;
            }
            button.SetWeaponIcon(icon, i);
        }
    }

    /// <summary>
    /// Colours the carried gun's button (saved "currentGun") green and the one coloured before white again; a saved
    /// slot without a button is skipped.
    /// </summary>
    public void ChangeColor()
    {
        int current = SavedState.GetInt(SaveKeys.CurrentGun);
        Paint(current, CarriedColor);
        if (selectedGun != current)
        {
            Paint(selectedGun, OwnedColor);
        }
        selectedGun = current;
    }

    public void OnButtonSelected(int id) => selectedButtonId = id;

    public void OnButtonDeselected(int id) => selectedButtonId = -1;

    private void Paint(int slot, Color color)
    {
        if ((uint)slot >= (uint)buttons.Length || buttons[slot] is not { } button)
        {
            return;
        }
        if (button.imageWeapon is not null)
        {
            button.imageWeapon.Color = color;
        }
        if (button.textInfo is not null)
        {
            button.textInfo.Color = color;
        }
    }
}
