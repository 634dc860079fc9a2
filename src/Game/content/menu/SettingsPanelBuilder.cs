using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The settings screen: the shared header with the back button and a centred dialog with the sound and
/// touch-controls switches (each showing the saved state) and the three graphics-quality buttons, the applied
/// one framed and checked; the privacy policy and the controls at the lower right.
/// </summary>
public static class SettingsPanelBuilder
{
    private static readonly string[] QualityNames = { "LOW", "MEDIUM", "HIGH" };
    private static readonly string[] QualityLines = { "Smoothest", "Balanced", "Best looks" };

    /// <summary>Builds the panel (inactive) and wires the quality markers into <paramref name="menu"/>.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = MenuWidgets.Screen(canvas, "Setting Panel", opaque: false);
        Transform root = screen.Transform;
        MenuWidgets.Header(root, "SETTINGS", "Sound, controls and graphics", UiIcon.Gear, menu.BackFromSettings);

        Image dialog = UiKit.Panel(root, "Dialog", UiAnchor.Center, MenuLayout.SettingsPosition, MenuLayout.SettingsSize);
        Transform d = dialog.Transform;
        float top = MenuLayout.SettingsSize.Y * 0.5f;
        float left = -MenuLayout.SettingsSize.X * 0.5f;
        const float Pad = 32f;

        Section(d, "Audio", "AUDIO AND CONTROLS", new Vector2(left + Pad, top - 26f));
        AddSound(d, menu, left + Pad);
        AddTouch(d, menu, left + Pad);
        UiKit.Divider(d, "Divider", UiAnchor.Center, new Vector2(0f, MenuLayout.TouchButtonPosition.Y - 50f), MenuLayout.SettingsSize.X - (2f * Pad));

