using Engine.Core;
using Engine.UI;

/// <summary>
/// An on/off switch of the settings panel showing its saved setting: green face, icon, "ON"/"OFF" and the line
/// under its caption, each time the panel opens and after every press.
/// </summary>
public abstract class SwitchButtonView : Behaviour
{
    public Image? face;
    public Image? icon;
    public Text? label;
    public Text? status;

    /// <summary>The saved setting, read afresh on each refresh.</summary>
    protected abstract bool IsOn { get; }

    protected abstract UiIcon OnIcon { get; }

    protected abstract UiIcon OffIcon { get; }

    protected abstract string OnStatus { get; }

    protected abstract string OffStatus { get; }

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        bool on = IsOn;
        if (face is not null)
        {
            face.Color = on ? UiSkin.Success : UiSkin.PanelInset;
        }
        if (icon is not null)
        {
            icon.Sprite = UiSkin.Icon(on ? OnIcon : OffIcon);
        }
        if (label is not null)
        {
            label.Content = on ? "ON" : "OFF";
        }
        if (status is not null)
        {
            status.Content = on ? OnStatus : OffStatus;
        }
    }
}
