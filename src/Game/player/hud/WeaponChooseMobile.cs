using System;
using Halyard;

namespace Ironpath;

/// <summary>
/// The chooser on touch screens: the weapon button opens and closes it; a tap on a slot asks for a swap to it, a
/// long press for a drop of its gun, and either closes the chooser.
/// </summary>
public class WeaponChooseMobile : WeaponChoose
{
    // Cached so the very same delegates are added and removed.
    private Action? _toggle;
    private Action? _onSwap;
    private Action? _onDrop;

    public override void Subscribe()
    {
        base.Subscribe();
        _toggle ??= Toggle;
        _onSwap ??= OnWeaponSwap;
        _onDrop ??= OnWeaponDrop;
        Events.WeaponChooseStartRequest += _toggle;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is WeaponChooseButtonMobile button)
            {
                button.requestWeaponSwap.AddListener(_onSwap);
                button.requestWeaponDrop.AddListener(_onDrop);
            }
        }
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        if (_toggle is null || _onSwap is null || _onDrop is null)
        {
            return;
        }
        Events.WeaponChooseStartRequest -= _toggle;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is WeaponChooseButtonMobile button)
            {
                button.requestWeaponSwap.RemoveListener(_onSwap);
                button.requestWeaponDrop.RemoveListener(_onDrop);
            }
        }
    }

    /// <summary>Shows the chooser when hidden, hides it when shown.</summary>
    public void Toggle()
    {
        if (SceneObject.ActiveSelf)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    private void OnWeaponSwap()
    {
        Events.SwapWeaponRequested.Call(selectedButtonId);
        Hide();
    }

    private void OnWeaponDrop()
    {
        Events.DropWeaponRequested.Call(selectedButtonId);
        Hide();
    }
}
