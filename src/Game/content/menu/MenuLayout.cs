using System;
using System.Numerics;

/// <summary>
/// Where the main menu's panels put their buttons. The builders place everything from these numbers (canvas
/// units, +y up, as <see cref="UiAnchor"/> reads them), and the window tests click the centres, given in
/// pixels of a 1280x720 window (origin top left, y down).
/// </summary>
public static class MenuLayout
{
    /// <summary>The canvas size the numbers are given for.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    // Main panel: a column of buttons down the left, the hero standing to the right of it.
    public const float ColumnX = 64f;
    public const float ColumnWidth = 400f;
    public const float ColumnGap = 14f;
    public const float PlayTop = -250f;
    public static readonly Vector2 PlaySize = new(ColumnWidth, 88f);
    public const float RowHeight = 60f;

    /// <summary>Settings and Quit share the last row.</summary>
    public static readonly Vector2 HalfRowSize = new((ColumnWidth - ColumnGap) * 0.5f, RowHeight);

    /// <summary>Height of the strip across the top of the main panel (profile, wallet).</summary>
    public const float TopBarHeight = 84f;

    // Sub-screens share the level panel's header and back button, so the way back is in one place everywhere.
    public const float HeaderHeight = LevelPanelLayout.HeaderHeight;
    public const float BackDiameter = LevelPanelLayout.BackDiameter;
    public static readonly Vector2 BackPosition = LevelPanelLayout.BackPosition;

    // Mode panel: four cards in a row, Next at the lower right.
    public static readonly Vector2 ModeCardSize = new(272f, 430f);
    public const float ModeCardGap = 20f;
    public const float ModeCardY = 4f;
    public static readonly Vector2 BottomActionSize = new(280f, 72f);
    public static readonly Vector2 BottomActionPosition = new(-40f, 26f);

    // Settings: a centred dialog.
    public static readonly Vector2 SettingsSize = new(660f, 450f);
    public static readonly Vector2 SettingsPosition = new(0f, -24f);
    public static readonly Vector2 SoundButtonSize = new(190f, 60f);
    public static readonly Vector2 SoundButtonPosition = new(195f, 133f);
    public static readonly Vector2 TouchButtonPosition = new(195f, 61f);
    public static readonly Vector2 QualitySize = new(190f, 76f);
    // The privacy policy's button, over the controls' at the lower right (the top right is the adverts' close button).
    public static readonly Vector2 PrivacySize = BottomActionSize;
    public static readonly Vector2 PrivacyPosition = BottomActionPosition + new Vector2(0f, BottomActionSize.Y + 14f);
    public const float QualityGap = 20f;
    public const float QualityY = -99f;

    // Quit confirmation: a smaller centred dialog with two answers.
    public static readonly Vector2 ExitSize = new(580f, 320f);
    public static readonly Vector2 ExitAnswerSize = new(230f, 66f);
    public const float ExitAnswerX = 130f;
    public const float ExitAnswerY = -92f;

    // Store: the gun store on the left, the vehicle store on the right, Play at the lower right.
    public const float StoreTop = -116f;
    public const float StoreBottom = 118f;
    public const float StoreSide = 40f;
    public const float StoreGap = 20f;
    public const float VehicleStoreWidth = 440f;

    /// <summary>Top-left corner of row <paramref name="row"/> of the main column (0 = Play).</summary>
    public static Vector2 ColumnRow(int row)
    {
        if (row < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(row), row, "Rows start at 0.");
        }
        float y = row == 0 ? PlayTop : PlayTop - PlaySize.Y - ColumnGap - ((row - 1) * (RowHeight + ColumnGap));
        return new Vector2(ColumnX, y);
    }

    /// <summary>Rows of the main column: Play, Shop, More games, then Settings and Quit side by side.</summary>
    public const int ShopRow = 1;
    public const int MoreGamesRow = 2;
    public const int SettingsRow = 3;

    public static Vector2 SettingsPositionInColumn => ColumnRow(SettingsRow);

    public static Vector2 QuitPositionInColumn => ColumnRow(SettingsRow) + new Vector2(HalfRowSize.X + ColumnGap, 0f);

    /// <summary>Centre of mode card <paramref name="mode"/> (0..3), in canvas units from the screen centre.</summary>
    public static Vector2 ModeCardOffset(int mode)
    {
        if (mode < 0 || mode >= GameModes.All.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 0 to 3.");
        }
        return new Vector2((mode - ((GameModes.All.Count - 1) * 0.5f)) * (ModeCardSize.X + ModeCardGap), ModeCardY);
    }

    /// <summary>Centre of quality button <paramref name="level"/> (0..2) in the settings dialog, from its centre.</summary>
    public static Vector2 QualityOffset(int level)
    {
        if (level < 0 || level > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "Quality levels are 0 to 2.");
        }
        return new Vector2((level - 1) * (QualitySize.X + QualityGap), QualityY);
    }

    // Window centres of the buttons, pixels of a 1280x720 window.
    public static Vector2 Play => Centre(UiAnchor.TopLeft, ColumnRow(0), PlaySize);

    public static Vector2 Settings => Centre(UiAnchor.TopLeft, SettingsPositionInColumn, HalfRowSize);

    public static Vector2 Quit => Centre(UiAnchor.TopLeft, QuitPositionInColumn, HalfRowSize);

    public static Vector2 ModeCard(int mode) => Centre(UiAnchor.Center, ModeCardOffset(mode), ModeCardSize);

    public static Vector2 ModeNext => Centre(UiAnchor.BottomRight, BottomActionPosition, BottomActionSize);

    public static Vector2 ModeBack => Back;

    public static Vector2 SettingsBack => Back;

    public static Vector2 SettingsPrivacy => Centre(UiAnchor.BottomRight, PrivacyPosition, PrivacySize);

    public static Vector2 MoreGames => Centre(UiAnchor.TopLeft, ColumnRow(MoreGamesRow), new Vector2(ColumnWidth, RowHeight));

    public static Vector2 TouchSwitch => Centre(UiAnchor.Center, SettingsPosition + TouchButtonPosition, SoundButtonSize);

    public static Vector2 Quality(int level) => Centre(UiAnchor.Center, SettingsPosition + QualityOffset(level), QualitySize);

    public static Vector2 QuitNo => Centre(UiAnchor.Center, new Vector2(ExitAnswerX, ExitAnswerY), ExitAnswerSize);

    public static Vector2 QuitYes => Centre(UiAnchor.Center, new Vector2(-ExitAnswerX, ExitAnswerY), ExitAnswerSize);

    public static Vector2 StorePlay => Centre(UiAnchor.BottomRight, BottomActionPosition, BottomActionSize);

    public static Vector2 StoreBack => Back;

    private static Vector2 Back => Centre(UiAnchor.TopLeft, BackPosition, new Vector2(BackDiameter));

    /// <summary>
    /// The window pixel at the centre of a rect placed on a full-screen parent by <paramref name="anchor"/>
    /// (its pivot on the anchor point, as the kit places it).
    /// </summary>
    public static Vector2 Centre(UiAnchor anchor, Vector2 position, Vector2 size)
    {
        Vector2 a = UiKit.AnchorPoint(anchor);
        Vector2 up = (a * Reference) + position + ((new Vector2(0.5f) - a) * size);
        return new Vector2(up.X, Reference.Y - up.Y);
    }
}
