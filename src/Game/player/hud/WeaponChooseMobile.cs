using Halyard;

namespace Ironpath;

/// <summary>
/// The chooser on touch screens: the weapon button opens and closes it; a tap on a slot asks for a swap to it, a
/// long press for a drop of its gun, and either closes the chooser.
/// </summary>
public class WeaponChooseMobile : WeaponChoose
{
    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.WeaponChooseStartRequest, Toggle);
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is WeaponChooseButtonMobile button)
            {
                button.requestWeaponSwap.AddListener(OnWeaponSwap);
                button.requestWeaponDrop.AddListener(OnWeaponDrop);
            }
        }
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is WeaponChooseButtonMobile button)
            {
                button.requestWeaponSwap.RemoveListener(OnWeaponSwap);
                button.requestWeaponDrop.RemoveListener(OnWeaponDrop);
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
