/*
 * Builds the two halves of the loadout screen, each on its own stretched area that carries its
 * store component. The builders create the widgets, connect arrows, thumbnails and purchase
 * buttons to the store's methods, and leave references in the store's fields so that it can update
 * them later. Thumb makes one gun button, and its position in the list is the gun's index. Texts
 * start from the first gun and the first car, while the purchase controls start hidden. The
 * returned stores go to StoreRoomBuilder, and the gun store also receives the Play button
 * afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>The gun store and the vehicle store of the loadout screen.</summary>
public static partial class StorePanelBuilder
{
    /// <summary>
    /// The returned store is not complete yet: Build still assigns its startBtn once the Play
    /// button exists.
    /// </summary>
    private static Store_Script BuildGunStore(Transform root)
    {
        UiRect area = UiKit.Rect(root, "GunStore", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Transform t = area.Transform;
        Store_Script store = area.SceneObject.AddComponent<Store_Script>();

        Image top = Band(t, "Title Band", new Vector2(40f, 116f), new Vector2(740f, 74f));
        Line(top.Transform, "Caption", "GUN STORE", new Vector2(20f, 8f), new Vector2(300f, 22f), UiSkin.SmallSize - 2, UiSkin.Accent);
        // Shows the first gun until the store writes another name, so Guns.All must hold at least
        // one entry.
        store.GunName = Line(top.Transform, "Gun Name", Guns.All[0].Name, new Vector2(20f, 28f), new Vector2(460f, 40f), UiSkin.HeadingSize, UiSkin.TextPrimary);

        // Only a faint pane; the arrows come after it as siblings and are not its children.
        Window(t, "Gun Window", ShopLayout.GunWindow, ShopLayout.GunWindowSize);
        Arrow(t, "Previous Gun", ShopLayout.PrevArrow, UiIcon.ChevronLeft).onClick!.AddListener(store.onPrev);
        Arrow(t, "Next Gun", ShopLayout.NextArrow, UiIcon.ChevronRight).onClick!.AddListener(store.onNext);

        Image stats = Band(t, "Stats", new Vector2(580f, 200f), new Vector2(200f, 230f));
        string[] names = { "POWER", "CAPACITY", "DAMAGE" };
        var bars = new Image[3];
        // Rows are 70 apart: labels at 20, 90 and 160, bars 28 lower at 48, 118 and 188. The last
        // bar ends at 206, inside the band's 230; a fourth row would not fit.
        for (int i = 0; i < 3; i++)
        {
            float y = 20f + (i * 70f);
            Line(stats.Transform, names[i], names[i], new Vector2(18f, y), new Vector2(164f, 24f), UiSkin.SmallSize - 2, UiSkin.TextMuted);
            bars[i] = UiKit.ProgressBar(stats.Transform, names[i] + " Bar", UiAnchor.TopLeft, ShopLayout.Pin(new Vector2(18f, y + 28f)), new Vector2(164f, 18f));
        }
        // The assignments follow the order of names, so changing a caption's place there means
        // changing the index here too.
        store.powerImg = bars[0];
        store.capacityImg = bars[1];
        store.damageImg = bars[2];

        // Starts 12 above the thumbnails and is 24 taller than they are, which leaves an equal
        // margin above and below the row.
        Band(t, "Thumbs Band", new Vector2(40f, ShopLayout.ThumbTop - 12f), new Vector2(740f, ShopLayout.ThumbSize.Y + 24f));
        // Both sprites are made before the thumbnails, because Thumb gives each face DisableImg as
        // its first sprite.
        store.DisableImg = SpriteFactory.Gradient(UiSkin.PanelHeader, UiSkin.PanelInset);
        store.SelectedImg = SpriteFactory.Gradient(UiSkin.Accent, UiSkin.AccentDark);
        for (int i = 0; i < Guns.All.Count; i++)
        {
            // Added in the order of Guns.All, so that an entry's position equals the index passed
            // to Select_Gun.
            store.ButtonImgs.Add(Thumb(t, store, i, Guns.All[i]));
        }

        // Buy and video share this parent, and store.buyBtn refers to the group and not to the
        // purchase button. Switching that one object therefore shows or hides both offers.
        UiRect buy = UiKit.Rect(t, "Buy Group", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        ButtonScale purchase = UiKit.Button(buy.Transform, "Buy", "BUY", UiAnchor.TopLeft, ShopLayout.Pin(ShopLayout.BuyAt), ShopLayout.BuySize,
            UiButtonStyle.Primary, UiIcon.Coin);
        purchase.onClick!.AddListener(store.onPurchase);
        ButtonScale video = UiKit.Button(buy.Transform, "Video", "VIDEO", UiAnchor.TopLeft, ShopLayout.Pin(ShopLayout.GunVideoAt), ShopLayout.GunVideoSize,
            UiButtonStyle.Secondary, UiIcon.Video);
        video.onClick!.AddListener(store.WatchVideo);
        // The view sits on the group, so it is active only along with it; it gets both captions
        // and the store they depend on.
        GunOfferView view = buy.SceneObject.AddComponent<GunOfferView>();
        view.store = store;
        view.buyLabel = MenuWidgets.Label(purchase);
        view.videoLabel = MenuWidgets.Label(video);
        buy.SceneObject.SetActive(false);
        store.buyBtn = buy.SceneObject;
        return store;
    }

    // Children in the order the store addresses them: 0 the picture, 1 the name, 2 the price, 3 the lock.
    private static Image Thumb(Transform parent, Store_Script store, int i, GunDefinition gun)
    {
        ButtonScale button = UiKit.FaceButton(parent, "Thumb " + i, UiAnchor.TopLeft, ShopLayout.Pin(ShopLayout.Thumb(i)), ShopLayout.ThumbSize, image =>
        {
            image.Sprite = store.DisableImg;
            Transform o = image.Transform;
            // Pictures of differing shapes fit in the 72 by 36 box without being stretched, thanks
            // to PreserveAspect.
            Image picture = UiKit.Image(o, "Picture", UiAnchor.Top, new Vector2(0f, -6f), new Vector2(72f, 36f), Color.White);
            picture.PreserveAspect = true;
            // The icons are painted when the store first opens, not while the menu builds.
            picture.SceneObject.AddComponent<SpriteWhenShown>().paint = () => gun.Icon;
            UiKit.Line(o, "Name", gun.Name, UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(78f, 16f),
                UiSkin.SmallSize - 6, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
            UiKit.Line(o, "Price", gun.PriceText, UiAnchor.Bottom, new Vector2(0f, 3f), new Vector2(78f, 17f),
                UiSkin.SmallSize - 4, UiSkin.Cash, TextAnchor.MiddleCenter, bold: true, fit: true);
            Image padlock = UiKit.Image(o, "Lock", UiAnchor.TopRight, new Vector2(-3f, -3f), new Vector2(20f), new Color(0f, 0f, 0f, 0.6f), UiSkin.Circle);
            UiKit.Image(padlock.Transform, "Padlock", UiAnchor.Center, Vector2.Zero, new Vector2(12f), UiSkin.TextPrimary, UiSkin.Icon(UiIcon.Lock));
        });
        int n = i;
        button.onClick!.AddListener(() => store.Select_Gun(n));
        // Returns the button's target image, which the store keeps in ButtonImgs and whose
        // children it addresses by number.
        return button.target!;
    }

    /// <summary>
    /// Follows the gun store's pattern, but with separate objects for the price tag, the purchase
    /// button and the in-use sign, each handed to the store in its own field.
    /// </summary>
    private static Vehicle_Store BuildVehicleStore(Transform root)
    {
        UiRect area = UiKit.Rect(root, "VehicleStore", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Transform t = area.Transform;
        Vehicle_Store store = area.SceneObject.AddComponent<Vehicle_Store>();
        Image top = Band(t, "Title Band", new Vector2(800f, 116f), new Vector2(440f, 56f));
        Line(top.Transform, "Caption", "VEHICLE STORE", new Vector2(20f, 0f), new Vector2(220f, 56f), UiSkin.BodySize, UiSkin.Accent);
        // The name is kept up by a view of its own, which holds the store and the label; the first
        // car's name is the starting text, so Cars.All must not be empty.
        VehicleNameView names = area.SceneObject.AddComponent<VehicleNameView>();
        names.store = store;
        names.label = Line(top.Transform, "Vehicle Name", Cars.All[0].Name, new Vector2(220f, 0f), new Vector2(200f, 56f), UiSkin.BodySize,
            UiSkin.TextPrimary, TextAnchor.MiddleRight);

        Window(t, "Vehicle Window", ShopLayout.VehicleWindow, ShopLayout.VehicleWindowSize);
        // Centres the arrows on the window's height: for a window 300 high and an arrow 60 high,
        // they would start 120 below its top.
        float arrowY = ShopLayout.VehicleWindow.Y + ((ShopLayout.VehicleWindowSize.Y - ShopLayout.ArrowSize.Y) * 0.5f);
        Arrow(t, "Previous Vehicle", new Vector2(ShopLayout.VehicleWindow.X - 10f, arrowY), UiIcon.ChevronLeft).onClick!.AddListener(store.onPrev);
        // Subtracting the arrow's width lines up the right edges, and the added 10 lets the arrow
        // overhang the window just as the left one does.
        Arrow(t, "Next Vehicle", new Vector2(ShopLayout.VehicleWindow.X + ShopLayout.VehicleWindowSize.X - ShopLayout.ArrowSize.X + 10f, arrowY), UiIcon.ChevronRight)
            .onClick!.AddListener(store.onNext);

        Image tag = UiKit.Image(t, "Price Tag", UiAnchor.TopLeft, ShopLayout.Pin(new Vector2(ShopLayout.VehicleWindow.X + 270f, ShopLayout.VehicleWindow.Y + 12f)),
            new Vector2(118f, 40f), UiSkin.PanelInset, UiSkin.Pill);
        // The 40 matches the tag's height above, giving a scale of 0.625; the two should change
        // together.
        tag.BorderScale = 40f / 64f;
        UiKit.Image(tag.Transform, "Gem", UiAnchor.Left, new Vector2(8f, 0f), new Vector2(26f), UiSkin.Gem, UiSkin.Icon(UiIcon.Gem));
        // The label runs from 40 to 110 inside the 118-wide tag: 48 narrower and shifted by 16.
        // That keeps it clear of the gem, which covers 8 to 34.
        store.price = UiKit.Label(tag.Transform, "Price", Cars.Raider.PriceText, UiAnchor.Stretch, new Vector2(16f, 0f), new Vector2(-48f, 0f),
            UiSkin.BodySize, UiSkin.Gem, TextAnchor.MiddleCenter, bold: true, fit: true);
        tag.SceneObject.SetActive(false);
        store.priceImg = tag.SceneObject;

        Band(t, "Action Band", new Vector2(800f, 500f), new Vector2(440f, 102f));
        // The caption is fixed at build time from the Raider's price and does not follow the car
        // on show.
        ButtonScale buy = UiKit.Button(t, "Buy Vehicle", "BUY FOR " + Cars.Raider.PriceText, UiAnchor.TopLeft, ShopLayout.Pin(ShopLayout.VehicleBuyAt), ShopLayout.VehicleBuySize,
            UiButtonStyle.Secondary, UiIcon.Gem);
        buy.onClick!.AddListener(store.onPurchase);
        buy.SceneObject.SetActive(false);
        store.buyBtn = buy.SceneObject;
        // Occupies exactly the rectangle of the buy button, so only one of the two should be
        // visible at a time. At the start it is this one, since the button has just been hidden.
        Image inUse = UiKit.Image(t, "In Use", UiAnchor.TopLeft, ShopLayout.Pin(ShopLayout.VehicleBuyAt), ShopLayout.VehicleBuySize,
            UiSkin.Success.WithAlpha(0.25f), UiSkin.Rounded);
        UiKit.Image(inUse.Transform, "Tick", UiAnchor.Left, new Vector2(22f, 0f), new Vector2(30f), UiSkin.Success, UiSkin.Icon(UiIcon.Check));
        // Shifted right by 20 and 80 narrower, so the text begins at 60, past the tick that ends
        // at 52, and stops 20 before the right edge.
        UiKit.Label(inUse.Transform, "Label", "READY TO ROLL", UiAnchor.Stretch, new Vector2(20f, 0f), new Vector2(-80f, 0f), UiSkin.BodySize,
            UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true).Wrap = false;
        // In this store startBtn is a sign without a click handler, unlike the gun store's, which
        // is the Play button.
        store.startBtn = inUse.SceneObject;
        return store;
    }
}
