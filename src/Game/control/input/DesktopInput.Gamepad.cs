using System.Numerics;
using Engine.Core;
using Engine.Input;
using Halyard;

namespace Ironpath;

// The gamepad goes through the same frame as the keyboard and mouse, so it keeps their pause rule, their chooser
// freeze and their event order, and its look adds to the mouse's instead of racing it for the facade.
public partial class DesktopInput
{
    /// <summary>Degrees per second the view turns with the right stick fully pushed (past the pad's dead zone).</summary>
    public float gamepadLookSensitivity = 150f;

    /// <summary>How far a trigger is pulled to count as pressed; it counts as released below 70 % of that.</summary>
    public float gamepadTriggerThreshold = 0.5f;

    public GamepadButton gamepadJumpButton = GamepadButton.South;
    public GamepadButton gamepadCrouchButton = GamepadButton.East;
    public GamepadButton gamepadReloadButton = GamepadButton.West;
    public GamepadButton gamepadNextWeaponButton = GamepadButton.North;
    public GamepadButton gamepadGrenadeButton = GamepadButton.LeftShoulder;
    public GamepadButton gamepadUseVehicleButton = GamepadButton.RightShoulder;
    public GamepadButton gamepadPauseButton = GamepadButton.Start;

    /// <summary>Uses a health kit; the D-pad is otherwise free in play.</summary>
    public GamepadButton gamepadHealthKitButton = GamepadButton.DPadUp;

    /// <summary>Run while held, like the run key.</summary>
    public GamepadButton gamepadRunButton = GamepadButton.LeftStickPress;

    /// <summary>The vehicle brake while held; jump and brake share a key on the keyboard too.</summary>
    public GamepadButton gamepadBrakeButton = GamepadButton.South;

    private const float TriggerRelease = 0.7f;

    private bool _aimTriggerHeld;
    private bool _aimTriggerPressed;
    private bool _fireTriggerHeld;

    // Read every frame, paused or not, so a trigger pulled during the pause is not taken as a fresh press after it.
    private void ReadTriggers()
    {
        GamepadState pad = Devices.Gamepad;
        bool aim = Pulled(pad.LeftTrigger, _aimTriggerHeld);
        _aimTriggerPressed = aim && !_aimTriggerHeld;
        _aimTriggerHeld = aim;
        _fireTriggerHeld = Pulled(pad.RightTrigger, _fireTriggerHeld);
    }

    // Hysteresis, so a trigger resting near the threshold does not toggle aiming on and off.
    private bool Pulled(float value, bool wasHeld) =>
        wasHeld ? value >= gamepadTriggerThreshold * TriggerRelease : value >= gamepadTriggerThreshold;

    // The stick is a rate where the mouse is a distance, so it is scaled by the frame time: the same push turns
    // the view as far per second at any frame rate. Real time, as the mouse ignores slow motion too.
    private Vector2 PadLook() => Devices.Gamepad.RightStick * (gamepadLookSensitivity * Time.RealDelta);

    // The next slot after the current one (wrapping) that holds a gun the player owns; nothing when there is none.
    private static void RequestNextWeapon()
    {
        PlayerBehaviour? player = PlayerBehaviour.instance;
        if (!player.Exists())
        {
            return;
        }
        PlayerWeapon?[] slots = player!.AllWeapons;
        int current = player.CurrentWeaponIndex;
        int start = current >= 0 && current < slots.Length ? current : -1;
        for (int step = 1; step <= slots.Length; step++)
        {
            int slot = (start + step) % slots.Length;
            if (slot != current && slots[slot] is not null && SavedState.GetInt(SaveKeys.Gun(slot)) == 1)
            {
                Events.SwapWeaponRequested.Call(slot);
                return;
            }
        }
    }
}
