using System;
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.UI;
using Ironpath;
using Ironpath.UI.Menu;

/// <summary>
/// The Controls screen, reached from the settings screen: the framework's own settings (auto fire and the
/// look and aiming sensitivities of the touch pad) in a dialog like the settings one. It talks through the
/// event bus as the framework's screens do: the opener asks for it, its back button asks for the menu, and the
/// settings screen comes back on that request.
/// </summary>
public static class ControlsPanelBuilder
{
    /// <summary>Builds the screen (hidden) under <paramref name="canvas"/>, the click sound and the way back to <paramref name="menu"/>'s settings.</summary>
    public static Settings Build(Transform canvas, MainMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        // The holder stays on, so its canvas manager hears the request that shows the hidden screen.
        SceneObject holder = UiKit.Rect(canvas, "Controls", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        holder.SetActive(false);
        Image screen = MenuWidgets.Screen(holder.Transform, "Controls Panel", opaque: false);
        SceneObject root = screen.SceneObject;
        Settings settings = root.AddComponent<Settings>();
        Transform t = screen.Transform;
        MenuWidgets.Header(t, "CONTROLS", "Auto fire and touch-pad sensitivity", UiIcon.Crosshair, settings.OnBack);

        AddDialog(t, settings);

        root.SetActive(false);
        holder.AddComponent<CanvasManager>();
        MenuSoundManager sound = holder.AddComponent<MenuSoundManager>();
        sound.clickSource = holder.AddComponent<AudioSource>();
        sound.clickSource.Clip = GameSounds.Click.Clip;
        holder.AddComponent<ControlsReturn>().menu = menu;
        holder.SetActive(true);
        return settings;
    }

    /// <summary>The dialog of the framework's settings under <paramref name="t"/>, wired into <paramref name="settings"/>.</summary>
    public static void AddDialog(Transform t, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Image dialog = UiKit.Panel(t, "Dialog", UiAnchor.Center, ControlsLayout.DialogPosition, ControlsLayout.DialogSize);
        Transform d = dialog.Transform;
        float left = -ControlsLayout.DialogSize.X * 0.5f + 32f;

        RowIcon(d, "Auto Fire Icon", UiIcon.Gun, left, ControlsLayout.AutoFireY);
        Caption(d, "Auto Fire", "Auto fire", "Fires by itself while an enemy is under the crosshair", left, ControlsLayout.AutoFireY);
        Toggle toggle = UiKit.Switch(d, "Auto Fire Switch", null, UiAnchor.Center, ControlsLayout.SwitchOffset, 68f, SaveLoad.IsAutoShoot);
        toggle.OnValueChanged.AddListener(_ => settings.OnAutoshootValueChanged());
        settings.autoShootToggle = toggle;
        UiKit.Divider(d, "Divider", UiAnchor.Center, new Vector2(0f, ControlsLayout.AutoFireY - 52f), ControlsLayout.DialogSize.X - 64f);

        settings.touchpadSensitivitySlider = SliderRow(d, "Look", "Look sensitivity", "How fast the view turns as you drag", ControlsLayout.LookY, left);
        settings.touchpadSensitivitySlider.OnValueChanged.AddListener(_ => settings.OnTouchpadSensitivityChanged());
        settings.touchpadAimingSensitivitySlider = SliderRow(d, "Aim", "Aiming sensitivity", "The same through the scope", ControlsLayout.AimY, left);
        settings.touchpadAimingSensitivitySlider.OnValueChanged.AddListener(_ => settings.OnTouchpadAimingSensitivityChanged());
    }

    /// <summary>The settings screen's button that opens the Controls screen.</summary>
    public static ButtonScale AddOpener(Transform settingsScreen, SceneObject settingsPanel)
    {
        ButtonScale open = UiKit.Button(settingsScreen, "Controls", "CONTROLS", UiAnchor.BottomRight, ControlsLayout.OpenerPosition,
            ControlsLayout.OpenerSize, UiButtonStyle.Secondary, UiIcon.Crosshair);
        open.onClick!.AddListener(() =>
        {
            settingsPanel.SetActive(false);
            Events.MenuClickSound.Call();
            Events.RequestMenuSettings.Call();
        });
        return open;
    }

    private static void RowIcon(Transform d, string name, UiIcon icon, float left, float y)
    {
        Image disc = UiKit.Image(d, name, UiAnchor.Center, new Vector2(left + 28f, y), new Vector2(56f), UiSkin.PanelInset, UiSkin.Circle);
        UiKit.Image(disc.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(30f), UiSkin.TextPrimary, UiSkin.Icon(icon));
    }

    private static void Caption(Transform d, string name, string caption, string line, float left, float y)
    {
        UiKit.Label(d, name + " Caption", caption, UiAnchor.Center, new Vector2(left + 72f + 170f, y + 13f), new Vector2(340f, 30f), UiSkin.BodySize + 2,
            UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true).Wrap = false;
        UiKit.Label(d, name + " Line", line, UiAnchor.Center, new Vector2(left + 72f + 200f, y - 15f), new Vector2(400f, 24f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleLeft, fit: true).Wrap = false;
    }

    private static Slider SliderRow(Transform d, string name, string caption, string line, float y, float left)
    {
        RowIcon(d, name + " Icon", name == "Aim" ? UiIcon.Crosshair : UiIcon.MapPin, left, y);
        Caption(d, name, caption, line, left, y);
        Text value = UiKit.Label(d, name + " Value", string.Empty, UiAnchor.Center, new Vector2((ControlsLayout.DialogSize.X * 0.5f) - 32f - 40f, y + 13f),
            new Vector2(80f, 30f), UiSkin.BodySize + 2, UiSkin.Accent, TextAnchor.MiddleRight, bold: true);
        value.Wrap = false;

        float width = ControlsLayout.SliderWidth - 72f;
        Image track = UiKit.Image(d, name + " Slider", UiAnchor.Center, new Vector2(left + 72f + (width * 0.5f), y - 50f), new Vector2(width, 14f),
            UiSkin.PanelInset, UiSkin.Pill, raycastTarget: true);
        track.BorderScale = 14f / 64f;
        Image fill = UiKit.Image(track.Transform, "Fill", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Accent, UiSkin.Pill);
        fill.BorderScale = track.BorderScale;
        Image handle = UiKit.Image(track.Transform, "Handle", UiAnchor.Center, Vector2.Zero, new Vector2(30f), UiSkin.TextPrimary, UiSkin.Circle);
        Slider slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.MinValue = ControlsLayout.MinSensitivity;
        slider.MaxValue = ControlsLayout.MaxSensitivity;
        slider.WholeNumbers = true;
        // The number beside the caption follows the slider, shown or changed.
        ValueLabel label = track.SceneObject.AddComponent<ValueLabel>();
        label.slider = slider;
        label.text = value;
        return slider;
    }

    /// <summary>Writes a slider's whole value beside it when it changes.</summary>
    public sealed class ValueLabel : Behaviour
    {
        public Slider? slider;
        public Text? text;
        private float _shown = float.NaN;

        protected override void OnFrame()
        {
            if (slider is null || text is null || slider.Value == _shown)
            {
                return;
            }
            _shown = slider.Value;
            text.Content = ((int)_shown).ToString(CultureInfo.InvariantCulture);
        }
    }
}
