/*
 * Turns a 1-based mode number into a finished, hidden level panel. Build checks its arguments,
 * lays down the backdrop and attaches the mode's selection component, then AddHeader and AddLevel
 * hang the controls on the same root. These helpers take the mode as the zero-based m, which
 * indexes GameModes.All, and the level as the zero-based i. Clicks go out to MainMenu, while the
 * selection component collects the tiles, locks and shines in its lists, so it has to exist before
 * the first tile is added. Thumbnails are layered shapes varied by Hash, which keeps no state.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// Builds the level-selection panel of one game mode: a header with the mode's name, eight level tiles
/// in a grid, each with a lock and a shine, and a back button, with the mode's
/// <see cref="LevelSelection"/> component wired to them.
/// </summary>
public static class LevelPanelBuilder
{
    /// <summary>The panel of <paramref name="mode"/> (1..4) under <paramref name="canvas"/>, inactive.</summary>
    public static SceneObject Build(Transform canvas, int mode, MainMenu menu)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(menu);
        // This has to run before m is used: mode 0 would index GameModes.All at -1, and
        // AddSelection would take a stray number for mode 4.
        if (mode < 1 || mode > SaveKeys.ModeCount)
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Game modes are 1 to 4.");
        }
        int m = mode - 1;
        Image backdrop = UiKit.Image(canvas, "Levels Panel " + mode, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White,
            SpriteFactory.Gradient(Color.Lerp(UiSkin.BackdropTop, GameModes.All[m].Back, 0.6f), UiSkin.Backdrop), raycastTarget: true);
        SceneObject panel = backdrop.SceneObject;
        Transform root = panel.Transform;
        UiKit.Image(root, "Watermark", UiAnchor.BottomRight, new Vector2(140f, -180f), new Vector2(640f), UiSkin.TextPrimary.WithAlpha(0.035f),
            UiSkin.Icon(GameModes.All[m].Icon));

        LevelSelection selection = AddSelection(panel, mode);
        // HideShines is reached through the concrete component types. Mode 1 gets an empty action
        // instead, so the header and tiles can register the listener without a special case.
        Action hideShines = selection switch
        {
            Level_Selection_2 s => s.HideShines,
            Level_Selection_3 s => s.HideShines,
            Level_Selection_4 s => s.HideShines,
            _ => static () => { },
        };

        AddHeader(root, m, hideShines, menu);
        for (int i = 0; i < LevelPanelLayout.LevelCount; i++)
        {
            AddLevel(root, m, i, selection, hideShines, menu);
        }
        UiKit.Label(root, "Hint", "Clear a level to unlock the next one", UiAnchor.Bottom, new Vector2(0f, 22f), new Vector2(600f, 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleCenter);
        // Hidden once everything is attached; the caller has to activate the panel to show it.
        panel.SetActive(false);
        return panel;
    }

    private static LevelSelection AddSelection(SceneObject panel, int mode) => mode switch
    {
        1 => panel.AddComponent<Level_Selection_1>(),
        2 => panel.AddComponent<Level_Selection_2>(),
        3 => panel.AddComponent<Level_Selection_3>(),
        _ => panel.AddComponent<Level_Selection_4>(),
    };

    private static void AddHeader(Transform root, int m, Action hideShines, MainMenu menu)
    {
        Transform t = MenuWidgets.HeaderBar(root, LevelPanelLayout.HeaderHeight);

        ButtonScale back = UiKit.IconButton(root, "Back", UiIcon.Back, UiAnchor.TopLeft, LevelPanelLayout.BackPosition,
            LevelPanelLayout.BackDiameter);
        // BackKey below is given this same button, so hiding the shines and leaving the panel are
        // wired in one place.
        back.onClick!.AddListener(hideShines);
        back.onClick.AddListener(menu.BackFromLevels);
        root.SceneObject.AddComponent<BackKey>().button = back;

        Image badge = UiKit.Image(t, "Mode Badge", UiAnchor.Left, new Vector2(104f, 0f), new Vector2(60f), UiSkin.Accent, UiSkin.Circle);
        UiKit.Image(badge.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(34f), UiSkin.TextOnAccent, UiSkin.Icon(GameModes.All[m].Icon));
        UiKit.Title(t, "Title", GameModes.All[m].Name.ToUpperInvariant(), UiAnchor.TopLeft, new Vector2(180f, -8f), new Vector2(560f, 50f),
            fontSize: UiSkin.TitleSize - 4);
        UiKit.Label(t, "Subtitle", GameModes.All[m].Subtitle, UiAnchor.TopLeft, new Vector2(182f, -58f), new Vector2(560f, 26f),
            UiSkin.SmallSize, UiSkin.Accent, bold: true, fit: true);

        UiKit.Label(t, "Mode", "MODE " + (m + 1).ToString(CultureInfo.InvariantCulture), UiAnchor.Right, new Vector2(-UiSkin.Margin, 14f),
            new Vector2(240f, 24f), UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleRight, bold: true);
        UiKit.Label(t, "Select", "SELECT LEVEL", UiAnchor.Right, new Vector2(-UiSkin.Margin, -14f), new Vector2(240f, 30f),
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleRight, bold: true);
    }

    private static void AddLevel(Transform root, int m, int i, LevelSelection selection, Action hideShines, MainMenu menu)
    {
        // Labels count from 1 but the code passes indices from 0: for i = 2 the tile reads LEVEL
        // 3, while LockedLevelNotice and SelectLevel get 2.
        string number = (i + 1).ToString(CultureInfo.InvariantCulture);
        UiCard card = UiKit.Card(root, "Level " + number, "LEVEL " + number, UiAnchor.Center, LevelPanelLayout.LevelOffset(i),
            LevelPanelLayout.CardSize, pictureColor: GameModes.All[m].Sky);
        PaintThumbnail(card.Thumbnail, m, i, number);

        SceneObject locked = UiKit.LockOverlay(card.Face.Transform);
        locked.AddComponent<LockedLevelNotice>().level = i;
        SceneObject shine = UiKit.Shine(card.Rect, UiSkin.Accent);

        int level = i;
        card.Button.onClick!.AddListener(hideShines);
        card.Button.onClick.AddListener(() => menu.SelectLevel(level));

        // The three lists grow together, one entry per tile in ascending i, so if they start
        // empty, entry i of each belongs to the same level. Adding to one alone, or reordering the
        // loop in Build, breaks that match.
        selection.levels.Add(card.SceneObject);
        selection.lockedImg.Add(locked);
        selection.shines.Add(shine);
    }

    // A small generated scene: a glowing sky, dark ground with the mode's emblem, the level number and its difficulty.
    private static void PaintThumbnail(Image frame, int m, int i, string number)
    {
        Transform f = frame.Transform;
        // The sun moves right along a row of four tiles, with shift running -1.5, -0.5, 0.5, 1.5.
        // The integer division i / 4 lifts it by 8 in the second row: level index 5 gives x = -17
        // and y = 30.
        float shift = (i % 4) - 1.5f;
        UiKit.Image(f, "Sun", UiAnchor.Center, new Vector2(shift * 34f, 22f + ((i / 4) * 8f)), new Vector2(132f),
            Color.Lerp(GameModes.All[m].Sky, Color.White, 0.45f).WithAlpha(0.5f), UiSkin.Circle);
        UiKit.Image(f, "Halo", UiAnchor.Center, new Vector2(shift * 34f, 22f + ((i / 4) * 8f)), new Vector2(66f),
            Color.Lerp(GameModes.All[m].Sky, Color.White, 0.7f).WithAlpha(0.7f), UiSkin.Circle);

        // Order matters from here on: the ground is added after the hills to cover their lower
        // parts, and the skyline after the ground to stand in front of both.
        AddFarHills(f, m, i);
        Image ground = UiKit.Image(f, "Ground", UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, 64f), GameModes.All[m].Ground, UiSkin.Rounded);
        ground.Rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        // Squares the ground's upper corners so it meets the sky in a straight horizon.
        Image top = UiKit.Image(ground.Transform, "Horizon", UiAnchor.Top, Vector2.Zero, new Vector2(0f, 30f), GameModes.All[m].Ground);
        top.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        UiKit.Image(ground.Transform, "Edge", UiAnchor.Top, Vector2.Zero, new Vector2(0f, 3f), Color.Black.WithAlpha(0.35f)).Rect
            .SetAnchors(new Vector2(0f, 1f), Vector2.One);
        AddSkyline(f, m, i);

        // The same text as the digits, 2 units right and 3 down, added first so that the digits
        // lie on top of it.
        Text shadow = UiKit.Label(f, "Number Shadow", number.PadLeft(2, '0'), UiAnchor.TopLeft, new Vector2(14f, -8f), new Vector2(120f, 64f),
            56, UiSkin.Shadow, TextAnchor.MiddleLeft, bold: true);
        shadow.Wrap = false;
        Text digits = UiKit.Label(f, "Number", number.PadLeft(2, '0'), UiAnchor.TopLeft, new Vector2(12f, -5f), new Vector2(120f, 64f),
            56, UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        digits.Wrap = false;

        // Difficulty grows with the level: one star for 1-3, two for 4-6, three for 7 and 8.
        int stars = 1 + (i / 3);
        // All three stars are drawn for every level; those not reached stay as faint outlines of
        // the scale. Level index 4 gives stars = 2, so the third one is dim.
        for (int s = 0; s < 3; s++)
        {
            Color tint = s < stars ? UiSkin.Cash : UiSkin.TextPrimary.WithAlpha(0.22f);
            UiKit.Image(f, "Star " + s, UiAnchor.BottomLeft, new Vector2(12f + (s * 26f), 12f), new Vector2(24f), tint, UiSkin.Icon(UiIcon.Star));
        }
    }

    // Distant hills behind the skyline, a shade lighter than the ground.
    private static void AddFarHills(Transform f, int m, int i)
    {
        Color hill = Color.Lerp(GameModes.All[m].Ground, GameModes.All[m].Sky, 0.45f);
        for (int h = 0; h < 3; h++)
        {
            // Centres start at -58, 0 and 58 and shift by up to 6 either way; heights run from 44
            // to 84. Slots from 10 and from 20 keep the two values independent of each other and
            // of the skyline's slots.
            float x = -58f + (h * 58f) + ((Hash(m, i, h + 10) - 0.5f) * 12f);
            float height = 44f + (Hash(m, i, h + 20) * 40f);
            // Only the rounded top shows above the ground; the rest hides behind it.
            Image shape = UiKit.Image(f, "Hill " + h, UiAnchor.Bottom, new Vector2(x, 30f), new Vector2(96f, height), hill, UiSkin.Pill);
            shape.BorderScale = height / 64f;
        }
    }

    // Buildings on the horizon; each mode and level gets its own outline, the convoy's road runs through low dunes.
    private static void AddSkyline(Transform f, int m, int i)
    {
        Color block = Color.Lerp(GameModes.All[m].Ground, Color.Black, 0.2f);
        // Mode 3 returns early with a road and three trucks, so the block code below only runs for
        // the other modes.
        if (m == 2)
        {
            UiKit.Image(f, "Road", UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(200f, 6f), GameModes.All[m].Sky.WithAlpha(0.35f), UiSkin.Pill).BorderScale = 0.1f;
            for (int t = 0; t < 3; t++)
            {
                float x = -70f + (t * 62f) + (Hash(m, i, t) * 16f);
                UiKit.Image(f, "Truck " + t, UiAnchor.Bottom, new Vector2(x, 60f), new Vector2(48f), block, UiSkin.Icon(UiIcon.Car));
            }
            return;
        }
        const int Blocks = 8;
        float width = 236f / Blocks;
        // With the base of 12 added below, blocks reach at most 70 in mode 2, 46 in mode 4 and 56
        // in mode 1.
        float tall = m == 1 ? 58f : m == 3 ? 34f : 44f;
        for (int b = 0; b < Blocks; b++)
        {
            float height = 12f + (Hash(m, i, b) * tall);
            // Eight slots of 29.5 units are centred on the frame, from -103.25 to 103.25. A block
            // fills 0.7 to 1.05 of its slot, so wide neighbours can close the gap between them.
            // Its foot at 62 sits just below the ground's top at 64, leaving no gap at the
            // horizon.
            float x = ((b + 0.5f) * width) - 118f;
            float w = width * (0.7f + (Hash(m, i, b + 30) * 0.35f));
            UiKit.Image(f, "Block " + b, UiAnchor.Bottom, new Vector2(x, 62f), new Vector2(w, height), block, UiSkin.RoundedSmall).BorderScale = 0.25f;
            if (m == 1 && Hash(m, i, b + 40) > 0.55f)
            {
                // A lit window in the ruins.
                UiKit.Image(f, "Window " + b, UiAnchor.Bottom, new Vector2(x, 62f + (height * 0.55f)), new Vector2(4f, 5f), GameModes.All[m].Sky.WithAlpha(0.8f));
            }
        }
    }

    // A repeatable number in 0..1 for a mode, level and slot, so every build paints the same thumbnails.
    private static float Hash(int m, int i, int slot)
    {
        // The slot product exceeds int from slot 26 upwards, and the windows use slots up to 47,
        // so this relies on C#'s default wrapping arithmetic; a checked context would throw.
        // Changing a constant or a slot number repaints the thumbnails.
        uint h = (uint)((m * 73856093) ^ (i * 19349663) ^ (slot * 83492791));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // The low 16 bits divided by 65535 include both ends of the range. Mode 1, level 1, slot 0
        // hashes to exactly 0, so its first block has the minimum height of 12.
        return (h & 0xFFFF) / 65535f;
    }
}
