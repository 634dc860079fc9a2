using System;
using Engine.Core;
using Halyard;

/// <summary>
/// In the main menu the framework's "back to the menu" request from the Controls screen means the settings
/// screen it was opened from.
/// </summary>
public sealed class ControlsReturn : Behaviour
{
    public MainMenu? menu;

    private Action? _back;

    protected override void OnCreated()
    {
        base.OnCreated();
        _back ??= Back;
        Events.RequestMenu += _back;
    }

    protected override void OnDestroyed()
    {
        if (_back is not null)
        {
            Events.RequestMenu -= _back;
        }
        base.OnDestroyed();
    }

    private void Back() => menu?.settingPanel?.SetActive(true);
}
