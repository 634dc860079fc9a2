using System.Collections;
using Engine.Core;

/// <summary>
/// Where a house advert leads when the player presses it: a mode's promotion to that mode's level selection, a
/// gun's to the loadout with that gun on show. Pressed where the menu cannot go there now (in a level, or while
/// the menu loads one), the offer is kept and opens when the menu next shows, and a toast says so: leaving a
/// level for an advert would throw the player's fight away.
/// </summary>
internal static class HouseAdRoutes
{
    /// <summary>An offer pressed away from the menu, waiting for it.</summary>
    public static HousePromo? Pending { get; private set; }

    public static void Follow(HousePromo promo)
    {
        MainMenu? menu = MainMenu.instance;
        if (menu is { IsDestroyed: false } && menu.CanOpenOffer)
        {
            Pending = null;
            Open(menu, promo);
            return;
        }
        Pending = promo;
        Log.Info(HouseAds.LeadsLine + "after the level: " + promo.Name);
        ShowToast.showToastMessage(promo.IsGun
            ? "After this mission: the " + promo.Name + " in the loadout"
            : "After this mission: the levels of " + promo.Name);
    }

    /// <summary>
    /// Opens the waiting offer, if there is one, on a menu that has just started: a frame later, so that the
    /// screens opening by themselves at start (a waiting daily prize) have opened and are closed by it.
    /// </summary>
    public static void OpenPending(MainMenu menu)
    {
        HousePromo? promo = Pending;
        if (promo is null)
        {
            return;
        }
        Pending = null;
        menu.StartRoutine(OpenNextFrame(menu, promo));
    }

    /// <summary>Forgets a waiting offer (tests).</summary>
    internal static void Reset() => Pending = null;

    private static IEnumerator OpenNextFrame(MainMenu menu, HousePromo promo)
    {
        yield return null;
        Open(menu, promo);
    }

    private static void Open(MainMenu menu, HousePromo promo)
    {
        Log.Info(HouseAds.LeadsLine + (promo.IsGun ? "the loadout at the " : "the levels of ") + promo.Name);
        if (promo.IsGun)
        {
            menu.OpenStoreAtGun(promo.Gun);
        }
        else
        {
            menu.OpenModeLevels(promo.Mode + 1);
        }
    }
}
