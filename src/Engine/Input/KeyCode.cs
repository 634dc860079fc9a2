namespace Engine.Input;

/// <summary>
/// The game's key codes: printable keys are their lower-case ASCII code (32 space, 97..122 a..z), other keys
/// follow the classic game-engine numbering (273 up arrow, 282 F1, 304 left shift ...). Keys are by position on
/// a US layout.
/// </summary>
public static class KeyCode
{
    /// <summary>No key.</summary>
    public const int None = 0;

    /// <summary>Backspace.</summary>
    public const int Backspace = 8;

    /// <summary>Tab.</summary>
    public const int Tab = 9;

    /// <summary>Return (enter on the main block).</summary>
    public const int Return = 13;

    /// <summary>Pause/break.</summary>
    public const int Pause = 19;

    /// <summary>Escape: the game's back and pause key.</summary>
    public const int Escape = 27;

    /// <summary>Space bar.</summary>
    public const int Space = 32;

    /// <summary>Quote (apostrophe).</summary>
    public const int Quote = 39;

    /// <summary>Comma.</summary>
    public const int Comma = 44;

    /// <summary>Minus.</summary>
    public const int Minus = 45;

    /// <summary>Period.</summary>
    public const int Period = 46;

    /// <summary>Slash.</summary>
    public const int Slash = 47;

    /// <summary>Digit 0 on the main block.</summary>
    public const int Alpha0 = 48;

    /// <summary>Digit 1 on the main block.</summary>
    public const int Alpha1 = 49;

    /// <summary>Digit 2 on the main block.</summary>
    public const int Alpha2 = 50;

    /// <summary>Digit 3 on the main block.</summary>
    public const int Alpha3 = 51;

    /// <summary>Digit 4 on the main block.</summary>
    public const int Alpha4 = 52;

    /// <summary>Digit 5 on the main block.</summary>
    public const int Alpha5 = 53;

    /// <summary>Digit 6 on the main block.</summary>
    public const int Alpha6 = 54;

    /// <summary>Digit 7 on the main block.</summary>
    public const int Alpha7 = 55;

    /// <summary>Digit 8 on the main block.</summary>
    public const int Alpha8 = 56;

    /// <summary>Digit 9 on the main block.</summary>
    public const int Alpha9 = 57;

    /// <summary>Semicolon.</summary>
    public const int Semicolon = 59;

    /// <summary>Equals sign.</summary>
    public const int EqualsSign = 61;

    /// <summary>Left square bracket.</summary>
    public const int LeftBracket = 91;

    /// <summary>Backslash.</summary>
    public const int Backslash = 92;

    /// <summary>Right square bracket.</summary>
    public const int RightBracket = 93;

    /// <summary>Back quote (grave accent).</summary>
    public const int BackQuote = 96;

    /// <summary>A.</summary>
    public const int A = 97;

    /// <summary>B.</summary>
    public const int B = 98;

    /// <summary>C.</summary>
    public const int C = 99;

    /// <summary>D.</summary>
    public const int D = 100;

    /// <summary>E.</summary>
    public const int E = 101;

    /// <summary>F.</summary>
    public const int F = 102;

    /// <summary>G.</summary>
    public const int G = 103;

    /// <summary>H.</summary>
    public const int H = 104;

    /// <summary>I.</summary>
    public const int I = 105;

    /// <summary>J.</summary>
    public const int J = 106;

    /// <summary>K.</summary>
    public const int K = 107;

    /// <summary>L.</summary>
    public const int L = 108;

    /// <summary>M.</summary>
    public const int M = 109;

    /// <summary>N.</summary>
    public const int N = 110;

    /// <summary>O.</summary>
    public const int O = 111;

    /// <summary>P.</summary>
    public const int P = 112;

    /// <summary>Q.</summary>
    public const int Q = 113;

    /// <summary>R.</summary>
    public const int R = 114;

    /// <summary>S.</summary>
    public const int S = 115;

    /// <summary>T.</summary>
    public const int T = 116;

    /// <summary>U.</summary>
    public const int U = 117;

    /// <summary>V.</summary>
    public const int V = 118;

    /// <summary>W.</summary>
    public const int W = 119;

    /// <summary>X.</summary>
    public const int X = 120;

    /// <summary>Y.</summary>
    public const int Y = 121;

