using System.Collections.Generic;
using Engine.Core;

/// <summary>Where the house adverts lead in the menu: a mode's level selection, or the loadout at a gun.</summary>
public sealed partial class MainMenu
{
    /// <summary>
    /// The screens other components open over the menu (the shop, the profile, the controls, the daily reward), which
    /// <see cref="HidePanels"/> does not know: an advert that leads elsewhere closes them too.
    /// </summary>
    public List<SceneObject> otherScreens = new();

    /// <summary>False while a level loads: an advert pressed then leads to its offer after the level.</summary>
    public bool CanOpenOffer => !IsShown(loadingPanel);

    /// <summary>Shows the level selection of <paramref name="mode"/> (1..4), as if it had been chosen on the mode panel.</summary>
    public void OpenModeLevels(int mode)
    {
        if (mode < 1 || mode > SaveKeys.ModeCount)
        {
            return;
        }
        LeaveScreens();
        MenuChoice.Choose(mode, MenuChoice.Level(mode));
        ShowModeChoice();
        SetShown(ModeLevelsPanel(), true);
        ShowBanner();
    }

    /// <summary>Shows the loadout with gun <paramref name="gun"/> on display, for the chosen mode (the first when none is).</summary>
    public void OpenStoreAtGun(int gun)
    {
        if (ChosenMode() == 0)
        {
            // The loadout's back button and Play need a mode to lead to.
            MenuChoice.Choose(1, MenuChoice.Level(1));
        }
        LeaveScreens();
        SetShown(storePanel, true);
        storePanel?.GetComponentInChildren<Store_Script>()?.Select_Gun(gun);
        ShowBanner();
    }

    private void LeaveScreens()
    {
        ClickBtnSound();
        // A new way in: backing out of it leads to the front screen.
        _modeChoiceReturn.Forget();
        HidePanels();
        for (int i = 0; i < otherScreens.Count; i++)
        {
            SetShown(otherScreens[i], false);
        }
        HideRect();
    }
}
