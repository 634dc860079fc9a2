/*
 * Lays out a fixed sample screen from hard-coded names, prices and progress values, reading no
 * save and attaching no click handlers. Build makes one canvas and passes its root to five helpers
 * that share nothing else, so each can be changed alone as long as its area stays clear of its
 * neighbours. The coordinates fit a canvas of 1280x720 units: the menu column ends at about 344,
 * and the two panels run from 376 to 1256. Header, menu and panels are placed from different
 * edges, so they move apart or together as the canvas changes size.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Every widget of the UI kit on one screen, laid out like a main menu: a header with the wallet, a column of
/// buttons of each style, a mission grid with locked tiles and a shine, and a profile panel. Start it with
/// <c>--scene uikit</c> to check the look at any window size.
/// </summary>
public static class UiKitScene
{
    public const string Name = "UiKit";

    private static readonly Color Olive = new(0.29f, 0.34f, 0.2f);
    private static readonly Color Dusk = new(0.38f, 0.22f, 0.16f);

    public static void Build(Scene scene)
    {
        _ = scene;
        Canvas canvas = UiKit.Canvas("Canvas");
        Transform root = canvas.Transform;
        // Comes first so that everything added later is drawn over it.
        AddBackdrop(root);
        AddHeader(root);
        AddMenu(root);
        AddMissions(root);
        AddProfile(root);
        UiKit.Fade(root);
    }

    private static void AddBackdrop(Transform root)
    {
        UiKit.Image(root, "Backdrop", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, UiSkin.BackdropGradient);
        // The negative offsets push the 620-unit icon past the lower left corner, leaving a part
        // 500 wide and 460 high on the screen.
        UiKit.Image(root, "Watermark", UiAnchor.BottomLeft, new Vector2(-120f, -160f), new Vector2(620f), UiSkin.TextPrimary.WithAlpha(0.03f),
            UiSkin.Icon(UiIcon.Crosshair));
    }

    private static void AddHeader(Transform root)
    {
        // The width is zero because the anchors are then set to the two upper corners, so the bar
        // takes its width from the canvas and only the height of 76 is its own.
        Image bar = UiKit.Image(root, "Header", UiAnchor.Top, Vector2.Zero, new Vector2(0f, 76f), UiSkin.Panel);
        bar.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        UiKit.Image(bar.Transform, "Rule", UiAnchor.Bottom, Vector2.Zero, new Vector2(1280f, 2f), UiSkin.Accent.WithAlpha(0.6f)).Rect
            .SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        Transform h = bar.Transform;

        Image avatar = UiKit.Image(h, "Avatar", UiAnchor.Left, new Vector2(UiSkin.Margin, 0f), new Vector2(54f), UiSkin.Secondary, UiSkin.Circle);
        UiKit.Image(avatar.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(32f), UiSkin.TextPrimary, UiSkin.Icon(UiIcon.User));
        UiKit.Label(h, "Name", "SGT. RAVEN", UiAnchor.Left, new Vector2(92f, 11f), new Vector2(220f, 28f), UiSkin.BodySize, bold: true);
        UiKit.Label(h, "Rank", "RANK 12", UiAnchor.Left, new Vector2(92f, -16f), new Vector2(80f, 22f), UiSkin.SmallSize - 2, UiSkin.Accent, bold: true);
        UiKit.ProgressBar(h, "Xp", UiAnchor.Left, new Vector2(170f, -16f), new Vector2(150f, 14f), 0.6f, UiSkin.Accent);

        UiKit.IconButton(h, "Settings", UiIcon.Gear, UiAnchor.Right, new Vector2(-UiSkin.Margin, 0f), 52f);
        // Offsets on this side count leftward from the bar's right edge. The gem badge covers 90
        // to 230, and the cash badge starts at 90 + 140 + 14 = 244, so a wider gem badge means
        // moving the cash badge too.
        UiKit.CurrencyBadge(h, "Gems", UiCurrency.Gems, 320, UiAnchor.Right, new Vector2(-90f, 0f), 140f);
        UiKit.CurrencyBadge(h, "Cash", UiCurrency.Cash, 12450, UiAnchor.Right, new Vector2(-244f, 0f), 170f);
    }

    private static void AddMenu(Transform root)
    {
        UiKit.Title(root, "Title", "IRONFRONT", UiAnchor.TopLeft, new Vector2(40f, -96f), new Vector2(320f, 56f));
        UiKit.Label(root, "Subtitle", "OPERATION BLACKWATER", UiAnchor.TopLeft, new Vector2(42f, -150f), new Vector2(320f, 24f),
            UiSkin.SmallSize, UiSkin.Accent, bold: true);

        var size = new Vector2(300f, 62f);
        // The top edge of the next button. Each step is the button's height plus the gap, so the
        // third button sits at -196 - 2 x (62 + Gap).
        float y = -196f;
        UiKit.Button(root, "Play", "PLAY", UiAnchor.TopLeft, new Vector2(40f, y), size, UiButtonStyle.Primary, UiIcon.Play);
        y -= size.Y + UiSkin.Gap;
        UiKit.Button(root, "Loadout", "LOADOUT", UiAnchor.TopLeft, new Vector2(40f, y), size, UiButtonStyle.Secondary, UiIcon.Gun);
        y -= size.Y + UiSkin.Gap;
        UiKit.Button(root, "Store", "STORE", UiAnchor.TopLeft, new Vector2(40f, y), size, UiButtonStyle.Secondary, UiIcon.Cart);
        y -= size.Y + UiSkin.Gap;
        UiKit.Button(root, "Settings", "SETTINGS", UiAnchor.TopLeft, new Vector2(40f, y), size, UiButtonStyle.Ghost, UiIcon.Gear);
        y -= size.Y + UiSkin.Gap;
        UiKit.Button(root, "Quit", "QUIT", UiAnchor.TopLeft, new Vector2(40f, y), size, UiButtonStyle.Danger, UiIcon.Exit);

        // The order decides the place: the first six fill the lower row from the left, the next
        // six the row above.
        UiIcon[] icons =
        [
            UiIcon.Home, UiIcon.Restart, UiIcon.SoundOn, UiIcon.Pause, UiIcon.Trophy, UiIcon.Close,
            UiIcon.ChevronLeft, UiIcon.ChevronRight, UiIcon.Plus, UiIcon.Minus, UiIcon.Heart, UiIcon.Video,
        ];
        for (int i = 0; i < icons.Length; i++)
        {
            // Picks styles so that all four appear among the icon buttons; an icon not named here
            // falls back to Ghost.
            UiButtonStyle style = icons[i] switch
            {
                UiIcon.Trophy or UiIcon.Plus => UiButtonStyle.Primary,
                UiIcon.Close or UiIcon.Heart => UiButtonStyle.Danger,
                UiIcon.Video => UiButtonStyle.Secondary,
                _ => UiButtonStyle.Ghost,
            };
            // Columns are 52 apart, a 44-unit button and 8 of space, and the rows 54 apart. Index
            // 7 gives 7 % 6 = 1, so x = 92 in the upper row. There are only two rows: an index of
            // 12 would get the same place as index 6.
            var at = new Vector2(40f + (i % 6 * 52f), UiSkin.Margin + (i < 6 ? 0f : 54f));
            UiKit.IconButton(root, icons[i].ToString(), icons[i], UiAnchor.BottomLeft, at, 44f, style);
        }
    }

    private static void AddMissions(Transform root)
    {
        Image panel = UiKit.Panel(root, "Missions", UiAnchor.TopLeft, new Vector2(376f, -96f), new Vector2(880f, 352f), "SELECT MISSION");
        Transform p = panel.Transform;
        // Four cards fit the 880-unit panel exactly: they start 214 apart, 198 of card and 16 of
        // space, so the last runs from 662 to 860 and leaves the same 20 units as on the left.
        var size = new Vector2(198f, 256f);
        float top = -UiSkin.HeaderHeight - 20f;
        UiCard desert = UiKit.Card(p, "Desert", "DESERT STORM", UiAnchor.TopLeft, new Vector2(20f, top), size,
            UiSkin.Icon(UiIcon.Flag), Dusk);
        // A price without a currency uses the kit's default, while the convoy card names gems; the
        // other two cards pass no price, so the optional forms can be compared.
        UiKit.Card(p, "Night", "NIGHT RAID", UiAnchor.TopLeft, new Vector2(20f + 214f, top), size,
            UiSkin.Icon(UiIcon.Grenade), UiSkin.SecondaryDark, 2500);
        UiCard convoy = UiKit.Card(p, "Convoy", "CONVOY", UiAnchor.TopLeft, new Vector2(20f + 428f, top), size,
            UiSkin.Icon(UiIcon.Car), Olive, 120, UiCurrency.Gems);
        UiCard ridge = UiKit.Card(p, "Ridge", "HIGH GROUND", UiAnchor.TopLeft, new Vector2(20f + 642f, top), size,
            UiSkin.Icon(UiIcon.MapPin), new Color(0.22f, 0.24f, 0.28f));
        // One lock carries a caption and the other does not, to show both forms. They go on the
        // card's face, whereas the shine below is given the card's own rectangle.
        UiKit.LockOverlay(convoy.Face.Transform, "RANK 15");
        UiKit.LockOverlay(ridge.Face.Transform);
        UiKit.Shine(desert.Rect).SetActive(true);
    }

    private static void AddProfile(Transform root)
    {
        // The missions panel ends at 96 + 352 = 448, so this one starts 16 units lower and ends at
        // 696, which leaves 24 units of a 720-unit canvas.
        Image panel = UiKit.Panel(root, "Profile", UiAnchor.TopLeft, new Vector2(376f, -464f), new Vector2(880f, 232f), "PROFILE");
        Transform p = panel.Transform;
        float top = -UiSkin.HeaderHeight - 16f;
        UiKit.Label(p, "Callsign Label", "CALLSIGN", UiAnchor.TopLeft, new Vector2(24f, top), new Vector2(200f, 22f), UiSkin.SmallSize, UiSkin.TextMuted, bold: true);
        UiKit.TextField(p, "Callsign", "Enter your callsign...", UiAnchor.TopLeft, new Vector2(24f, top - 26f), new Vector2(380f, 48f));
        UiKit.Label(p, "Progress Label", "RANK PROGRESS", UiAnchor.TopLeft, new Vector2(440f, top), new Vector2(260f, 22f), UiSkin.SmallSize, UiSkin.TextMuted, bold: true);
        // Plain text, not read from the bar: it has to be changed by hand together with the 0.6
        // fill below.
        UiKit.Label(p, "Progress Value", "60%", UiAnchor.TopRight, new Vector2(-24f, top), new Vector2(80f, 22f), UiSkin.SmallSize, UiSkin.TextPrimary,
            TextAnchor.MiddleRight, bold: true);
        UiKit.ProgressBar(p, "Progress", UiAnchor.TopLeft, new Vector2(440f, top - 30f), new Vector2(416f, 26f), 0.6f, UiSkin.Success);
        UiKit.Divider(p, "Divider", UiAnchor.TopLeft, new Vector2(24f, top - 92f), 832f);
        // This row is placed from the panel's bottom, unlike the content above it. The switches
        // cover 24 to 284 and 320 to 580, and the save button starts at 880 - 24 - 180 = 676.
        UiKit.Switch(p, "Music", "Music", UiAnchor.BottomLeft, new Vector2(24f, 14f), 260f, isOn: true);
        UiKit.Switch(p, "Vibration", "Vibration", UiAnchor.BottomLeft, new Vector2(320f, 14f), 260f, isOn: false);
        UiKit.Button(p, "Save", "SAVE", UiAnchor.BottomRight, new Vector2(-24f, 16f), new Vector2(180f, 48f), UiButtonStyle.Primary, UiIcon.Check);
    }
}
