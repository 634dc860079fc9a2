using Engine.Core;
using Engine.UI;
using Ironpath;

/// <summary>Shows the saved touch-controls setting on the settings panel's switch, each time the panel opens and after every press.</summary>
public sealed class TouchButtonView : Behaviour
{
    public Image? face;
    public Image? icon;
    public Text? label;
    public Text? status;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        bool on = TouchControls.IsOn;
        if (face is not null)
        {
            face.Color = on ? UiSkin.Success : UiSkin.PanelInset;
        }
        if (icon is not null)
        {
            icon.Sprite = UiSkin.Icon(on ? UiIcon.Check : UiIcon.Close);
        }
        if (label is not null)
        {
            label.Content = on ? "ON" : "OFF";
        }
        if (status is not null)
        {
            status.Content = on ? "On-screen stick and buttons" : "Keyboard, mouse or gamepad";
        }
    }
}
