using System;
using Engine.Core;
using Engine.Input;

namespace Ironpath;

/// <summary>What keeps gameplay input from acting; none means the player is in play.</summary>
[Flags]
public enum GameplayBlock
{
    None = 0,

    /// <summary>The game is paused (its dialog is up).</summary>
    Paused = 1,

    /// <summary>The player has died.</summary>
    Finished = 2,

    /// <summary>The level is over: its quota is reached or the player has died, so a result panel is coming or up.</summary>
    LevelOver = 4,

    /// <summary>A result dialog is up.</summary>
    Dialog = 8,

    /// <summary>A full-screen advert covers the game.</summary>
    Advert = 16,

    /// <summary>The weapon chooser is open.</summary>
    Chooser = 32,

    /// <summary>The game holds the pointer in play and it has been freed (a dialog, a lost window focus).</summary>
    PointerFree = 64,
}

/// <summary>
/// The one gate every gameplay input reads: keyboard, mouse, gamepad and the touch controls act only while it is
/// open. It stays shut for the frame after the last overlay goes away, so the click, key or mouse move that closed
/// an overlay never reaches the game; sources that see a button held while it is shut keep ignoring that button
/// until it is released.
/// </summary>
public static class GameplayInput
{
    private static long s_frame = -1;
    private static GameplayBlock s_now;
    private static GameplayBlock s_previous;

    /// <summary>Set by the desktop input while it holds the pointer in play (keyboard and mouse without touch controls).</summary>
    public static bool HoldsPointer { get; set; }

    /// <summary>What blocks gameplay input in this frame: what blocks it now, or did at any time in the previous frame.</summary>
    public static GameplayBlock Blocks
    {
        get
        {
            GameplayBlock now = Evaluate();
            long frame = Time.Frame;
            if (frame != s_frame)
            {
                // The desktop input looks every frame; a frame nobody looked at blocked nothing that is known.
                s_previous = s_frame == frame - 1 ? s_now : GameplayBlock.None;
                s_frame = frame;
                s_now = GameplayBlock.None;
            }
            s_now |= now;
            return now | s_previous;
        }
    }

    /// <summary>True when gameplay input may act.</summary>
    public static bool IsOpen => Blocks == GameplayBlock.None;

    /// <summary>
    /// A HUD button (pause, health kit) may act: in play, or with nothing but the freed pointer shutting the gate,
    /// since a freed pointer is what lets the HUD's buttons be clicked on the desktop.
    /// </summary>
    public static bool IsOpenToHud => IsOpenToHudWith(Blocks);

    /// <summary>A pause may be asked for: the rule of the HUD's pause icon.</summary>
    public static bool CanPause => IsOpenToHud;

    /// <summary><see cref="IsOpenToHud"/> for blocks already read this frame.</summary>
    public static bool IsOpenToHudWith(GameplayBlock blocks) => (blocks & ~GameplayBlock.PointerFree) == GameplayBlock.None;

    /// <summary>
    /// A resume may be asked for from the keyboard or gamepad, judged on blocks read this frame: paused, with nothing
    /// else (an advert) over the dialog.
    /// </summary>
    public static bool CanResumeWith(GameplayBlock blocks) =>
        GameManager.IsGamePaused && (blocks & ~(GameplayBlock.Paused | GameplayBlock.PointerFree)) == GameplayBlock.None;

    /// <summary>Raises <paramref name="request"/> when gameplay input may act: the rule of every gameplay button.</summary>
    public static void RaiseIfOpen(Halyard.Event request)
    {
        if (IsOpen)
        {
            request.Call();
        }
    }

    /// <summary>Forgets what was seen; the tests' reset of the process-wide state calls it.</summary>
    public static void Reset()
    {
        s_frame = -1;
        s_now = GameplayBlock.None;
        s_previous = GameplayBlock.None;
        HoldsPointer = false;
    }

    private static GameplayBlock Evaluate()
    {
        GameplayBlock blocks = GameplayBlock.None;
        GamePlay? play = GamePlay.instance;
        if (GameManager.IsGamePaused || (play.Exists() && play!.IsPauseShown))
        {
            blocks |= GameplayBlock.Paused;
        }
        if (GameManager.IsGameFinished)
        {
            blocks |= GameplayBlock.Finished;
        }
        if (play.Exists())
        {
            if (play!.IsLevelOver)
            {
                blocks |= GameplayBlock.LevelOver;
            }
            if (play.IsResultShown)
            {
                blocks |= GameplayBlock.Dialog;
            }
            // A level always has the ads manager (the controller shows its banner at start).
            if (AdsManager.Instance.IsShowingFullScreen)
            {
                blocks |= GameplayBlock.Advert;
            }
        }
        WeaponChoose? chooser = WeaponChoose.instance;
        if (chooser.Exists() && chooser!.SceneObject.ActiveInHierarchy)
        {
            blocks |= GameplayBlock.Chooser;
        }
        if (HoldsPointer && Cursor.LockState != CursorLockMode.Locked)
        {
            blocks |= GameplayBlock.PointerFree;
        }
        return blocks;
    }
}
