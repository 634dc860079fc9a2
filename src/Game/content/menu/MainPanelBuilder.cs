using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The menu's front screen: the profile and wallet along the top, the IRONFRONT logo and a column of
/// buttons down the left (Play, the shop, more games, settings and quit), and the free-cash video
/// offer at the lower right under the hero. The stage shows through everywhere but behind the column,
/// which sits on a soft dark fade for legibility.
/// </summary>
public static class MainPanelBuilder
{
    /// <summary>Builds the panel (shown) under <paramref name="canvas"/>; <paramref name="profile"/> is the avatar button's opener, to be given its panel.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu, out ProfileOpener profile)
    {
        UiRect panel = UiKit.Rect(canvas, "Main Panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Transform root = panel.Transform;
        // Darkens the left half, where the column stands, and fades out before the hero.
        Image shade = UiKit.Image(root, "Shade", UiAnchor.Left, Vector2.Zero, new Vector2(760f, 0f), Color.White,
            SpriteFactory.Gradient(UiSkin.Backdrop.WithAlpha(0.82f), UiSkin.Backdrop.WithAlpha(0f), vertical: false));
        // Pinned to the left edge and spread from bottom to top, so the height of 0 given above
        // means the full height of the panel, while the width stays 760.
        shade.Rect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        shade.Rect.Pivot = new Vector2(0f, 0.5f);

        profile = AddTopBar(root, menu);
        AddLogo(root);
        AddColumn(root, menu);
        AddVideoOffer(root, menu);
        UiKit.Label(root, "Version", "v1.0", UiAnchor.BottomLeft, new Vector2(UiSkin.Margin, 12f), new Vector2(100f, 22f),
            UiSkin.SmallSize - 4, UiSkin.TextMuted.WithAlpha(0.6f)).Wrap = false;
        return panel.SceneObject;
    }

    private static ProfileOpener AddTopBar(Transform root, MainMenu menu)
    {
        float h = MenuLayout.TopBarHeight;
        Image bar = UiKit.Image(root, "Top Bar", UiAnchor.Top, Vector2.Zero, new Vector2(0f, h), Color.White,
            SpriteFactory.Gradient(UiSkin.Backdrop.WithAlpha(0.75f), UiSkin.Backdrop.WithAlpha(0f)));
        bar.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        Transform t = bar.Transform;

        ButtonScale avatar = UiKit.IconButton(t, "Profile", UiIcon.User, UiAnchor.Left, new Vector2(UiSkin.Margin, 0f), 60f, UiButtonStyle.Secondary);
        ProfileOpener opener = avatar.SceneObject.AddComponent<ProfileOpener>();
        opener.menu = menu;
        avatar.onClick!.AddListener(opener.Open);
        // The name and "VIEW PROFILE" read as a link to the profile, so they open it as the avatar does.
        ButtonScale link = UiKit.LinkButton(t, "Profile Link", UiAnchor.Left, new Vector2(90f, 0f), new Vector2(270f, 60f));
        link.onClick!.AddListener(opener.Open);
        Transform words = link.target!.Transform;
        Text name = UiKit.Label(words, "Name", "SOLDIER", UiAnchor.Left, new Vector2(6f, 12f), new Vector2(260f, 28f), UiSkin.BodySize, bold: true, fit: true);
        name.Wrap = false;
        ProfileBadgeView badge = t.SceneObject.AddComponent<ProfileBadgeView>();
        badge.label = name;
        // The chosen avatar fills the button's face in place of the generic icon.
        Image? icon = MenuWidgets.Face(avatar).Find("Icon")?.SceneObject.GetComponent<Image>();
        if (icon is not null)
        {
            UiKit.Place(icon.Rect, UiAnchor.Stretch, Vector2.Zero, new Vector2(-4f));
            icon.Color = Color.White;
            badge.picture = icon;
        }
        UiKit.Label(words, "Hint", "VIEW PROFILE", UiAnchor.Left, new Vector2(6f, -15f), new Vector2(200f, 22f), UiSkin.SmallSize - 4,
            UiSkin.Accent, bold: true).Wrap = false;

        const float GemsWidth = 150f;
        menu.gemsTxt.Add(UiKit.CurrencyBadge(t, "Gems", UiCurrency.Gems, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin, 0f), GemsWidth));
        menu.cashTxt.Add(UiKit.CurrencyBadge(t, "Cash", UiCurrency.Cash, 0, UiAnchor.Right, new Vector2(-UiSkin.Margin - GemsWidth - UiSkin.Gap, 0f), 190f));
        return opener;
    }

