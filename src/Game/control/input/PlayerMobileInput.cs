using Halyard;

namespace Ironpath;

/// <summary>
/// The movement group: the virtual joystick, whose values it writes into <see cref="InputController"/> every frame,
/// and the crouch, jump, grenade and weapon-choice buttons. Shown while the player is on foot and playing.
/// </summary>
public class PlayerMobileInput : MobileInputGroup
{
    public VirtualJoystick? joystick;

    private GatedHold _stick;
    private bool _throwing;
    private bool _throwPending;

    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.SceneLoaded, Show);
        Listen(Events.PlayerGetOutVehicle, Show);
        Listen(Events.GamePaused, Hide);
        Listen(Events.GameFinished, Hide);
        Listen(Events.PlayerGetInVehicle, Hide);
        Listen(Events.GameResumed, ShowUnlessDriving);
    }

    protected override void OnFrame()
    {
        bool open = GameplayInput.IsOpen;
        if (open && _throwPending)
        {
            _throwPending = false;
            Events.GrenadeFinishThrowRequest.Call();
        }
        VirtualJoystick? stick = joystick;
        if (stick is null)
        {
            return;
        }
        // A finger kept on the stick while an overlay came up walks nowhere until it is lifted.
        _stick.Update(stick.IsPressed, open);
        bool moves = open && !_stick.IsSpent;
        InputController.HorizontalMovement = moves ? stick.HorizontalValue : 0f;
        InputController.VerticalMovement = moves ? stick.VerticalValue : 0f;
        InputController.IsRun = moves && stick.IsRun;
    }

    public void OnCrouchClick() => GameplayInput.RaiseIfOpen(Events.CrouchRequested);

    public void OnJumpClick() => GameplayInput.RaiseIfOpen(Events.JumpRequested);

    public void OnGrenadeThrowDown()
    {
        if (GameplayInput.IsOpen)
        {
            _throwing = true;
            Events.GrenadeStartThrowRequest.Call();
        }
    }

    // A grenade readied in play is thrown when the finger comes up, or once an overlay that came meanwhile goes.
    public void OnGrenadeThrowUp()
    {
        if (!_throwing)
        {
            return;
        }
        _throwing = false;
        if (GameplayInput.IsOpen)
        {
            Events.GrenadeFinishThrowRequest.Call();
        }
        else
        {
            _throwPending = true;
        }
    }

    public void OnWeaponChooseRequest() => GameplayInput.RaiseIfOpen(Events.WeaponChooseStartRequest);

    private void ShowUnlessDriving()
    {
        if (!IsPlayerDriving)
        {
            Show();
        }
    }
}
