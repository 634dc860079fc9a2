/*
 * Supplies the touch-controls setting with its icons and status lines; the base class's Refresh
 * reads IsOn and picks between each pair.
 */
using Ironpath;

/// <summary>The settings panel's touch-controls switch.</summary>
public sealed class TouchButtonView : SwitchButtonView
{
    protected override bool IsOn => TouchControls.IsOn;

    protected override UiIcon OnIcon => UiIcon.Check;

    protected override UiIcon OffIcon => UiIcon.Close;

    protected override string OnStatus => "On-screen stick and buttons";

    protected override string OffStatus => "Keyboard, mouse or gamepad";
}
