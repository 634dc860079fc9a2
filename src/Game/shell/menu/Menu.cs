/*
 * Shows three buttons that scale in one after another and routes play and settings to their
 * screens by raising an event and then hiding itself, while exit quits the application.
 */
using Engine.Core;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI.Menu;

/// <summary>The framework's title screen: play, settings and exit, the buttons scaling in one after another.</summary>
public class Menu : CanvasElement
{
    public const float ButtonShowTime = 0.3f;
    public const float ButtonDelayStep = 0.15f;

    public ButtonScale? playButton;
    public ButtonScale? settingsButton;
    public ButtonScale? exitButton;

    public override void Subscribe()
    {
        Listen(Events.SceneLoaded, Show);
        // The back buttons of the weapon and settings screens raise this event to return here.
        Listen(Events.RequestMenu, Show);
    }

    public override void OnStartShowing()
    {
        playButton?.AnimateScaleShow(0f, ButtonShowTime);
        settingsButton?.AnimateScaleShow(ButtonDelayStep, ButtonShowTime);
        // The delays run 0, 0.15 and 0.3 s, so with 0.3 s per button the last one finishes at
        // about 0.6 s.
        exitButton?.AnimateScaleShow(2f * ButtonDelayStep, ButtonShowTime);
    }

    public void OnPlay()
    {
        Events.MenuClickSound.Call();
        Events.RequestMenuWeapon.Call();
        Hide();
    }

    public void OnSettings()
    {
        Events.MenuClickSound.Call();
        Events.RequestMenuSettings.Call();
        Hide();
    }

    public void OnExit() => App.Quit();
}
