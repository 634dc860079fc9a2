/*
 * Lays out a read-only page as one fixed-size dialog and hands it over hidden. Build makes the
 * screen and its PrivacyPage component first, since the header needs page.Close as its back
 * action, then works down the dialog with a running y that each block lowers by its own height.
 * Rows go through Line, Paragraph, Caption and PathRow, which pin to the dialog's top-left corner
 * with y pointing up, so lower rows have more negative values. Build gives the page three empty
 * labels for its paths. Close works out where the button lands from the same constants that Build
 * places it with.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The privacy policy page, shared by the splash screen's notice and the settings: the shared header with its back
/// button, and a dialog saying what the game keeps, the files it keeps them in and that none of it leaves the
/// machine. The dialog stays clear of the banners at the bottom and the lower left.
/// </summary>
public static class PrivacyPageBuilder
{
    /// <summary>
    /// Build and Close both read these four values, so moving or resizing the dialog or its button
    /// here keeps the drawn button and the reported centre together.
    /// </summary>
    public static readonly Vector2 DialogSize = new(780f, 520f);
    public static readonly Vector2 DialogPosition = new(0f, -16f);
    public static readonly Vector2 CloseSize = new(200f, 56f);
    public static readonly Vector2 ClosePosition = new(-24f, 20f);

    /// <summary>
    /// Margin at the left and right of the dialog: 780 - 2 * 30 leaves 720 for content.
    /// </summary>
    private const float Pad = 30f;

    /// <summary>
    /// Each entry adds a row of 54 and pushes everything under it down. With three, the last
    /// paragraph's box ends at 520, exactly the dialog's height, so a fourth entry needs a taller
    /// dialog or tighter rows.
    /// </summary>
    private static readonly (string File, string What)[] Kept =
    {
        ("save.json", "Your saved game: levels reached, cash, gems, the guns, vehicle and outfits you own, and your settings."),
        ("game.log", "What the game did, to find faults; kept to a few files of 1 MB."),
        ("analytics.jsonl", "One line for each level you start, complete or fail, with the time."),
    };

    /// <summary>The close button's centre in a 1280x720 window (pixels, y down).</summary>
    public static Vector2 Close
    {
        get
        {
            Vector2 dialog = MenuLayout.Centre(UiAnchor.Center, DialogPosition, DialogSize);
            // With y down, adding half the size gives the bottom-right corner, which the button is
            // pinned to.
            Vector2 corner = dialog + (new Vector2(DialogSize.X, DialogSize.Y) * 0.5f);
            // ClosePosition has y up, so its 20 is negated to move up from the corner. From the
            // dialog's centre this gives x = 390 - 24 - 100 = 266 and y = 260 - 20 - 28 = 212.
            return corner + new Vector2(ClosePosition.X - (CloseSize.X * 0.5f), -ClosePosition.Y - (CloseSize.Y * 0.5f));
        }
    }

    /// <summary>Builds the page (hidden) under <paramref name="canvas"/>.</summary>
    public static PrivacyPage Build(Transform canvas)
    {
        Image screen = MenuWidgets.Screen(canvas, "Privacy Page", opaque: true);
        SceneObject root = screen.SceneObject;
        // The page stays hidden while it is put together; its path labels are set only further
        // down, so it should not be shown before Build returns.
        root.SetActive(false);
        PrivacyPage page = root.AddComponent<PrivacyPage>();
        MenuWidgets.Header(screen.Transform, "PRIVACY POLICY", "What Ironfront keeps, where, and who sees it", UiIcon.Lock, page.Close);

        Image dialog = UiKit.Panel(screen.Transform, "Dialog", UiAnchor.Center, DialogPosition, DialogSize);
        Transform d = dialog.Transform;
        float width = DialogSize.X - (2f * Pad);
        float y = -24f;
        Caption(d, "Kept", "WHAT THE GAME KEEPS", y);
        y -= 34f;
        for (int i = 0; i < Kept.Length; i++)
        {
            Line(d, "File " + i, Kept[i].File, Pad, y, 170f, 24f, UiSkin.BodySize - 2, UiSkin.Accent, bold: true);
            // The text starts 180 in, clear of the 170 wide file name, and its 48 high box leaves
            // 8 before the next row.
            Paragraph(d, "Kept " + i, Kept[i].What, Pad + 180f, y + 2f, width - 180f, 48f, UiSkin.SmallSize, UiSkin.TextPrimary);
            y -= 54f;
        }
        UiKit.Divider(d, "Rule 1", UiAnchor.TopLeft, new Vector2(Pad, y + 4f), width);

        y -= 12f;
        Caption(d, "Where", "WHERE IT IS KEPT", y);
        y -= 30f;
        // The three rows sit 28 apart without moving y; the 88 taken off afterwards covers them
        // all.
        page.savePath = PathRow(d, "Saved game", y, width);
        page.logPath = PathRow(d, "Log", y - 28f, width);
        page.analyticsPath = PathRow(d, "Analytics", y - 56f, width);
        y -= 88f;
        Paragraph(d, "Folders", "The folders follow XDG_DATA_HOME and XDG_STATE_HOME; without them they are ~/.local/share/ironfront and ~/.local/state/ironfront.",
            Pad, y, width, 44f, UiSkin.SmallSize - 2, UiSkin.TextMuted);
        y -= 52f;
        UiKit.Divider(d, "Rule 2", UiAnchor.TopLeft, new Vector2(Pad, y + 4f), width);

        y -= 12f;
        Caption(d, "Nothing Sent", "NOTHING LEAVES THIS MACHINE", y);
        y -= 30f;
        // Narrowed by the close button's width and 30 more: the text ends at x = 520, while the
        // button begins at 780 - 24 - 200 = 556.
        Paragraph(d, "Sent", "No account and no network: Ironfront sends none of this anywhere. Its adverts are its own, built into the game. Delete the two folders to remove it all.",
            Pad, y, width - CloseSize.X - 30f, 76f, UiSkin.SmallSize, UiSkin.TextPrimary);

        ButtonScale close = UiKit.Button(d, "Close", "CLOSE", UiAnchor.BottomRight, ClosePosition, CloseSize, UiButtonStyle.Primary, UiIcon.Check);
        close.onClick!.AddListener(page.Close);
        return page;
    }

    private static void Caption(Transform d, string name, string caption, float y) =>
        Line(d, name, caption, Pad, y, 500f, 24f, UiSkin.SmallSize, UiSkin.Accent, bold: true);

    /// <summary>
    /// Returns the value label, left empty for the page to fill, and not the caption. A path's
    /// length depends on the machine, so this label asks for fit.
    /// </summary>
    private static Text PathRow(Transform d, string caption, float y, float width)
    {
        Line(d, caption + " Caption", caption, Pad, y, 150f, 24f, UiSkin.SmallSize, UiSkin.TextMuted, bold: true);
        return Line(d, caption + " Path", string.Empty, Pad + 150f, y, width - 150f, 24f, UiSkin.SmallSize - 2, UiSkin.TextPrimary, fit: true);
    }

    private static Text Line(Transform d, string name, string content, float x, float y, float width, float height, int size, Color color,
        bool bold = false, bool fit = false) =>
        UiKit.Line(d, name, content, UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height), size, color, TextAnchor.MiddleLeft, bold, fit);

    // Wrapped text that reads from its top-left corner.
    private static void Paragraph(Transform d, string name, string content, float x, float y, float width, float height, int size, Color color) =>
        UiKit.Label(d, name, content, UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height), size, color, TextAnchor.UpperLeft);
}