    private static void AddLogo(Transform root)
    {
        float x = MenuLayout.ColumnX;
        UiKit.Title(root, "Logo", "IRONFRONT", UiAnchor.TopLeft, new Vector2(x - 4f, -108f), new Vector2(MenuLayout.ColumnWidth + 40f, 84f), fontSize: 78);
        UiKit.Image(root, "Logo Rule", UiAnchor.TopLeft, new Vector2(x, -200f), new Vector2(44f, 4f), UiSkin.Accent);
        // Starts 12 units after the 44-unit rule and ends at the column's right edge (56 + 344 =
        // 400). Its top at -189 and height of 26 put its middle at -202, level with the middle of
        // the rule (-200, 4 high).
        Text tagline = UiKit.Label(root, "Tagline", "HOLD THE LINE. TAKE BACK THE CITY.", UiAnchor.TopLeft, new Vector2(x + 56f, -189f),
            new Vector2(MenuLayout.ColumnWidth - 56f, 26f), UiSkin.SmallSize, UiSkin.Accent, bold: true, fit: true);
        tagline.Wrap = false;
    }

    private static void AddColumn(Transform root, MainMenu menu)
    {
        ButtonScale play = UiKit.Button(root, "Play", "PLAY", UiAnchor.TopLeft, MenuLayout.ColumnRow(0), MenuLayout.PlaySize,
            UiButtonStyle.Primary, UiIcon.Play);
        MenuWidgets.LabelSize(play, 40);
        play.onClick!.AddListener(menu.OnPlayBtnClick);
        UiKit.Shine(play.SceneObject.GetComponent<UiRect>()!, UiSkin.Accent, 10f).SetActive(true);

        var row = new Vector2(MenuLayout.ColumnWidth, MenuLayout.RowHeight);
        ButtonScale shop = UiKit.Button(root, "Shop", "SHOP", UiAnchor.TopLeft, MenuLayout.ColumnRow(MenuLayout.ShopRow), row,
            UiButtonStyle.Secondary, UiIcon.Shirt);
        ShopOpener opener = shop.SceneObject.AddComponent<ShopOpener>();
        opener.menu = menu;
        shop.onClick!.AddListener(opener.Open);

        ButtonScale more = UiKit.Button(root, "More Games", "MORE GAMES", UiAnchor.TopLeft, MenuLayout.ColumnRow(MenuLayout.MoreGamesRow), row,
            UiButtonStyle.Ghost, UiIcon.Star);
        more.onClick!.AddListener(menu.MoreGames);

        ButtonScale settings = UiKit.Button(root, "Settings", "SETTINGS", UiAnchor.TopLeft, MenuLayout.SettingsPositionInColumn, MenuLayout.HalfRowSize,
            UiButtonStyle.Ghost, UiIcon.Gear);
        settings.onClick!.AddListener(menu.OnSettingBtnClick);
        ButtonScale quit = UiKit.Button(root, "Quit", "QUIT", UiAnchor.TopLeft, MenuLayout.QuitPositionInColumn, MenuLayout.HalfRowSize,
            UiButtonStyle.Danger, UiIcon.Exit);
        quit.onClick!.AddListener(menu.OnQuitBtnClick);
        // On the front screen the back key asks whether to quit.
        root.SceneObject.AddComponent<BackKey>().button = quit;
    }

    private static void AddVideoOffer(Transform root, MainMenu menu)
    {
        var size = new Vector2(270f, 74f);
        var at = new Vector2(-40f, 30f);
        // Shares the button's right edge and width, and sits 6 units above its top: 30 + 74 + 6 =
        // 110 from the bottom.
        UiKit.Label(root, "Video Caption", "FREE CASH", UiAnchor.BottomRight, at + new Vector2(0f, size.Y + 6f), new Vector2(size.X, 24f),
            UiSkin.SmallSize, UiSkin.Cash, TextAnchor.MiddleCenter, bold: true).Wrap = false;
        ButtonScale video = UiKit.Button(root, "Watch Video", "+1000", UiAnchor.BottomRight, at, size, UiButtonStyle.Secondary, UiIcon.Video);
        MenuWidgets.LabelSize(video, 32);
        // Room at the right end of the face for the coin the video pays in.
        Text label = MenuWidgets.Label(video);
        // Keeps the label's left inset but ends it 56 units short of the right edge. The coin
        // takes 18 to 52 units from that edge, which leaves 4 between them.
        label.Rect.SetOffsets(new Vector2(label.Rect.OffsetMin.X, 0f), new Vector2(-56f, 0f));
        UiKit.Image(MenuWidgets.Face(video), "Coin", UiAnchor.Right, new Vector2(-18f, 0f), new Vector2(34f), UiSkin.Cash, UiSkin.Icon(UiIcon.Coin));
        // Straddles the button's top left corner: its right edge lies 34 units inside the button,
        // so at 40 wide it sticks out 6 to the left, and at 22 high it rises 10 above the top.
        MenuWidgets.Tag(root, "Video Ad Tag", "AD", UiAnchor.BottomRight, at + new Vector2(-size.X + 34f, size.Y - 12f), new Vector2(40f, 22f),
            UiSkin.Danger, UiSkin.TextPrimary);
        video.onClick!.AddListener(menu.WatchVideoReward);
    }
}
