using System.Numerics;
using Engine.Core;
using Engine.Input;
using Halyard;
using Halyard.Core;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// Keyboard, mouse and gamepad: writes the movement, look, run and brake values into <see cref="InputController"/>
/// every frame and raises the one-shot requests (jump, crouch, fire, weapon choice, health kit ...) on the event bus,
/// while <see cref="GameplayInput"/> is open; Esc and Start pause, and again resume, and close a full-screen advert.
/// </summary>
public partial class DesktopInput : Base
{
    public float mouseSensitivity = 4f;

    /// <summary>
    /// When true the cursor is locked and hidden while playing: pausing and dying release and show it, resuming and
    /// closing the weapon chooser lock it again.
    /// </summary>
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

    /// <summary>Uses a health kit, as the HUD's kit button does.</summary>
    public int healthKitKeyCode = KeyCode.H;

    /// <summary>Set while the chooser key is held: mouse look and every other key are ignored.</summary>
    public bool isWeaponChoose;

    private const int FireButton = 0;
    private const int AimButton = 1;

    private bool _freedForDialog;
    private bool _throwing;

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Events.GamePaused, OnReleaseCursor);
        Listen(Events.PlayerDied, OnReleaseCursor);
        Listen(Events.GameResumed, OnLockCursor);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // A button held across the scene load (the click on RETRY or NEXT) waits for a new press.
        SpendHeldAtStart();
        OnLockCursor();
    }

    protected override void OnDestroyed()
    {
        // The next scene (the menu) needs a pointer; a gameplay scene after this one locks it again.
        OnReleaseCursor();
        GameplayInput.HoldsPointer = false;
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        ReadTriggers();
        FollowDialogs();
        GameplayInput.HoldsPointer = isCursorLocked;
        // Looked at once every frame, so the gate remembers an overlay for the frame after it went; what this frame
        // does itself is the chooser (followed through isWeaponChoose) and the pause (looked at again).
        GameplayBlock blocks = GameplayInput.Blocks;
        GamepadState pad = Devices.Gamepad;
        // Esc or Start over a full-screen advert closes it, as its close button does; the pause stays as it was.
        if ((blocks & GameplayBlock.Advert) != 0)
        {
            if (PausePressed(pad))
            {
                BackKey.PressTop();
            }
            InputController.ReleaseAll();
            UpdateSpent(open: false);
            return;
        }
        if (GameManager.IsGamePaused)
        {
            // Esc and Start again resume, unless an advert is up over the pause dialog.
            if (PausePressed(pad) && GameplayInput.CanResumeWith(blocks))
            {
                Events.GameResumeRequested.Call();
            }
            InputController.ReleaseAll();
            UpdateSpent(open: false);
            return;
        }

        // The chooser key opens the chooser only in play; its release always closes it.
        if (Devices.GetKeyDown(chooseWeaponKeyCode) && (blocks & ~GameplayBlock.Chooser) == GameplayBlock.None)
        {
            isWeaponChoose = true;
            ReleaseCursor();
            Events.WeaponChooseStartRequest.Call();
        }
        else if (isWeaponChoose && !Devices.GetKey(chooseWeaponKeyCode))
        {
            isWeaponChoose = false;
            OnLockCursor();
            Events.WeaponChooseFinishRequest.Call();
        }

        if (PausePressed(pad) && !isWeaponChoose && GameplayInput.IsOpenToHudWith(blocks))
        {
            Events.GamePauseRequested.Call();
            // The pause it brought shuts the gate from this frame on.
            blocks = GameplayInput.Blocks;
        }
        // The chooser key freezes the player while it is held, whichever chooser the scene has.
        bool open = blocks == GameplayBlock.None && !isWeaponChoose;
        UpdateSpent(open);
        if (!open)
        {
            InputController.ReleaseAll();
            return;
        }

        // The named axes include the gamepad's left stick when it is pushed further than the keys.
        InputController.VerticalMovement = _verticalSpent ? 0f : Devices.GetAxis("Vertical");
        InputController.HorizontalMovement = _horizontalSpent ? 0f : Devices.GetAxis("Horizontal");
        // While the mouse stands in for a finger its movement and buttons belong to the touch controls.
        bool mouse = !Devices.MouseAsTouch;
        Vector2 padLook = PadLook();
        InputController.VerticalRotation = (mouse ? Devices.GetAxis("Mouse Y") * mouseSensitivity : 0f) + padLook.Y;
        InputController.HorizontalRotation = (mouse ? Devices.GetAxis("Mouse X") * mouseSensitivity : 0f) + padLook.X;
        InputController.IsRun = _runKey.Acts || _runPad.Acts;
        InputController.IsBrakePressed = _brakeKey.Acts || _brakePad.Acts;

        if (Devices.GetKeyDown(jumpKeyCode) || pad.GetButtonDown(gamepadJumpButton))
        {
            Events.JumpRequested.Call();
        }
        if (Devices.GetKeyDown(crouchKeyCode) || pad.GetButtonDown(gamepadCrouchButton))
        {
            Events.CrouchRequested.Call();
        }
        if ((mouse && _fireMouse.Acts) || _fireTrigger.Acts)
        {
            Events.FireRequested.Call();
        }
        if (Devices.GetKeyDown(reloadKeyCode) || pad.GetButtonDown(gamepadReloadButton))
        {
            Events.ReloadRequested.Call();
        }
        if (Devices.GetKeyDown(dropWeaponKeyCode))
        {
            Events.DropWeaponRequested.Call(CurrentWeaponIndex());
        }
        if ((mouse && Devices.GetMouseButtonDown(AimButton)) || _aimTriggerPressed)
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
        if (pad.GetButtonDown(gamepadNextWeaponButton))
        {
            RequestNextWeapon();
        }
        Grenade(pad);
        if (Devices.GetKeyDown(useVehicleKeyCode) || pad.GetButtonDown(gamepadUseVehicleButton))
        {
            Events.UseVehicleRequested.Call();
        }
        if (Devices.GetKeyDown(healthKitKeyCode) || pad.GetButtonDown(gamepadHealthKitButton))
        {
            UseHealthKit();
        }
    }

    // A grenade readied in play is thrown when its key comes up, or once an overlay that came meanwhile has gone.
    private void Grenade(GamepadState pad)
    {
        bool held = Devices.GetKey(grenadeKeyCode) || pad.GetButton(gamepadGrenadeButton);
        if (!_throwing && (Devices.GetKeyDown(grenadeKeyCode) || pad.GetButtonDown(gamepadGrenadeButton)))
        {
            _throwing = true;
            Events.GrenadeStartThrowRequest.Call();
        }
        else if (_throwing && !held)
        {
            _throwing = false;
            Events.GrenadeFinishThrowRequest.Call();
        }
    }

    private bool PausePressed(GamepadState pad) => Devices.GetKeyDown(pauseGameKeyCode) || pad.GetButtonDown(gamepadPauseButton);

    // The kit key follows the HUD's kit button and its rules.
    private static void UseHealthKit()
    {
        GamePlay? play = GamePlay.instance;
        if (play.Exists())
        {
            play!.UseHealthKit();
        }
    }

    private static int CurrentWeaponIndex()
    {
        PlayerBehaviour? player = PlayerBehaviour.instance;
        return player.Exists() ? player!.CurrentWeaponIndex : -1;
    }

    // The level controller's own pause and result dialogs come and go without a bus event, and they are clicked
    // with the mouse: the pointer is freed while one is up and held again once it has gone.
    private void FollowDialogs()
    {
        if (!isCursorLocked)
        {
            return;
        }
        GamePlay? play = GamePlay.instance;
        bool dialog = play is not null && (IsShown(play.PausePanel) || IsShown(play.CompletePanel) || IsShown(play.FailPanel));
        if (dialog && Cursor.LockState == CursorLockMode.Locked)
        {
            ReleaseCursor();
            _freedForDialog = true;
        }
        else if (!dialog && _freedForDialog)
        {
            _freedForDialog = false;
            OnLockCursor();
        }
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && !panel.IsDestroyed && panel.ActiveInHierarchy;

    private void OnReleaseCursor()
    {
        if (isCursorLocked)
        {
            ReleaseCursor();
        }
    }

    private void OnLockCursor()
    {
        PlayerBehaviour? player = PlayerBehaviour.instance;
        bool dead = player.Exists() && !player!.IsAlive;
        if (isCursorLocked && !GameManager.IsGamePaused && !GameManager.IsGameFinished && !dead)
        {
            Cursor.LockState = CursorLockMode.Locked;
            Cursor.Visible = false;
        }
    }

    private static void ReleaseCursor()
    {
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
    }
}
