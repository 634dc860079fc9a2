/*
 * Edits three saved settings through a toggle and two sliders, with SaveLoad holding the values.
 * Showing the screen copies the saved values into the widgets, and the change handlers write them
 * straight back, so there is no apply step and going back has nothing to save or undo.
 */
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI.Menu;

/// <summary>The framework's settings: automatic firing and the two touch-pad sensitivities, saved as they change.</summary>
public class Settings : CanvasElement
{
    public Toggle? autoShootToggle;
    public Slider? touchpadSensitivitySlider;
    public Slider? touchpadAimingSensitivitySlider;

    public override void Subscribe()
    {
        Listen(Events.RequestMenuSettings, Show);
    }

    public override void OnStartShowing()
    {
        // Without notifying, so showing the saved values does not write them back or click.
        autoShootToggle?.SetIsOnWithoutNotify(SaveLoad.IsAutoShoot);
        touchpadSensitivitySlider?.SetValueWithoutNotify(SaveLoad.TouchpadSensitivity);
        touchpadAimingSensitivitySlider?.SetValueWithoutNotify(SaveLoad.TouchpadAimingSensitivity);
    }

    public void OnAutoshootValueChanged()
    {
        // The click sounds even when no toggle is assigned; only the save depends on it.
        Events.MenuClickSound.Call();
        if (autoShootToggle is not null)
        {
            SaveLoad.IsAutoShoot = autoShootToggle.IsOn;
        }
    }

    public void OnTouchpadSensitivityChanged()
    {
        if (touchpadSensitivitySlider is not null)
        {
            // Saves the slider's value as it stands, without scaling or clamping here, and plays
            // no click, unlike the toggle's handler.
            SaveLoad.TouchpadSensitivity = touchpadSensitivitySlider.Value;
        }
    }

    public void OnTouchpadAimingSensitivityChanged()
    {
        if (touchpadAimingSensitivitySlider is not null)
        {
            SaveLoad.TouchpadAimingSensitivity = touchpadAimingSensitivitySlider.Value;
        }
    }

    public void OnBack()
    {
        Events.MenuClickSound.Call();
        // The title screen listens for this event and shows itself, replaying its button
        // animation.
        Events.RequestMenu.Call();
        Hide();
    }
}
