/*
 * Assembles the profile screen and connects its controls to a Profile_Script that holds the avatar
 * list, the large picture, the highlights and the callsign field. Build fills that script in
 * order: the avatar list comes first, because the large picture and the thumbnails are made from
 * it. Clicks on thumbnails and on the save button go to the script, after a click sound from the
 * menu. Closing hides the panel and brings back the menu's main panel and player. SavedFade runs
 * the short confirmation after a save and resets it when the panel is hidden.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// Builds the profile panel: the chosen avatar large, a grid of avatar thumbnails with highlights, the
/// callsign field with save and close buttons, and the <see cref="Profile_Script"/> wired to them.
/// </summary>
public static class ProfilePanelBuilder
{
    /// <summary>Size of the profile card in the middle of the screen.</summary>
    public static readonly Vector2 CardSize = new(1000f, 530f);

    /// <summary>Size of one avatar thumbnail.</summary>
    public const float ThumbnailSize = 104f;

    /// <summary>Size of the chosen avatar.</summary>
    public const float SelectedSize = 256f;

    /// <summary>
    /// Four columns reach x = 372 + 20 + 3 * 148 + 104 = 940 on the 1000 wide card, so a fifth
    /// would not fit at this size and gap.
    /// </summary>
    private const int ThumbnailColumns = 4;
    private const float ThumbnailGap = 44f;
    private const float RightColumn = 372f;

    /// <summary>The panel under <paramref name="canvas"/>, inactive.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(menu);
        // Stretched over the canvas and a raycast target, so clicks beside the card land on the
        // veil and not on what lies behind it.
        Image veil = UiKit.Image(canvas, "Profile Panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Overlay, raycastTarget: true);
        SceneObject panel = veil.SceneObject;
        Image card = UiKit.Panel(panel.Transform, "Profile", UiAnchor.Center, new Vector2(0f, -6f), CardSize, "PROFILE");
        Transform c = card.Transform;

        panel.AddComponent<AvatarPaintOnShow>();
        Profile_Script profile = panel.AddComponent<Profile_Script>();
        profile.Avatars = AvatarPictures.CreateList();
        // Takes the first avatar as the initial picture, so the list must hold at least one; an
        // empty one throws here.
        profile.SelectedImg = AddSelected(c, profile.Avatars[0]);
        AddThumbnails(c, profile, menu);
        profile.Inpt = AddNameRow(c, profile, menu);

        ButtonScale close = UiKit.IconButton(c, "Close", UiIcon.Close, UiAnchor.TopRight, new Vector2(-8f, -6f), 44f);
        close.onClick!.AddListener(() => Close(panel, menu));
        // The back key is given the close button itself, so there is no second closing routine to
        // keep in step.
        panel.AddComponent<BackKey>().button = close;

        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Undoes the swap made when the panel was opened. The main panel and the player are checked
    /// separately, so one being gone does not keep the other hidden. Nothing is saved here; that
    /// happens only through the save button.
    /// </summary>
    private static void Close(SceneObject panel, MainMenu menu)
    {
        menu.ClickBtnSound();
        panel.SetActive(false);
        if (menu.mainPanel.Exists())
        {
            menu.mainPanel!.SetActive(true);
        }
        if (menu.Player.Exists())
        {
            menu.Player!.SetActive(true);
        }
    }

    private static Image AddSelected(Transform c, Sprite first)
    {
        float top = -UiSkin.HeaderHeight - 36f;
        // Positions are top-left corners with y up, so each layer below goes half its size left
        // and up from this shared centre. The 320 wide glow, for example, starts at x = 194 - 160
        // = 34. Change a size and its half together or the layer slips off centre.
        var center = new Vector2(44f + 150f, top - 150f);
        UiKit.Image(c, "Selected Glow", UiAnchor.TopLeft, center - new Vector2(160f, -160f), new Vector2(320f), UiSkin.Accent.WithAlpha(0.1f), UiSkin.Circle);
        UiKit.Image(c, "Selected Ring", UiAnchor.TopLeft, center - new Vector2(142f, -142f), new Vector2(284f), UiSkin.Accent.WithAlpha(0.85f), UiSkin.Circle);
        // Added after the ring and 12 smaller, which leaves a rim 6 wide showing; the picture then
        // leaves 8 of this disc around it.
        UiKit.Image(c, "Selected Back", UiAnchor.TopLeft, center - new Vector2(136f, -136f), new Vector2(272f), UiSkin.PanelInset, UiSkin.Circle);
        Image selected = UiKit.Image(c, "Selected", UiAnchor.TopLeft, center - new Vector2(SelectedSize * 0.5f, -SelectedSize * 0.5f),
            new Vector2(SelectedSize), Color.White, first);
        selected.PreserveAspect = true;
        UiKit.Label(c, "Selected Caption", "YOUR SOLDIER", UiAnchor.TopLeft, new Vector2(44f, top - 318f), new Vector2(300f, 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleCenter, bold: true);
        return selected;
    }

    private static void AddThumbnails(Transform c, Profile_Script profile, MainMenu menu)
    {
        float top = -UiSkin.HeaderHeight - 22f;
        UiKit.Label(c, "Avatars Label", "CHOOSE AVATAR", UiAnchor.TopLeft, new Vector2(RightColumn, top), new Vector2(300f, 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, bold: true);
        UiKit.Divider(c, "Avatars Rule", UiAnchor.TopLeft, new Vector2(RightColumn, top - 32f), CardSize.X - RightColumn - 40f);
        List<Sprite> avatars = profile.Avatars;
        for (int i = 0; i < avatars.Count; i++)
        {
            int column = i % ThumbnailColumns;
            int row = i / ThumbnailColumns;
            // Avatar 5 falls in column 1, row 1: x = 392 + 148 = 540 and y = top - 52 - 130. Rows
            // are not capped, and a ninth avatar would start a third row that runs into the
            // callsign row.
            var at = new Vector2(RightColumn + 20f + (column * (ThumbnailSize + ThumbnailGap)), top - 52f - (row * (ThumbnailSize + 26f)));
            ButtonScale button = AvatarButton(c, "Avatar " + i, avatars[i], at, out UiRect rect);
            // Added in loop order, so the highlights line up with the avatars by index.
            profile.ShineImgs.Add(UiKit.Shine(rect, UiSkin.Accent, 9f));
            // The handler needs its own copy: a for loop has a single i, which would equal
            // avatars.Count by the time of a click.
            int index = i;
            button.onClick!.AddListener(() =>
            {
                menu.ClickBtnSound();
                profile.SelectAvatar(index);
            });
        }
    }

    // A round picture that is a button.
    private static ButtonScale AvatarButton(Transform parent, string name, Sprite picture, Vector2 at, out UiRect rect)
    {
        ButtonScale button = UiKit.BareButton(parent, name, UiAnchor.TopLeft, at, new Vector2(ThumbnailSize), root =>
        {
            Image visual = UiKit.Image(root, "Visual", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.GhostEdge, UiSkin.Circle);
            // 6 smaller than the disc behind it, whose edge stays visible as a rim.
            Image face = UiKit.Image(visual.Transform, "Picture", UiAnchor.Stretch, Vector2.Zero, new Vector2(-6f), Color.White, picture);
            face.PreserveAspect = true;
            return visual;
        });
        // The rect of the button's own object, not of the visual inside it; the caller puts the
        // highlight on it.
        rect = button.SceneObject.GetComponent<UiRect>()!;
        return button;
    }

    private static TextInput AddNameRow(Transform c, Profile_Script profile, MainMenu menu)
    {
        // Measured from the card's bottom edge: -530 + 150 = -380, so the row keeps its distance
        // from the bottom if the card's height changes.
        float top = -CardSize.Y + 150f;
        UiKit.Label(c, "Callsign Label", "CALLSIGN", UiAnchor.TopLeft, new Vector2(RightColumn, top), new Vector2(300f, 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, bold: true);
        TextInput input = UiKit.TextField(c, "Callsign", "Enter your callsign...", UiAnchor.TopLeft, new Vector2(RightColumn, top - 32f),
            new Vector2(400f, 54f), 16);

        // Starts fully transparent; only SavedFade.Play makes it visible.
        Text saved = UiKit.Label(c, "Saved", "SAVED", UiAnchor.TopLeft, new Vector2(RightColumn + 6f, top - 96f), new Vector2(200f, 26f),
            UiSkin.SmallSize, UiSkin.Success.WithAlpha(0f), bold: true);
        SavedFade fade = saved.SceneObject.AddComponent<SavedFade>();
        fade.label = saved;
        ButtonScale save = UiKit.Button(c, "Save", "SAVE", UiAnchor.TopLeft, new Vector2(RightColumn + 420f, top - 32f), new Vector2(168f, 54f),
            UiButtonStyle.Primary, UiIcon.Check);
        // The confirmation starts after SaveData returns, so an exception there leaves it hidden.
        save.onClick!.AddListener(() =>
        {
            menu.ClickBtnSound();
            profile.SaveData();
            fade.Play();
        });
        return input;
    }

    /// <summary>Shows the "Saved" confirmation, then fades it out in real time; a panel closed or a menu left meanwhile ends it at once.</summary>
    public sealed class SavedFade : Behaviour
    {
        public Text? label;
        /// <summary>
        /// The latest fade, kept so that a new save or a hidden panel can stop it; null before the
        /// first Play and after a disable.
        /// </summary>
        private Tween? _tween;

        public void Play()
        {
            Text? text = label;
            if (text is null)
            {
                return;
            }
            // A second save during a fade must stop the first one, or both would write the label's
            // alpha.
            _tween?.Kill();
            text.Color = text.Color.WithAlpha(1f);
            // Holds full alpha for 1 second, then fades over 0.8, so the label is gone after 1.8.
            // InQuad starts slowly: halfway through the fade alpha is still 0.75. Only alpha is
            // written, which keeps the label's colour.
            _tween = Tween.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0f, 0.8f)
                .SetDelay(1f)
                .SetRealTime()
                .SetEase(Ease.InQuad)
                .SetLink(text.SceneObject);
        }

        /// <summary>
        /// Stops the fade before clearing alpha, so no later step can overwrite the 0 and the panel
        /// reopens without an old confirmation. The label may already be destroyed during teardown,
        /// hence the check.
        /// </summary>
        protected override void OnDisabled()
        {
            _tween?.Kill();
            _tween = null;
            if (label is not null && !label.IsDestroyed)
            {
                label.Color = label.Color.WithAlpha(0f);
            }
        }
    }
}
