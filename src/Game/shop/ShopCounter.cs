using System.Globalization;
using Engine.Core;

/// <summary>
/// The exchange counter of the gem shop and the packs panel: pays cash for an offer, adds what it gives and
/// says what happened in a toast. The cash shop's video goes through here too.
/// </summary>
public sealed class ShopCounter : Behaviour
{
    public const string NotEnoughCash = "Not enough cash";
    public const string NotEnoughGems = "Not enough gems";

    public void BuyGems(int offer) => Buy(ShopWidgets.At(ShopOffers.GemBundles, offer));

    public void BuyPack(int offer) => Buy(ShopWidgets.At(ShopOffers.Packs, offer));

    /// <summary>The cash shop's offer: a rewarded video that pays cash and no shop item.</summary>
    public void WatchVideoForCash()
    {
        ShopWidgets.Click();
        ShopVideoClaim.RequestWithoutClaim();
    }

    private static void Buy(ShopOffer? offer)
    {
        ShopWidgets.Click();
        if (offer is null)
        {
            return;
        }
        int cash = SavedState.Cash;
        if (cash < offer.Cash)
        {
            ShowToast.showToastMessage(NotEnoughCash);
            return;
        }
        SavedState.Cash = cash - offer.Cash;
        // Counts are raised from at least 0, so a damaged negative stock does not swallow the purchase.
        if (offer.Gems > 0)
        {
            SavedState.Gems = System.Math.Max(0, SavedState.Gems) + offer.Gems;
        }
        if (offer.Grenades > 0)
        {
            SavedState.Grenades = SavedState.GrenadesClamped + offer.Grenades;
        }
        if (offer.HealthKits > 0)
        {
            SavedState.HealthKits = SavedState.HealthKitsClamped + offer.HealthKits;
        }
        ShowToast.showToastMessage(Describe(offer));
    }

    private static string Describe(ShopOffer offer)
    {
        if (offer.Gems > 0)
        {
            return "+" + offer.Gems.ToString(CultureInfo.InvariantCulture) + " gems";
        }
        if (offer.Grenades > 0 && offer.HealthKits > 0)
        {
            return "+" + offer.Grenades.ToString(CultureInfo.InvariantCulture) + " grenades and +"
                + offer.HealthKits.ToString(CultureInfo.InvariantCulture) + " health kits";
        }
        return offer.Grenades > 0
            ? "+" + offer.Grenades.ToString(CultureInfo.InvariantCulture) + " grenades"
            : "+" + offer.HealthKits.ToString(CultureInfo.InvariantCulture) + " health kits";
    }
}
