using Engine.Input;

namespace Ironpath;

// What was held while the gameplay input gate was shut stays spent until it is let go: a fire button held through
// an advert or a result panel, or a key held across the pause, acts again only when pressed anew. Only the controls
// read as held are followed; a press read on its way down is fresh by nature.
public partial class DesktopInput
{
    // The movement keys the named axes read, vertical ones first.
    private static readonly int[] VerticalKeys = { KeyCode.W, KeyCode.S, KeyCode.UpArrow, KeyCode.DownArrow };
    private static readonly int[] HorizontalKeys = { KeyCode.D, KeyCode.A, KeyCode.RightArrow, KeyCode.LeftArrow };

    private readonly GatedHold[] _verticalKeys = new GatedHold[VerticalKeys.Length];
    private readonly GatedHold[] _horizontalKeys = new GatedHold[HorizontalKeys.Length];
    private GatedHold _runKey;
    private GatedHold _brakeKey;
    private GatedHold _fireMouse;
    private GatedHold _runPad;
    private GatedHold _brakePad;
    private GatedHold _fireTrigger;

    // True while one of the axis's keys is spent: the axis then reads nothing until each is let go or pressed anew.
    private bool _verticalSpent;
    private bool _horizontalSpent;

    private void UpdateSpent(bool open)
    {
        GamepadState pad = Devices.Gamepad;
        _verticalSpent = UpdateKeys(_verticalKeys, VerticalKeys, open);
        _horizontalSpent = UpdateKeys(_horizontalKeys, HorizontalKeys, open);
        _runKey.Update(Devices.GetKey(runKeyCode), open);
        _brakeKey.Update(Devices.GetKey(carBrakeKeyCode), open);
        _fireMouse.Update(Devices.GetMouseButton(FireButton), open);
        _runPad.Update(pad.GetButton(gamepadRunButton), open);
        _brakePad.Update(pad.GetButton(gamepadBrakeButton), open);
        _fireTrigger.Update(_fireTriggerHeld, open);
        if (!open)
        {
            // A trigger pulled under an overlay is not taken as a fresh press after it.
            _aimTriggerPressed = false;
        }
    }

    // Held since before this frame: pressed in the scene before, not in this one.
    private void SpendHeldAtStart()
    {
        GamepadState pad = Devices.Gamepad;
        SpendKeys(_verticalKeys, VerticalKeys);
        SpendKeys(_horizontalKeys, HorizontalKeys);
        _runKey.SpendIfHeldBefore(Devices.GetKey(runKeyCode), Devices.GetKeyDown(runKeyCode));
        _brakeKey.SpendIfHeldBefore(Devices.GetKey(carBrakeKeyCode), Devices.GetKeyDown(carBrakeKeyCode));
        _fireMouse.SpendIfHeldBefore(Devices.GetMouseButton(FireButton), Devices.GetMouseButtonDown(FireButton));
        _runPad.SpendIfHeldBefore(pad.GetButton(gamepadRunButton), pad.GetButtonDown(gamepadRunButton));
        _brakePad.SpendIfHeldBefore(pad.GetButton(gamepadBrakeButton), pad.GetButtonDown(gamepadBrakeButton));
    }

    private static bool UpdateKeys(GatedHold[] holds, int[] keys, bool open)
    {
        bool spent = false;
        for (int i = 0; i < keys.Length; i++)
        {
            holds[i].Update(Devices.GetKey(keys[i]), open);
            spent |= holds[i].IsSpent;
        }
        return spent;
    }

    private static void SpendKeys(GatedHold[] holds, int[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            holds[i].SpendIfHeldBefore(Devices.GetKey(keys[i]), Devices.GetKeyDown(keys[i]));
        }
    }
}
