using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// "More games": the game's own four modes, a row each (its emblem on its colours, its name and line, and CHOOSE,
/// which opens the mode choice with that mode chosen), and at the lower right the way to the mode choice. The
/// shared header's back button (and so the back key) returns to the main panel; the mode choice's back returns here.
/// </summary>
public static class MoreGamesPanelBuilder
{
    public static readonly Vector2 RowSize = new(900f, 104f);
    public const float RowTop = 118f;
    public const float RowGap = 14f;
    public static readonly Vector2 ChooseSize = new(200f, 60f);

    /// <summary>The centre of row <paramref name="mode"/>'s CHOOSE (mode 0..3) in a 1280x720 window (pixels, y down).</summary>
    public static Vector2 Choose(int mode) =>
        new((MenuLayout.Reference.X + RowSize.X) * 0.5f - 22f - (ChooseSize.X * 0.5f), RowTop + (mode * (RowSize.Y + RowGap)) + (RowSize.Y * 0.5f));

    /// <summary>The mode-choice button at the lower right.</summary>
    public static Vector2 AllModes => MenuLayout.Centre(UiAnchor.BottomRight, MenuLayout.BottomActionPosition, MenuLayout.BottomActionSize);

    /// <summary>Builds the panel (inactive) under <paramref name="canvas"/>.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = MenuWidgets.Screen(canvas, "More Games Panel", opaque: false);
        Transform root = screen.Transform;
        MenuWidgets.Header(root, "MORE GAMES", "Four ways to play Ironfront, eight levels each", UiIcon.Star, menu.BackFromMoreGames);
        MenuWidgets.HeaderNote(root, "4 MODES", "32 LEVELS");
        for (int m = 0; m < GameModes.All.Count; m++)
        {
            AddRow(root, menu, m);
        }
        ButtonScale modes = UiKit.Button(root, "All Modes", "ALL MODES", UiAnchor.BottomRight, MenuLayout.BottomActionPosition, MenuLayout.BottomActionSize,
            UiButtonStyle.Secondary, UiIcon.Flag);
        modes.onClick!.AddListener(menu.MoreGamesToModeChoice);
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    private static void AddRow(Transform root, MainMenu menu, int m)
    {
        float top = RowTop + (m * (RowSize.Y + RowGap));
        Image row = UiKit.Image(root, "Mode " + (m + 1).ToString(CultureInfo.InvariantCulture), UiAnchor.Top, new Vector2(0f, -top), RowSize,
            UiSkin.PanelHeader, UiSkin.RoundedLarge);
        Transform r = row.Transform;
        float side = RowSize.Y - 16f;
        ModePicture.Small(r, m, side);

        float left = 8f + (side * 1.5f) + 20f;
        float width = RowSize.X - left - ChooseSize.X - 44f;
        UiKit.Label(r, "Name", GameModes.All[m].Name.ToUpperInvariant(), UiAnchor.TopLeft, new Vector2(left, -14f), new Vector2(width, 36f),
            UiSkin.HeadingSize - 4, UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true, fit: true).Wrap = false;
        UiKit.Label(r, "Line", GameModes.All[m].Subtitle, UiAnchor.TopLeft, new Vector2(left, -50f), new Vector2(width, 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleLeft, fit: true).Wrap = false;
        UiKit.Label(r, "Note", "MODE " + (m + 1).ToString(CultureInfo.InvariantCulture) + "  ·  8 LEVELS", UiAnchor.TopLeft, new Vector2(left, -76f),
            new Vector2(width, 20f), UiSkin.SmallSize - 4, UiSkin.Accent, TextAnchor.MiddleLeft, bold: true).Wrap = false;

        ButtonScale choose = UiKit.Button(r, "Choose", "CHOOSE", UiAnchor.Right, new Vector2(-22f, 0f), ChooseSize, UiButtonStyle.Primary, UiIcon.Play);
        int mode = m;
        choose.onClick!.AddListener(() => menu.MoreGamesChooseMode(mode));
    }
}
