/*
 * Builds the table that pairs each raylib key with the integer code the game uses for it. Keys
 * without a regular run are listed by hand, then loops add the digits, letters and function keys
 * by counting up from the first of each run. Every call builds a new array and nothing is cached,
 * so a caller that needs the table often should keep the result.
 */
using System.Collections.Generic;
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>raylib's keys (GLFW numbering) paired with the game's key codes.</summary>
internal static class RaylibKeyMap
{
    /// <summary>Every raylib key the game knows, with its code.</summary>
    public static (KeyboardKey Key, int Code)[] Build()
    {
        // Nothing checks for duplicates, so a raylib key listed twice would yield two pairs. Main
        // and keypad Enter, and left and right modifiers, have separate pairs so the game can tell
        // them apart.
        var map = new List<(KeyboardKey, int)>
        {
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.EqualsSign),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.CapsLock, KeyCode.CapsLock),
            (KeyboardKey.ScrollLock, KeyCode.ScrollLock),
            (KeyboardKey.NumLock, KeyCode.Numlock),
            (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.Pause, KeyCode.Pause),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
            (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftWindows),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.RightSuper, KeyCode.RightWindows),
            (KeyboardKey.KeyboardMenu, KeyCode.Menu),
        };
        for (int i = 0; i <= 9; i++)
        {
            // Offsets work only while both sides number the digits consecutively: with i = 7,
            // raylib's 48 + 7 = 55 is Seven, paired with Alpha0 + 7.
            map.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            map.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        // raylib names letters by their upper-case code; the game uses lower case.
        for (int i = 0; i < 26; i++)
        {
            // For i = 2, raylib's 65 + 2 = 67 is C, paired with the game's code two after its A.
            map.Add((KeyboardKey.A + i, KeyCode.A + i));
        }
        // Stops at i = 11, which is F12, the last function key raylib names.
        for (int i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }
        // 47 listed pairs, 20 digits, 26 letters and 12 function keys make 105 entries.
        return map.ToArray();
    }
}
