using System;
using Engine.Core;
using Engine.Input;
using Halyard;

namespace Ironpath;

/// <summary>
/// Keyboard and mouse: writes the movement, look, run and brake values into <see cref="InputController"/> every
/// frame and raises the one-shot requests (jump, crouch, fire, weapon choice ...) on the event bus.
/// </summary>
public class DesktopInput : Behaviour
{
    public float mouseSensitivity = 4f;

    /// <summary>When true, pausing and dying release and show the cursor.</summary>
    public bool isCursorLocked;

    public int runKeyCode = KeyCode.LeftShift;
    public int jumpKeyCode = KeyCode.Space;
    public int crouchKeyCode = KeyCode.C;
    public int reloadKeyCode = KeyCode.R;
    public int dropWeaponKeyCode = KeyCode.K;
    public int grenadeKeyCode = KeyCode.G;
    public int chooseWeaponKeyCode = KeyCode.P;

    /// <summary>Key i selects weapon i - 1, so the digit row maps 1 to the first slot and 0 to none.</summary>
    public int[] swapWeaponKeyCodes =
    {
        KeyCode.Alpha0, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4,
        KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9,
    };

    public int carBrakeKeyCode = KeyCode.Space;
    public int useVehicleKeyCode = KeyCode.F;
    public int pauseGameKeyCode = KeyCode.Escape;

    /// <summary>Set while the chooser key is held: mouse look and every other key are ignored.</summary>
    public bool isWeaponChoose;

    private const int FireButton = 0;
    private const int AimButton = 1;

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _onReleaseCursor;

    protected override void OnCreated()
    {
        base.OnCreated();
        _onReleaseCursor = OnReleaseCursor;
        Events.GamePaused += _onReleaseCursor;
        Events.PlayerDied += _onReleaseCursor;
    }

    protected override void OnDestroyed()
    {
        if (_onReleaseCursor is not null)
        {
            Events.GamePaused -= _onReleaseCursor;
            Events.PlayerDied -= _onReleaseCursor;
        }
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (GameManager.IsGamePaused)
        {
            InputController.VerticalRotation = 0f;
            InputController.HorizontalRotation = 0f;
            return;
        }

        if (Devices.GetKeyDown(chooseWeaponKeyCode))
        {
            isWeaponChoose = true;
            ReleaseCursor();
            Events.WeaponChooseStartRequest.Call();
        }
        else if (Devices.GetKeyUp(chooseWeaponKeyCode))
        {
            isWeaponChoose = false;
            Events.WeaponChooseFinishRequest.Call();
        }

        InputController.VerticalMovement = Devices.GetAxis("Vertical");
        InputController.HorizontalMovement = Devices.GetAxis("Horizontal");
        InputController.VerticalRotation = isWeaponChoose ? 0f : Devices.GetAxis("Mouse Y") * mouseSensitivity;
        InputController.HorizontalRotation = isWeaponChoose ? 0f : Devices.GetAxis("Mouse X") * mouseSensitivity;
        if (isWeaponChoose)
        {
            return;
        }

        if (Devices.GetKeyDown(pauseGameKeyCode))
        {
            Events.GamePauseRequested.Call();
        }
        InputController.IsRun = Devices.GetKey(runKeyCode);
        InputController.IsBrakePressed = Devices.GetKey(carBrakeKeyCode);

        if (Devices.GetKeyDown(jumpKeyCode))
        {
            Events.JumpRequested.Call();
        }
        if (Devices.GetKeyDown(crouchKeyCode))
        {
            Events.CrouchRequested.Call();
        }
        if (Devices.GetMouseButton(FireButton))
        {
            Events.FireRequested.Call();
        }
        if (Devices.GetKeyDown(reloadKeyCode))
        {
            Events.ReloadRequested.Call();
        }
        if (Devices.GetKeyDown(dropWeaponKeyCode))
        {
            Events.DropWeaponRequested.Call(CurrentWeaponIndex());
        }
        if (Devices.GetMouseButtonDown(AimButton))
        {
            Events.AimActivateRequested.Call();
        }
        int[] swapKeys = swapWeaponKeyCodes;
        if (swapKeys is not null)
        {
            for (int i = 0; i < swapKeys.Length; i++)
            {
                if (Devices.GetKeyDown(swapKeys[i]))
                {
                    Events.SwapWeaponRequested.Call(i - 1);
                }
            }
        }
        if (Devices.GetKeyDown(grenadeKeyCode))
        {
            Events.GrenadeStartThrowRequest.Call();
        }
        else if (Devices.GetKeyUp(grenadeKeyCode))
        {
            Events.GrenadeFinishThrowRequest.Call();
        }
        if (Devices.GetKeyDown(useVehicleKeyCode))
        {
            Events.UseVehicleRequested.Call();
        }
    }

    private static int CurrentWeaponIndex()
    {
        PlayerBehaviour? player = PlayerBehaviour.instance;
        return player.Exists() ? player!.CurrentWeaponIndex : -1;
    }

    private void OnReleaseCursor()
    {
        if (isCursorLocked)
        {
            ReleaseCursor();
        }
    }

    private static void ReleaseCursor()
    {
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
    }
}