        Section(d, "Graphics", "GRAPHICS QUALITY", new Vector2(left + Pad, MenuLayout.TouchButtonPosition.Y - 76f));
        for (int q = 0; q < QualityNames.Length; q++)
        {
            AddQuality(d, menu, q);
        }
        UiKit.Label(d, "Quality Hint", "Lower quality runs smoother on older machines", UiAnchor.Center,
            new Vector2(0f, MenuLayout.QualityY - (MenuLayout.QualitySize.Y * 0.5f) - 30f), new Vector2(MenuLayout.SettingsSize.X - (2f * Pad), 26f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleCenter).Wrap = false;

        // The framework's own settings (auto fire, touch sensitivity) have their own screen.
        ControlsPanelBuilder.AddOpener(root, screen.SceneObject);
        ButtonScale privacy = UiKit.Button(root, "Privacy", "PRIVACY", UiAnchor.BottomRight, MenuLayout.PrivacyPosition, MenuLayout.PrivacySize,
            UiButtonStyle.Ghost, UiIcon.Lock);
        privacy.onClick!.AddListener(menu.OpenPrivacyPolicy);

        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    private static void Section(Transform d, string name, string caption, Vector2 topLeft)
    {
        // Positions here are from the dialog's centre; a left-pinned label reads more naturally from its corner.
        UiKit.Label(d, name, caption, UiAnchor.Center, topLeft + new Vector2(150f, -12f), new Vector2(300f, 24f), UiSkin.SmallSize,
            UiSkin.Accent, TextAnchor.MiddleLeft, bold: true).Wrap = false;
    }

    private static void AddSound(Transform d, MainMenu menu, float left)
    {
        float y = MenuLayout.SoundButtonPosition.Y;
        Image disc = UiKit.Image(d, "Sound Icon", UiAnchor.Center, new Vector2(left + 28f, y), new Vector2(56f), UiSkin.PanelInset, UiSkin.Circle);
        UiKit.Image(disc.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(30f), UiSkin.TextPrimary, UiSkin.Icon(UiIcon.SoundOn));
        Text status = RowText(d, "Sound", "Sound", left, y);

        ButtonScale button = UiKit.Button(d, "Sound", "ON", UiAnchor.Center, MenuLayout.SoundButtonPosition, MenuLayout.SoundButtonSize,
            UiButtonStyle.Ghost, UiIcon.SoundOn);
        Switch<SoundButtonView>(button, status, menu.Sound_On_Off);
    }

    private static void AddTouch(Transform d, MainMenu menu, float left)
    {
        float y = MenuLayout.TouchButtonPosition.Y;
        // A small stick in its ring, as the touch controls draw it.
        Image disc = UiKit.Image(d, "Touch Icon", UiAnchor.Center, new Vector2(left + 28f, y), new Vector2(56f), UiSkin.PanelInset, UiSkin.Circle);
        UiKit.Image(disc.Transform, "Ring", UiAnchor.Center, Vector2.Zero, new Vector2(36f), UiSkin.TextPrimary, UiSkin.Ring);
        UiKit.Image(disc.Transform, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(16f), UiSkin.Accent, UiSkin.Circle);
        Text status = RowText(d, "Touch", "Touch controls", left, y);

        ButtonScale button = UiKit.Button(d, "Touch", "OFF", UiAnchor.Center, MenuLayout.TouchButtonPosition, MenuLayout.SoundButtonSize,
            UiButtonStyle.Ghost, UiIcon.Close);
        Switch<TouchButtonView>(button, status, menu.Touch_On_Off);
    }

    // The view that shows the switch's setting, refreshed after the press has changed it.
    private static void Switch<TView>(ButtonScale button, Text status, Action press)
        where TView : SwitchButtonView, new()
    {
        Transform face = MenuWidgets.Face(button);
        TView view = button.SceneObject.AddComponent<TView>();
        view.face = face.SceneObject.GetComponent<Image>();
        view.icon = face.Find("Icon")?.SceneObject.GetComponent<Image>();
        view.label = MenuWidgets.Label(button);
        view.status = status;
        view.Refresh();
        button.onClick!.AddListener(press);
        button.onClick.AddListener(view.Refresh);
    }

    // A switch row's caption and, under it, the status line its view fills in.
    private static Text RowText(Transform d, string name, string caption, float left, float y)
    {
        UiKit.Label(d, name + " Caption", caption, UiAnchor.Center, new Vector2(left + 72f + 150f, y + 13f), new Vector2(300f, 30f), UiSkin.BodySize + 2,
            UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true).Wrap = false;
        Text status = UiKit.Label(d, name + " Status", string.Empty, UiAnchor.Center, new Vector2(left + 72f + 150f, y - 15f), new Vector2(300f, 24f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleLeft);
        status.Wrap = false;
        return status;
    }

    private static void AddQuality(Transform d, MainMenu menu, int q)
    {
        ButtonScale button = UiKit.Button(d, "Quality " + QualityNames[q], QualityNames[q], UiAnchor.Center, MenuLayout.QualityOffset(q),
            MenuLayout.QualitySize, UiButtonStyle.Ghost);
        Text label = MenuWidgets.Label(button);
        label.Rect.SetOffsets(new Vector2(label.Rect.OffsetMin.X, 18f), label.Rect.OffsetMax);
        UiKit.Label(MenuWidgets.Face(button), "Line", QualityLines[q], UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(160f, 22f),
            UiSkin.SmallSize - 3, UiSkin.TextMuted, TextAnchor.MiddleCenter).Wrap = false;

        // The marker: an accent frame round the button and a check at its corner, drawn above the face.
        UiRect marker = UiKit.Rect(button.Transform, "Selected", UiAnchor.Stretch, Vector2.Zero, new Vector2(6f));
        Image frame = UiKit.Image(marker.Transform, "Frame", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Accent, UiSkin.Rounded);
        frame.FillCenter = false;
        frame.BorderScale = 0.32f;
        UiKit.Image(marker.Transform, "Tint", UiAnchor.Stretch, Vector2.Zero, new Vector2(-8f), UiSkin.Accent.WithAlpha(0.1f), UiSkin.Rounded);
        Image check = UiKit.Image(marker.Transform, "Check", UiAnchor.TopRight, new Vector2(10f, 10f), new Vector2(30f), UiSkin.Accent, UiSkin.Circle);
        UiKit.Image(check.Transform, "Mark", UiAnchor.Center, Vector2.Zero, new Vector2(18f), UiSkin.TextOnAccent, UiSkin.Icon(UiIcon.Check));
        marker.SceneObject.SetActive(false);
        menu.QuallityLabels.Add(marker.SceneObject);

        // Applying a level shows its marker and leaves the others alone, so the old one is cleared first.
        int level = q;
        button.onClick!.AddListener(() =>
        {
            for (int i = 0; i < menu.QuallityLabels.Count; i++)
            {
                menu.QuallityLabels[i].SetActive(false);
            }
            menu.ChooseQualityLevel(level);
        });
    }
}
