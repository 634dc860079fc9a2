using Halyard;

namespace Ironpath.UI;

/// <summary>
/// The on-screen driving buttons: forward, backward, left, right and the hand brake, each writing the input
/// facade on press and release. Shown while driving and playing.
/// </summary>
public class VehicleMobileInput : MobileInputGroup
{
    // What the buttons hold, written again every frame: the keyboard reader sets the same axes each frame and
    // would otherwise wipe a held button's value.
    private float _vertical;
    private float _horizontal;
    private bool _brake;

    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.PlayerGetInVehicle, Show);
        Listen(Events.PlayerGetOutVehicle, HideAndRelease);
        Listen(Events.GamePaused, HideAndRelease);
        Listen(Events.GameFinished, HideAndRelease);
        Listen(Events.GameResumed, ShowIfDriving);
    }

    protected override void OnFrame()
    {
        // Under an overlay the held buttons let go; each acts again only when pressed anew.
        if (!GameplayInput.IsOpen)
        {
            _vertical = 0f;
            _horizontal = 0f;
            _brake = false;
            return;
        }
        if (_vertical != 0f)
        {
            InputController.VerticalMovement = _vertical;
        }
        if (_horizontal != 0f)
        {
            InputController.HorizontalMovement = _horizontal;
        }
        if (_brake)
        {
            InputController.IsBrakePressed = true;
        }
    }

    public void OnVehicleFwdDown() => SetVertical(1f);

    public void OnVehicleFwdUp() => SetVertical(0f);

    public void OnVehicleBwdDown() => SetVertical(-1f);

    public void OnVehicleBwdUp() => SetVertical(0f);

    public void OnVehicleRightDown() => SetHorizontal(1f);

    public void OnVehicleRightUp() => SetHorizontal(0f);

    public void OnVehicleLeftDown() => SetHorizontal(-1f);

    public void OnVehicleLeftUp() => SetHorizontal(0f);

    public void OnBrakeDown() => SetBrake(true);

    public void OnBrakeUp() => SetBrake(false);

    private void SetVertical(float value)
    {
        _vertical = value;
        InputController.VerticalMovement = value;
    }

    private void SetHorizontal(float value)
    {
        _horizontal = value;
        InputController.HorizontalMovement = value;
    }

    private void SetBrake(bool value)
    {
        _brake = value;
        InputController.IsBrakePressed = value;
    }

    // A button held while the group goes away never sees its release: let go of all of them.
    private void HideAndRelease()
    {
        if (_vertical != 0f)
        {
            SetVertical(0f);
        }
        if (_horizontal != 0f)
        {
            SetHorizontal(0f);
        }
        if (_brake)
        {
            SetBrake(false);
        }
        Hide();
    }

    private void ShowIfDriving()
    {
        if (IsPlayerDriving)
        {
            Show();
        }
    }
}
