/*
 * Builds the three pages that sell something other than costumes. Cash has a single card for a
 * rewarded video, while gems and packs go through OfferPage for the heading and Offer for each
 * card. The cards are generated from the ShopOffers lists, and their positions come from
 * ShopLayout by the same index. Nothing is bought here: each button only passes its offer's index,
 * or the request for a video, to the ShopCounter that Build placed on the panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>The cash shop (a rewarded video), the gem shop (cash for gems) and the packs (grenades and kits).</summary>
public static partial class ShopPanelBuilder
{
    /// <summary>
    /// The amounts on this page are plain text, not read from the code that pays them out. If the
    /// reward changes, both the description and the button caption have to change with it.
    /// </summary>
    private static SceneObject BuildCash(Transform root, ShopCounter counter)
    {
        SceneObject page = Page(root, "Cash Shop Panel");
        Transform t = page.Transform;
        var at = new Vector2(ShopLayout.ContentX, ShopLayout.OfferTop);
        var size = new Vector2(ShopLayout.ContentWidth, 300f);
        Image card = Box(t, "Video Offer", at, size, UiSkin.Panel);
        UiKit.Image(card.Transform, "Icon", UiAnchor.TopLeft, ShopLayout.Pin(new Vector2(36f, 40f)), new Vector2(110f), UiSkin.Cash, UiSkin.Icon(UiIcon.Video));
        Line(card.Transform, "Title", "FREE CASH", new Vector2(180f, 36f), new Vector2(380f, 44f), UiSkin.HeadingSize, UiSkin.Cash, bold: true, TextAnchor.MiddleLeft);
        Line(card.Transform, "Line", "Watch a short video and get 1,000 cash.", new Vector2(180f, 86f), new Vector2(390f, 30f), UiSkin.BodySize,
            UiSkin.TextPrimary, alignment: TextAnchor.MiddleLeft);
        Line(card.Transform, "Hint", "Every kill pays 100 cash, every headshot 200 more.", new Vector2(180f, 118f), new Vector2(390f, 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, alignment: TextAnchor.MiddleLeft);
        ButtonScale watch = ShopButtons.Small(card.Transform, "Watch", new Vector2(180f, 180f), new Vector2(300f, 64f), "WATCH  +1,000", UiIcon.Video,
            UiSkin.Accent, UiSkin.TextOnAccent);
        watch.onClick!.AddListener(counter.WatchVideoForCash);
        return page;
    }

    /// <summary>
    /// The bundle's place in ShopOffers.GemBundles serves as layout slot, object name and the
    /// argument of BuyGems, so reordering the list moves the cards and their purchases together.
    /// </summary>
    private static SceneObject BuildGems(Transform root, ShopCounter counter)
    {
        SceneObject page = OfferPage(root, "Gem Shop Panel", "TRADE CASH FOR GEMS", UiSkin.Gem, "Gems buy costume items and the second vehicle.");
        Transform t = page.Transform;
        for (int i = 0; i < ShopOffers.GemBundles.Count; i++)
        {
            ShopOffer offer = ShopOffers.GemBundles[i];
            // A fresh copy for each pass; the handler runs long after the loop, when i already
            // equals the number of bundles.
            int n = i;
            Offer(t, "Gems " + i, ShopLayout.GemOffer(i), ShopLayout.GemOfferSize, UiIcon.Gem, UiSkin.Gem, UiKit.FormatAmount(offer.Gems), "GEMS", offer.Cash,
                () => counter.BuyGems(n));
        }
        return page;
    }

    /// <summary>
    /// Title and price come from the offer, but icon, tint and contents come from the local arrays.
    /// </summary>
    private static SceneObject BuildPacks(Transform root, ShopCounter counter)
    {
        SceneObject page = OfferPage(root, "Pack Panel", "SUPPLY PACKS", UiSkin.Accent, "Grenades and health kits carry into every mission.");
        Transform t = page.Transform;
        // These three arrays run parallel to ShopOffers.Packs and hold three entries each. A
        // fourth pack would need a fourth entry in each, or icons[3] throws while the shop is
        // being built. The contents are literal text, so a change of quantity in the offer must be
        // repeated here.
        UiIcon[] icons = { UiIcon.Grenade, UiIcon.Heart, UiIcon.Bag };
        Color[] tints = { UiSkin.Success, UiSkin.Danger, UiSkin.Accent };
        string[] contents = { "5 GRENADES", "5 HEALTH KITS", "10 + 10" };
        for (int i = 0; i < ShopOffers.Packs.Count; i++)
        {
            ShopOffer offer = ShopOffers.Packs[i];
            int n = i;
            Offer(t, "Pack " + i, ShopLayout.PackOffer(i), ShopLayout.PackOfferSize, icons[i], tints[i], offer.Title.ToUpperInvariant(), contents[i], offer.Cash,
                () => counter.BuyPack(n));
        }
        return page;
    }

    // A page of offer cards under a title in the page's colour and a line about what it sells.
    private static SceneObject OfferPage(Transform root, string name, string title, Color titleColor, string line)
    {
        // The page comes from Page and is therefore inactive; the caller adds its cards to it
        // before handing it on.
        SceneObject page = Page(root, name);
        Transform t = page.Transform;
        Line(t, "Title", title, new Vector2(ShopLayout.ContentX, ShopLayout.ContentTop + 8f), new Vector2(ShopLayout.ContentWidth, 40f),
            UiSkin.HeadingSize - 4, titleColor, bold: true, TextAnchor.MiddleLeft);
        Line(t, "Line", line, new Vector2(ShopLayout.ContentX, ShopLayout.ContentTop + 46f),
            new Vector2(ShopLayout.ContentWidth, 28f), UiSkin.SmallSize, UiSkin.TextMuted, alignment: TextAnchor.MiddleLeft);
        return page;
    }

    /// <summary>
    /// The big text is what the player receives, the small one its unit or contents, and cash is
    /// the price on the button. All measures across derive from size.X, so gem and pack cards of
    /// different widths share this layout.
    /// </summary>
    private static void Offer(Transform parent, string name, Vector2 at, Vector2 size, UiIcon icon, Color tint, string big, string small, int cash,
        System.Action onBuy)
    {
        Image card = Box(parent, name, at, size, UiSkin.Panel);
        Transform t = card.Transform;
        // Centres the 84-unit halo by splitting the leftover width: a card 200 wide gives (200 -
        // 84) * 0.5 = 58 on each side.
        Image halo = UiKit.Image(t, "Halo", UiAnchor.TopLeft, ShopLayout.Pin(new Vector2((size.X - 84f) * 0.5f, 18f)), new Vector2(84f), tint.WithAlpha(0.18f), UiSkin.Circle);
        // A child of the halo, so it stays centred on it; 54 inside 84 leaves a rim of 15 all
        // round.
        UiKit.Image(halo.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(54f), tint, UiSkin.Icon(icon));
        Line(t, "Amount", big, new Vector2(8f, 110f), new Vector2(size.X - 16f, 36f), UiSkin.HeadingSize - 6, UiSkin.TextPrimary, bold: true);
        Line(t, "What", small, new Vector2(8f, 146f), new Vector2(size.X - 16f, 26f), UiSkin.SmallSize - 2, UiSkin.TextMuted, bold: true);
        // Takes the card's width less 20, so the button grows with the card, while its offset is
        // the same for all offers.
        ButtonScale buy = ShopButtons.Small(t, "Buy", ShopLayout.OfferBuyOffset, new Vector2(size.X - 20f, 50f), UiKit.FormatAmount(cash), UiIcon.Coin,
            UiSkin.Accent, UiSkin.TextOnAccent);
        buy.onClick!.AddListener(onBuy);
    }
}
