using System;
using Engine.Core;
using Engine.Input;
using Ironpath;

public sealed partial class HouseAds
{
    // A game still running counts as above this scale; the level's pause keeps a trickle below it.
    private const float RunningScale = 0.001f;

    private float _heldScale = 1f;
    private bool _holdingTime;
    private CursorLockMode _heldLock;
    private bool _heldVisible = true;
    private bool _holdingCursor;
    private Action? _closeShowing;

    /// <summary>Closes the full-screen advert that is up, as its close button does; false when none is.</summary>
    public bool CloseFullScreen()
    {
        Action? close = _closeShowing;
        if (!IsShowingFullScreen || close is null)
        {
            return false;
        }
        close();
        return true;
    }

    /// <summary>
    /// A full-screen advert goes up. Like a phone putting the game behind an advert, the game stops while it is up
    /// (game time held at 0) and the pointer is freed so the close button can be pressed; both come back on close,
    /// as the game last asked for them.
    /// </summary>
    internal void BeginFullScreen(Action close)
    {
        IsShowingFullScreen = true;
        _closeShowing = close;
        HoldGame();
        Log.Info(CardShownLine);
    }

    internal void EndFullScreen()
    {
        IsShowingFullScreen = false;
        _closeShowing = null;
        Log.Info(CardClosedLine);
        if (_holdingTime)
        {
            _holdingTime = false;
            // A scale the game set meanwhile (its own pause) wins over the one held.
            if (Time.Scale == 0f)
            {
                Time.Scale = _heldScale;
            }
        }
        if (_holdingCursor)
        {
            _holdingCursor = false;
            // The game's own pause dialog needs the pointer and gives it back itself on resume; in every other
            // state the game's input frees the pointer again for a dialog that is up.
            if (!GameManager.IsGamePaused)
            {
                Cursor.LockState = _heldLock;
                Cursor.Visible = _heldVisible;
            }
        }
    }

    // Also runs every frame while an advert is up: a scene that starts behind it (a level after the store's
    // Play) restarts time and locks the pointer, which is taken back and kept for after.
    private void HoldGame()
    {
        if (Time.Scale > RunningScale)
        {
            _heldScale = Time.Scale;
            _holdingTime = true;
            Time.Scale = 0f;
        }
        if (!_holdingCursor)
        {
            _heldLock = Cursor.LockState;
            _heldVisible = Cursor.Visible;
            _holdingCursor = true;
        }
        else if (Cursor.LockState != CursorLockMode.None || !Cursor.Visible)
        {
            _heldLock = Cursor.LockState;
            _heldVisible = Cursor.Visible;
        }
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
    }
}
