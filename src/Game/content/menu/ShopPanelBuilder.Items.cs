/*
 * Fills the item tab: six costume changers sit on one page, and each gets a category tab, a page
 * of cards and a WornMarker. BuildItems hands the costume sets to the changers, then walks them in
 * a fixed order, letting Card make one card per design and collecting its buttons. Those buttons
 * go back to the changer, by Fill for five of the types and directly for gloves. Everything is
 * tied together by position: the category index links changer, tab, page and actions, and the item
 * index links design, buttons and worn tag. Clicks later run through the changer's own methods.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>The item shop: a tab per costume category and a card per item.</summary>
public static partial class ShopPanelBuilder
{
    // A card's picture, at the top of its face, on a lighter stage so dark and light items both stand out.
    private static readonly Vector2 CardPicture = new(CostumePictures.Width / SpriteFactory.Detail, CostumePictures.Height / SpriteFactory.Detail);
    private static readonly Color CardStage = new(0.34f, 0.40f, 0.47f, 1f);

    /// <summary>
    /// Returns the page still inactive, with the card pages inside it inactive too, because Page
    /// creates them that way. The costumes must come from the model that the shop shows, so
    /// BuildModel has to run first.
    /// </summary>
    private static SceneObject BuildItems(Transform root, CostumeSet costumes)
    {
        SceneObject page = Page(root, "Item Shop Panel");
        // The tabs follow the categories' order of application: shirts, bottoms, caps, shoes, glasses, gloves.
        ShirtChanger shirts = page.AddComponent<ShirtChanger>();
        BottomChanger bottoms = page.AddComponent<BottomChanger>();
        CapChanger caps = page.AddComponent<CapChanger>();
        ShoesChanger shoes = page.AddComponent<ShoesChanger>();
        GlassesChanger glasses = page.AddComponent<GlassesChanger>();
        GlovesChanger gloves = page.AddComponent<GlovesChanger>();
        shirts.Shirts = costumes.Shirts;
        bottoms.Bottoms = costumes.Bottoms;
        caps.caps = costumes.Caps;
        shoes.shoes = costumes.Shoes;
        glasses.glasses = costumes.Glasses;
        gloves.Gloves = costumes.Gloves;

        // One CostumeTabs holds three parallel lists: changers is filled here, tabs and pages grow
        // by one entry per pass of the loop below. ShowTab receives an index into them, so the
        // lists must keep the same length and order.
        CostumeTabs tabs = page.AddComponent<CostumeTabs>();
        tabs.changers.AddRange(new CostumeChanger[] { shirts, bottoms, caps, shoes, glasses, gloves });
        // Has to list the categories in the same order as tabs.changers, since the loop uses one
        // index for both. At index 2, for example, the changer is caps and the pair is ShowCap and
        // PurchaseCap; swapping entries in only one list would make a card preview or buy from
        // another category.
        var actions = new (Action<int> show, Action<int> buy)[]
        {
            (shirts.ShowShirt, shirts.PurchaseShirt), (bottoms.ShowBottom, bottoms.PurchaseBottom), (caps.ShowCap, caps.PurchaseCap),
            (shoes.ShowShoes, shoes.PurchaseShoes), (glasses.ShowGlasses, glasses.PurchaseGlasses), (gloves.ShowGlobes, gloves.PurchaseGloves),
        };
        for (int c = 0; c < tabs.changers.Count; c++)
        {
            CostumeChanger changer = tabs.changers[c];
            // The click handler needs its own copy. A for loop has a single c shared by all the
            // lambdas, so capturing c would make each tab ask for index 6, the value left when the
            // loop ends.
            int n = c;
            string title = changer.Category.Title;
            tabs.tabs.Add(Tab(page.Transform, "Category " + title, ShopLayout.Category(c), ShopLayout.CategorySize, title, null,
                () => tabs.ShowTab(n)));
            SceneObject cards = Page(page.Transform, title + " Cards");
            tabs.pages.Add(cards);
            WornMarker worn = cards.AddComponent<WornMarker>();
            worn.changer = changer;
            List<ButtonScale> buys = new();
            List<ButtonScale> videos = new();
            IReadOnlyList<CostumeDesign> designs = changer.Category.Items;
            for (int i = 0; i < designs.Count; i++)
            {
                // The item index equals the position in buys, videos and worn.tags, because each
                // card adds exactly one entry to each list, in the order of the designs.
                Card(cards.Transform, changer, i, designs[i], actions[c].show, actions[c].buy, out ButtonScale buy, out ButtonScale video, out SceneObject tag);
                buys.Add(buy);
                videos.Add(video);
                worn.tags.Add(tag);
            }
            // The button lists belong to the concrete changer types, so the type has to be matched
            // to reach them. A new changer type needs its own case here, otherwise its cards are
            // built but its lists stay empty.
            switch (changer)
            {
                case GlovesChanger g:
                    // Gloves keep the ButtonScale components themselves, so they bypass Fill,
                    // which converts to scene objects.
                    g.Btns.AddRange(buys);
                    g.videoBtns.AddRange(videos);
                    // Placed 16 units below the bottom edge of a card that starts at CardsTop, in
                    // line with the left edge of the content. It is a child of the cards page, so
                    // it hides along with the gloves cards.
                    g.LockImg = MenuWidgets.Tag(cards.Transform, "Gloves Lock", "LOCKED", UiAnchor.TopLeft,
                        ShopLayout.Pin(new Vector2(ShopLayout.ContentX, ShopLayout.CardsTop + ShopLayout.CardSize.Y + 16f)), new Vector2(120f, 30f),
                        UiSkin.Danger, UiSkin.TextPrimary).SceneObject;
                    break;
                case ShirtChanger s:
                    Fill(s.Btns, s.videoBtns, buys, videos);
                    break;
                case BottomChanger b:
                    Fill(b.Btns, b.videoBtns, buys, videos);
                    break;
                case CapChanger k:
                    Fill(k.Btns, k.videoBtns, buys, videos);
                    break;
                case ShoesChanger h:
                    Fill(h.Btns, h.videoBtns, buys, videos);
                    break;
                case GlassesChanger g2:
                    Fill(g2.Btns, g2.videoBtns, buys, videos);
                    break;
            }
        }
        return page;
    }

    /// <summary>
    /// Appends the scene objects of the buttons, keeping their order so that an index still means
    /// the same item.
    /// </summary>
    private static void Fill(List<SceneObject> btns, List<SceneObject> videoBtns, List<ButtonScale> buys, List<ButtonScale> videos)
    {
        btns.AddRange(Objects(buys));
        videoBtns.AddRange(Objects(videos));
    }

    // Children in the order the category addresses them: 0 the picture that previews, 1 the gem button,
    // 2 the video button, 3 the lock marker; then the "worn" tag.
    private static void Card(Transform parent, CostumeChanger changer, int i, CostumeDesign design, Action<int> show, Action<int> buy,
        out ButtonScale buyButton, out ButtonScale videoButton, out SceneObject wornTag)
    {
        Vector2 at = ShopLayout.Card(i);
        Image card = Box(parent, "Card " + i, at, ShopLayout.CardSize, UiSkin.PanelHeader);
        Transform t = card.Transform;

        // The picture is the button's target: the item itself shrinks while pressed.
        ButtonScale preview = UiKit.BareButton(t, "Preview", UiAnchor.TopLeft, ShopLayout.Pin(new Vector2(0f, 0f)),
            new Vector2(ShopLayout.CardSize.X, ShopLayout.CardPreviewHeight), face =>
            {
                UiKit.Image(face, "Stage", UiAnchor.Top, new Vector2(0f, -4f), CardPicture, CardStage, UiSkin.Rounded);
                // The item's own picture, painted when its tab first shows; until then the image is see-through.
                Image picture = UiKit.Image(face, "Picture", UiAnchor.Top, new Vector2(0f, -4f), CardPicture, Color.Clear);
                CostumePictureView view = picture.SceneObject.AddComponent<CostumePictureView>();
                view.target = picture;
                view.category = changer.Category;
                view.index = i;
                Text name = UiKit.Label(face, "Name", design.Name, UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(ShopLayout.CardSize.X - 8f, 24f),
                    UiSkin.SmallSize - 2, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
                name.Wrap = false;
                return picture;
            });
        // Shared by the preview, buy and video handlers below, so all three address the same item
        // of the category.
        int n = i;
        preview.onClick!.AddListener(() => show(n));

        CostumeCategory category = changer.Category;
        // An item without a price shows VIDEOS in place of an amount, yet its button still calls
        // buy with the item's index; the changer's purchase method decides what follows.
        string price = category.HasPrice(i) ? category.PriceText(i) : "VIDEOS";
        buyButton = ShopButtons.Small(t, "Buy", ShopLayout.CardBuyOffset, ShopLayout.CardButtonSize, price, UiIcon.Gem, UiSkin.SecondaryDark, UiSkin.Gem);
        buyButton.onClick!.AddListener(() => buy(n));
        // A category writes counts on the video buttons of priced items only; the others read "WATCH" until a video lands.
        videoButton = ShopButtons.Small(t, "Video", ShopLayout.CardVideoOffset, ShopLayout.CardButtonSize, category.HasPrice(i) ? "0" : "WATCH", UiIcon.Video, UiSkin.AccentDark,
            UiSkin.TextPrimary);
        // The changer is told the item first, because the request that follows carries only the
        // changer and not the index.
        videoButton.onClick!.AddListener(() =>
        {
            changer.OnVideoBtnClick(n);
            ShopVideoClaim.Request(changer);
        });

        // Must stay the fourth child created on the card, after the preview, buy and video
        // buttons, for the lock to keep index 3. The padlock is a child of the badge, so hiding
        // the badge hides both and the card's own indexes do not shift.
        Image lockBadge = UiKit.Image(t, "Lock", UiAnchor.TopRight, new Vector2(-4f, -4f), new Vector2(26f), new Color(0f, 0f, 0f, 0.6f), UiSkin.Circle);
        UiKit.Image(lockBadge.Transform, "Padlock", UiAnchor.Center, Vector2.Zero, new Vector2(16f), UiSkin.TextPrimary, UiSkin.Icon(UiIcon.Lock));
        Image tag = UiKit.Image(t, "Worn", UiAnchor.TopLeft, new Vector2(4f, -4f), new Vector2(26f), UiSkin.Success, UiSkin.Circle);
        UiKit.Image(tag.Transform, "Tick", UiAnchor.Center, Vector2.Zero, new Vector2(16f), UiSkin.TextPrimary, UiSkin.Icon(UiIcon.Check));
        // Starts hidden; the page's WornMarker receives the tag through worn.tags.
        tag.SceneObject.SetActive(false);
        wornTag = tag.SceneObject;
    }
}
