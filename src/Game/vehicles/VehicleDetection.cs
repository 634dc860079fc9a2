/*
 * Turns vehicle events into the visibility of two buttons, and sends a click on either back as the
 * same use request. PlayerVehicleAbility decides from its driving state whether that request means
 * entering or leaving, and the events it then raises switch the buttons.
 */
using Engine.Core;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI;

/// <summary>The get-in and get-out buttons: get-in while a vehicle is detected, get-out while driving.</summary>
public class VehicleDetection : CanvasElement
{
    public SceneObject? getInVehichleUI;
    public SceneObject? getOutVehicleUI;

    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.SceneLoaded, Show);
        Listen(Events.GameFinished, Hide);
        Listen(Events.PlayerDetectVehicle, OnDetect);
        Listen(Events.PlayerUndetectVehicle, OnUndetect);
        Listen(Events.PlayerGetInVehicle, OnGetIn);
        Listen(Events.PlayerGetOutVehicle, OnGetOut);
    }

    public override void OnStartShowing()
    {
        base.OnStartShowing();
        // Both start hidden, so a button appears only when a later event calls for it.
        getInVehichleUI?.SetActive(false);
        getOutVehicleUI?.SetActive(false);
    }

    /// <summary>Bound to both buttons.</summary>
    public void OnUseVehicleClick() => GameplayInput.RaiseIfOpen(Events.UseVehicleRequested);

    private void OnDetect() => getInVehichleUI?.SetActive(true);

    private void OnUndetect() => getInVehichleUI?.SetActive(false);

    private void OnGetIn()
    {
        // Detection pauses during the ride, so no undetect event would hide this button.
        getInVehichleUI?.SetActive(false);
        getOutVehicleUI?.SetActive(true);
    }

    private void OnGetOut() => getOutVehicleUI?.SetActive(false);
}
