/*
 * Loads the first gameplay scene and checks who gets the mouse in it: the desktop input, which
 * locks the cursor, or the touch controls, which take the mouse for a finger. Both tests build the
 * scene through Load, and the touch setting has to be saved before that call. Dispose ends the
 * fixture after each test.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Input;

/// <summary>The input of the first gameplay scene as it is built, with the touch controls switched off and on.</summary>
public sealed class GameplayInputSceneTests : IDisposable
{
    private readonly GameSceneFixture _game = new(save: new SaveSeed().Owning(1));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_touch_controls_the_cursor_is_held_in_play_freed_by_the_pause_and_held_again_on_resume()
    {
        Load();

        Assert.Null(EngineObject.FindObjectOfType<TouchControls>());
        Assert.True(EngineObject.FindObjectOfType<DesktopInput>()!.isCursorLocked);
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));

        // No frame is stepped between request and check: the whole way from the request to the
        // freed cursor runs inside Call.
        Events.GamePauseRequested.Call();
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
        Events.GameResumeRequested.Call();
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void With_touch_controls_the_mouse_works_the_stick_as_a_finger_and_fires_nothing()
    {
        SavedState.SetFlag(SaveKeys.TouchControls, true);
        Load();
        int fired = 0;
        // Kept in a variable so that the finally block removes this same delegate from the static
        // event.
        Action count = () => fired++;
        Events.FireRequested += count;
        try
        {
            Assert.Equal(CursorLockMode.None, Cursor.LockState);
            PlayerMobileInput movement = EngineObject.FindObjectOfType<PlayerMobileInput>()!;
            Assert.True(movement.SceneObject.ActiveSelf);
            Vector2 centre = movement.joystick!._imgBackground!.Rect.LocalPointToScreenPoint(Vector2.Zero);

            _game.Host.Input.MoveMouseTo(centre);
            _game.Host.Step();
            _game.Host.Input.SetMouseButton(0, true);
            _game.Host.Step();
            // The press has already landed on the stick's centre, so this is a drag; 200 up from
            // there is expected to give full forward movement and running.
            _game.Host.Input.MoveMouseTo(centre - new Vector2(0f, 200f));
            _game.Host.Step(2);

            Assert.Equal(1f, InputController.VerticalMovement, 4);
            Assert.True(InputController.IsRun);
            Assert.Equal(0, fired);
        }
        finally
        {
            Events.FireRequested -= count;
        }
    }

    // The application services announce the load in the game; here the test does.
    private void Load()
    {
        _game.Load(GameScenes.Gameplay[0], 2);
        Events.SceneLoaded.Call();
        _game.Host.Step(20);
    }
}
