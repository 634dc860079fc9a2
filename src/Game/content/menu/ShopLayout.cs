using System.Numerics;

/// <summary>
/// Where the shop and the loadout screen put their controls, as rectangles in pixels of a 1280x720 window
/// (origin top left, y down); the builders place from these and the window tests click their centres.
/// </summary>
public static class ShopLayout
{
    // The shop's four tabs, stacked down the left.
    public const float TabX = 24f;
    public const float TabTop = 116f;
    public static readonly Vector2 TabSize = new(140f, 66f);
    public const float TabGap = 10f;

    // Content to the right of the tabs.
    public const float ContentX = 184f;
    public const float ContentTop = 116f;
    public const float ContentWidth = 596f;

    // Costume categories across the top of the content, item cards under them. Three rows of cards end above
    // the banner's strip at the bottom of the screen, so no advert covers a card's buttons.
    public static readonly Vector2 CategorySize = new(94f, 48f);
    public const float CategoryGap = 6.4f;
    public const float CardsTop = 172f;
    public static readonly Vector2 CardSize = new(112f, 155f);
    public const float CardGap = 7f;
    public const int CardColumns = 5;

    // Offer cards of the gem shop and the packs.
    public static readonly Vector2 GemOfferSize = new(140f, 250f);
    public static readonly Vector2 PackOfferSize = new(190f, 250f);
    public const float OfferTop = 200f;

    // Gun store, inside the loadout screen; buy and video sit between the thumbnails and the banner's strip.
    public static readonly Vector2 GunWindow = new(60f, 200f);
    public static readonly Vector2 GunWindowSize = new(500f, 230f);
    public const float ThumbTop = 470f;
    public static readonly Vector2 ThumbSize = new(82f, 76f);
    public const float ThumbGap = 8f;
    public const float ThumbX = 56f;
    public static readonly Vector2 BuySize = new(300f, 72f);
    public static readonly Vector2 BuyAt = new(40f, 574f);
    public static readonly Vector2 GunVideoSize = new(230f, 72f);
    public static readonly Vector2 GunVideoAt = new(356f, 574f);
    public static readonly Vector2 ArrowSize = new(56f, 56f);

    // Vehicle store.
    public static readonly Vector2 VehicleWindow = new(820f, 180f);
    public static readonly Vector2 VehicleWindowSize = new(400f, 300f);
    public static readonly Vector2 VehicleBuyAt = new(860f, 520f);
    public static readonly Vector2 VehicleBuySize = new(320f, 64f);

    public static Vector2 Tab(int i) => new(TabX, TabTop + (i * (TabSize.Y + TabGap)));

    public static Vector2 Category(int i) => new(ContentX + (i * (CategorySize.X + CategoryGap)), ContentTop);

    public static Vector2 Card(int i) => new(ContentX + (i % CardColumns * (CardSize.X + CardGap)), CardsTop + (i / CardColumns * (CardSize.Y + CardGap)));

    // Inside a card: the picture that previews, the gem button and the video button.
    public const float CardPreviewHeight = 90f;
    public static readonly Vector2 CardBuyOffset = new(4f, 90f);
    public static readonly Vector2 CardVideoOffset = new(4f, 122f);
    public static readonly Vector2 CardButtonSize = new(104f, 29f);

    public static Vector2 GemOffer(int i) => new(ContentX + (i * (GemOfferSize.X + 12f)), OfferTop);

    public static Vector2 PackOffer(int i) => new(ContentX + (i * (PackOfferSize.X + 13f)), OfferTop);

    /// <summary>The buy button of an offer card, from the card's corner.</summary>
    public static readonly Vector2 OfferBuyOffset = new(10f, 186f);

    public static Vector2 Thumb(int i) => new(ThumbX + (i * (ThumbSize.X + ThumbGap)), ThumbTop);

    public static Vector2 PrevArrow => new(GunWindow.X - 10f, GunWindow.Y + ((GunWindowSize.Y - ArrowSize.Y) * 0.5f));

    public static Vector2 NextArrow => new(GunWindow.X + GunWindowSize.X - ArrowSize.X + 10f, GunWindow.Y + ((GunWindowSize.Y - ArrowSize.Y) * 0.5f));

    /// <summary>The centre of a rectangle given by its top-left corner and size.</summary>
    public static Vector2 Centre(Vector2 topLeft, Vector2 size) => topLeft + (size * 0.5f);

    /// <summary>The canvas position of a top-left corner, for a widget pinned <see cref="UiAnchor.TopLeft"/>.</summary>
    public static Vector2 Pin(Vector2 topLeft) => new(topLeft.X, -topLeft.Y);
}
