using System;
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RaylibGamepadButton = Raylib_cs.GamepadButton;
using RaylibMouseButton = Raylib_cs.MouseButton;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// Reads raylib's keyboard, mouse, touches, typed text and first gamepad into the frame, and applies
/// <see cref="Cursor"/> (lock and visibility) when they change. Created after the window opens.
/// </summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    private const int MouseButtons = 7;
    private const int Pad = 0;

    private static readonly (KeyboardKey Key, int Code)[] Keys = RaylibKeyMap.Build();

    // Indexed by Engine.Input.GamepadButton.
    private static readonly RaylibGamepadButton[] PadButtons =
    [
        RaylibGamepadButton.RightFaceDown,
        RaylibGamepadButton.RightFaceRight,
        RaylibGamepadButton.RightFaceLeft,
        RaylibGamepadButton.RightFaceUp,
        RaylibGamepadButton.LeftTrigger1,
        RaylibGamepadButton.RightTrigger1,
        RaylibGamepadButton.MiddleLeft,
        RaylibGamepadButton.MiddleRight,
        RaylibGamepadButton.LeftThumb,
        RaylibGamepadButton.RightThumb,
        RaylibGamepadButton.LeftFaceUp,
        RaylibGamepadButton.LeftFaceDown,
        RaylibGamepadButton.LeftFaceLeft,
        RaylibGamepadButton.LeftFaceRight,
    ];

    private bool _locked;
    private int _startupPolls = 3;
    private bool _hidden;
    private bool _leftTriggerMoved;
    private bool _rightTriggerMoved;

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ApplyCursor();
        frame.HasFocus = RL.IsWindowFocused();
        foreach ((KeyboardKey key, int code) in Keys)
        {
            frame.Keys[code] = RL.IsKeyDown(key);
        }
        for (int b = 0; b < MouseButtons; b++)
        {
            frame.MouseButtons[b] = RL.IsMouseButtonDown((RaylibMouseButton)b);
        }
        // A locked pointer's reported position wanders off the window; the game expects the centre.
        frame.MousePosition = _locked
            ? new Vector2(RL.GetScreenWidth() * 0.5f, RL.GetScreenHeight() * 0.5f)
            : RL.GetMousePosition();
        // The first readings after the window opens measure from its corner, not from a previous position.
        frame.MouseDelta = _startupPolls > 0 ? Vector2.Zero : RL.GetMouseDelta();
        if (_startupPolls > 0)
        {
            _startupPolls--;
        }
        frame.Scroll = RL.GetMouseWheelMoveV();
        ReadTouches(frame);
        ReadCharacters(frame);
        ReadGamepad(frame);
    }

    private void ApplyCursor()
    {
        bool lockWanted = Cursor.LockState == CursorLockMode.Locked;
        if (lockWanted != _locked)
        {
            if (lockWanted)
            {
                RL.DisableCursor();
            }
            else
            {
                // Enabling also shows the pointer.
                RL.EnableCursor();
                _hidden = false;
            }
            _locked = lockWanted;
        }
        if (_locked)
        {
            return;
        }
        bool hideWanted = !Cursor.Visible;
        if (hideWanted != _hidden)
        {
            if (hideWanted)
            {
                RL.HideCursor();
            }
            else
            {
                RL.ShowCursor();
            }
            _hidden = hideWanted;
        }
    }

    private static void ReadTouches(InputFrame frame)
    {
        frame.ClearTouches();
        int count = RL.GetTouchPointCount();
        // On the desktop raylib mirrors the held left button as touch 0; that is the mouse, not a finger
        // (Devices.MouseAsTouch is how the game asks for the mouse as a finger).
        if (count == 1 && RL.IsMouseButtonDown(RaylibMouseButton.Left)
            && RL.GetTouchPosition(0) == RL.GetMousePosition())
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            frame.SetTouch(RL.GetTouchPointId(i), RL.GetTouchPosition(i));
        }
    }

    private static void ReadCharacters(InputFrame frame)
    {
        int codePoint;
        while ((codePoint = RL.GetCharPressed()) > 0)
        {
            if (codePoint < 32 || codePoint == 127)
            {
                continue;
            }
            if (codePoint < 0x10000)
            {
                frame.AddTypedCharacter((char)codePoint);
                continue;
            }
            // Beyond the 16-bit plane a character is a surrogate pair; both halves or neither.
            if (frame.TypedCharacters.Length + 2 <= InputFrame.MaxTypedCharacters)
            {
                int offset = codePoint - 0x10000;
                frame.AddTypedCharacter((char)(0xD800 + (offset >> 10)));
                frame.AddTypedCharacter((char)(0xDC00 + (offset & 0x3FF)));
            }
        }
    }

    private void ReadGamepad(InputFrame frame)
    {
        bool connected = RL.IsGamepadAvailable(Pad);
        frame.GamepadConnected = connected;
        if (!connected)
        {
            frame.LeftStick = Vector2.Zero;
            frame.RightStick = Vector2.Zero;
            frame.LeftTrigger = 0f;
            frame.RightTrigger = 0f;
            Array.Clear(frame.GamepadButtons);
            _leftTriggerMoved = false;
            _rightTriggerMoved = false;
            return;
        }
        // raylib's stick y is down-positive; the game's is up-positive.
        frame.LeftStick = new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY));
        frame.RightStick = new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY));
        frame.LeftTrigger = Trigger(Axis(GamepadAxis.LeftTrigger), ref _leftTriggerMoved);
        frame.RightTrigger = Trigger(Axis(GamepadAxis.RightTrigger), ref _rightTriggerMoved);
        for (int i = 0; i < PadButtons.Length; i++)
        {
            frame.GamepadButtons[i] = RL.IsGamepadButtonDown(Pad, PadButtons[i]);
        }
    }

    private static float Axis(GamepadAxis axis) => RL.GetGamepadAxisMovement(Pad, axis);

    // Triggers read -1 at rest and 1 fully pulled. A pad without analogue triggers reads exactly 0 for ever, which
    // would look half pulled: until a trigger has read something else, 0 counts as rest.
    private static float Trigger(float raw, ref bool moved)
    {
        if (raw != 0f)
        {
            moved = true;
        }
        return moved ? Math.Clamp((raw + 1f) * 0.5f, 0f, 1f) : 0f;
    }
}