    /// <summary>Z.</summary>
    public const int Z = 122;

    /// <summary>Delete.</summary>
    public const int Delete = 127;

    /// <summary>Keypad 0 (keypad 1..9 follow at 257..265).</summary>
    public const int Keypad0 = 256;

    /// <summary>Keypad 1.</summary>
    public const int Keypad1 = 257;

    /// <summary>Keypad 2.</summary>
    public const int Keypad2 = 258;

    /// <summary>Keypad 3.</summary>
    public const int Keypad3 = 259;

    /// <summary>Keypad 4.</summary>
    public const int Keypad4 = 260;

    /// <summary>Keypad 5.</summary>
    public const int Keypad5 = 261;

    /// <summary>Keypad 6.</summary>
    public const int Keypad6 = 262;

    /// <summary>Keypad 7.</summary>
    public const int Keypad7 = 263;

    /// <summary>Keypad 8.</summary>
    public const int Keypad8 = 264;

    /// <summary>Keypad 9.</summary>
    public const int Keypad9 = 265;

    /// <summary>Keypad decimal point.</summary>
    public const int KeypadPeriod = 266;

    /// <summary>Keypad divide.</summary>
    public const int KeypadDivide = 267;

    /// <summary>Keypad multiply.</summary>
    public const int KeypadMultiply = 268;

    /// <summary>Keypad minus.</summary>
    public const int KeypadMinus = 269;

    /// <summary>Keypad plus.</summary>
    public const int KeypadPlus = 270;

    /// <summary>Keypad enter.</summary>
    public const int KeypadEnter = 271;

    /// <summary>Keypad equals.</summary>
    public const int KeypadEquals = 272;

    /// <summary>Up arrow.</summary>
    public const int UpArrow = 273;

    /// <summary>Down arrow.</summary>
    public const int DownArrow = 274;

    /// <summary>Right arrow.</summary>
    public const int RightArrow = 275;

    /// <summary>Left arrow.</summary>
    public const int LeftArrow = 276;

    /// <summary>Insert.</summary>
    public const int Insert = 277;

    /// <summary>Home.</summary>
    public const int Home = 278;

    /// <summary>End.</summary>
    public const int End = 279;

    /// <summary>Page up.</summary>
    public const int PageUp = 280;

    /// <summary>Page down.</summary>
    public const int PageDown = 281;

    /// <summary>F1 (F2..F12 follow at 283..293).</summary>
    public const int F1 = 282;

    /// <summary>F2.</summary>
    public const int F2 = 283;

    /// <summary>F3.</summary>
    public const int F3 = 284;

    /// <summary>F4.</summary>
    public const int F4 = 285;

    /// <summary>F5.</summary>
    public const int F5 = 286;

    /// <summary>F6.</summary>
    public const int F6 = 287;

    /// <summary>F7.</summary>
    public const int F7 = 288;

    /// <summary>F8.</summary>
    public const int F8 = 289;

    /// <summary>F9.</summary>
    public const int F9 = 290;

    /// <summary>F10.</summary>
    public const int F10 = 291;

    /// <summary>F11.</summary>
    public const int F11 = 292;

    /// <summary>F12.</summary>
    public const int F12 = 293;

    /// <summary>Num lock.</summary>
    public const int Numlock = 300;

    /// <summary>Caps lock.</summary>
    public const int CapsLock = 301;

    /// <summary>Scroll lock.</summary>
    public const int ScrollLock = 302;

    /// <summary>Right shift.</summary>
    public const int RightShift = 303;

    /// <summary>Left shift.</summary>
    public const int LeftShift = 304;

    /// <summary>Right control.</summary>
    public const int RightControl = 305;

    /// <summary>Left control.</summary>
    public const int LeftControl = 306;

    /// <summary>Right alt.</summary>
    public const int RightAlt = 307;

    /// <summary>Left alt.</summary>
    public const int LeftAlt = 308;

    /// <summary>Left Windows/super key.</summary>
    public const int LeftWindows = 311;

    /// <summary>Right Windows/super key.</summary>
    public const int RightWindows = 312;

    /// <summary>Print screen.</summary>
    public const int Print = 316;

    /// <summary>Menu (context menu key).</summary>
    public const int Menu = 319;
}
