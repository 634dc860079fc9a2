using System;
using Engine.Input;

namespace Ironpath;

// What was held while the gameplay input gate was shut stays spent until it is let go: a fire button held through
// an advert or a result panel, or a key held across the pause, acts again only when pressed anew.
public partial class DesktopInput
{
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _spentKeys = new bool[InputFrame.KeyCount];
    private readonly bool[] _spentMouse = new bool[InputFrame.MouseButtonCount];
    private readonly bool[] _spentPad = new bool[PadButtonCount];
    private bool _spentFireTrigger;

    private bool FireTriggerHeld => _fireTriggerHeld && !_spentFireTrigger;

    private void UpdateSpent(bool open)
    {
        for (int k = 0; k < _spentKeys.Length; k++)
        {
            _spentKeys[k] = Spent(_spentKeys[k], Devices.GetKey(k), open);
        }
        for (int b = 0; b < _spentMouse.Length; b++)
        {
            _spentMouse[b] = Spent(_spentMouse[b], Devices.GetMouseButton(b), open);
        }
        GamepadState pad = Devices.Gamepad;
        for (int b = 0; b < _spentPad.Length; b++)
        {
            _spentPad[b] = Spent(_spentPad[b], pad.GetButton((GamepadButton)b), open);
        }
        _spentFireTrigger = Spent(_spentFireTrigger, _fireTriggerHeld, open);
        if (!open)
        {
            // A trigger pulled under an overlay is not taken as a fresh press after it.
            _aimTriggerPressed = false;
        }
    }

    // Held since before this frame: pressed in the scene before, not in this one.
    private void SpendHeldAtStart()
    {
        for (int k = 0; k < _spentKeys.Length; k++)
        {
            _spentKeys[k] = Devices.GetKey(k) && !Devices.GetKeyDown(k);
        }
        for (int b = 0; b < _spentMouse.Length; b++)
        {
            _spentMouse[b] = Devices.GetMouseButton(b) && !Devices.GetMouseButtonDown(b);
        }
        GamepadState pad = Devices.Gamepad;
        for (int b = 0; b < _spentPad.Length; b++)
        {
            _spentPad[b] = pad.GetButton((GamepadButton)b) && !pad.GetButtonDown((GamepadButton)b);
        }
    }

    private static bool Spent(bool spent, bool held, bool open) => held && (spent || !open);

    private bool Held(int key) => Devices.GetKey(key) && !_spentKeys[key];

    private bool Held(GamepadState pad, GamepadButton button) => pad.GetButton(button) && !_spentPad[(int)button];

    private bool HeldMouse(int button) => Devices.GetMouseButton(button) && !_spentMouse[button];

    private bool AxisSpent(int a, int b, int c, int d) => _spentKeys[a] || _spentKeys[b] || _spentKeys[c] || _spentKeys[d];
}
