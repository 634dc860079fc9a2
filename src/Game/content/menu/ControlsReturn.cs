using Halyard;
using Halyard.Core;

/// <summary>
/// In the main menu the framework's "back to the menu" request from the Controls screen means the settings
/// screen it was opened from.
/// </summary>
public sealed class ControlsReturn : Base
{
    public MainMenu? menu;

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Events.RequestMenu, Back);
    }

    private void Back() => menu?.settingPanel?.SetActive(true);
}
