using Engine.Core;
using Engine.UI;

/// <summary>Shows the saved sound setting on the settings panel's sound button, each time the panel opens and after every press.</summary>
public sealed class SoundButtonView : Behaviour
{
    public Image? face;
    public Image? icon;
    public Text? label;
    public Text? status;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        // "sound" 0 is on; anything else is muted.
        bool on = SavedState.GetInt(SaveKeys.Sound) == 0;
        if (face is not null)
        {
            face.Color = on ? UiSkin.Success : UiSkin.PanelInset;
        }
        if (icon is not null)
        {
            icon.Sprite = UiSkin.Icon(on ? UiIcon.SoundOn : UiIcon.SoundOff);
        }
        if (label is not null)
        {
            label.Content = on ? "ON" : "OFF";
        }
        if (status is not null)
        {
            status.Content = on ? "Music and effects are playing" : "The game is muted";
        }
    }
}
