using System;
using Engine.Core;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI;

/// <summary>The get-in and get-out buttons: get-in while a vehicle is detected, get-out while driving.</summary>
public class VehicleDetection : CanvasElement
{
    public SceneObject? getInVehichleUI;
    public SceneObject? getOutVehicleUI;

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;
    private Action? _onDetect;
    private Action? _onUndetect;
    private Action? _onGetIn;
    private Action? _onGetOut;

    public override void Subscribe()
    {
        base.Subscribe();
        _show ??= Show;
        _hide ??= Hide;
        _onDetect ??= OnDetect;
        _onUndetect ??= OnUndetect;
        _onGetIn ??= OnGetIn;
        _onGetOut ??= OnGetOut;
        Events.SceneLoaded += _show;
        Events.GameFinished += _hide;
        Events.PlayerDetectVehicle += _onDetect;
        Events.PlayerUndetectVehicle += _onUndetect;
        Events.PlayerGetInVehicle += _onGetIn;
        Events.PlayerGetOutVehicle += _onGetOut;
    }

    public override void Unsubscribe()
    {
        if (_show is not null)
        {
            Events.SceneLoaded -= _show;
            Events.GameFinished -= _hide!;
            Events.PlayerDetectVehicle -= _onDetect!;
            Events.PlayerUndetectVehicle -= _onUndetect!;
            Events.PlayerGetInVehicle -= _onGetIn!;
            Events.PlayerGetOutVehicle -= _onGetOut!;
        }
        base.Unsubscribe();
    }

    public override void OnStartShowing()
    {
        base.OnStartShowing();
        getInVehichleUI?.SetActive(false);
        getOutVehicleUI?.SetActive(false);
    }

    /// <summary>Bound to both buttons.</summary>
    public void OnUseVehicleClick() => GameplayInput.RaiseIfOpen(Events.UseVehicleRequested);

    private void OnDetect() => getInVehichleUI?.SetActive(true);

    private void OnUndetect() => getInVehichleUI?.SetActive(false);

    private void OnGetIn()
    {
        getInVehichleUI?.SetActive(false);
        getOutVehicleUI?.SetActive(true);
    }

    private void OnGetOut() => getOutVehicleUI?.SetActive(false);
}
