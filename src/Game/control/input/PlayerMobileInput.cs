using System;
using Halyard;

namespace Ironpath;

/// <summary>
/// The movement group: the virtual joystick, whose values it writes into <see cref="InputController"/> every frame,
/// and the crouch, jump, grenade and weapon-choice buttons. Shown while the player is on foot and playing.
/// </summary>
public class PlayerMobileInput : MobileInputGroup
{
    public VirtualJoystick? joystick;

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;
    private Action? _showUnlessDriving;

    public override void Subscribe()
    {
        base.Subscribe();
        _show ??= Show;
        _hide ??= Hide;
        _showUnlessDriving ??= ShowUnlessDriving;
        Events.SceneLoaded += _show;
        Events.PlayerGetOutVehicle += _show;
        Events.GamePaused += _hide;
        Events.GameFinished += _hide;
        Events.PlayerGetInVehicle += _hide;
        Events.GameResumed += _showUnlessDriving;
    }

    public override void Unsubscribe()
    {
        if (_show is not null)
        {
            Events.SceneLoaded -= _show;
            Events.PlayerGetOutVehicle -= _show;
            Events.GamePaused -= _hide!;
            Events.GameFinished -= _hide!;
            Events.PlayerGetInVehicle -= _hide!;
            Events.GameResumed -= _showUnlessDriving!;
        }
        base.Unsubscribe();
    }

    protected override void OnFrame()
    {
        VirtualJoystick? stick = joystick;
        if (stick is null)
        {
            return;
        }
        InputController.HorizontalMovement = stick.HorizontalValue;
        InputController.VerticalMovement = stick.VerticalValue;
        InputController.IsRun = stick.IsRun;
    }

    public void OnCrouchClick() => Events.CrouchRequested.Call();

    public void OnJumpClick() => Events.JumpRequested.Call();

    public void OnGrenadeThrowDown() => Events.GrenadeStartThrowRequest.Call();

    public void OnGrenadeThrowUp() => Events.GrenadeFinishThrowRequest.Call();

    public void OnWeaponChooseRequest() => Events.WeaponChooseStartRequest.Call();

    private void ShowUnlessDriving()
    {
        if (!IsPlayerDriving)
        {
            Show();
        }
    }
}
