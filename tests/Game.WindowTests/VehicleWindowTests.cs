using System;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The first desert level with the keyboard and mouse: the player walks up to the parked car, gets in with F,
/// drives off with W and gets out again; then the same with the touch controls on, whose driving buttons show
/// while in the car. Screenshots are kept in the temp folder's "ironfront-vehicle-shots".
/// </summary>
public sealed class VehicleWindowTests : PlayedWindowTest
{
    // The middle of the get-in button, at the top centre.
    private const int GetInButtonY = 156;

    public VehicleWindowTests()
        : base("ironfront-vehicle-shots")
    {
    }

    [SkippableFact]
    public void The_player_walks_to_the_car_gets_in_drives_off_and_gets_out()
    {
        WindowPlayer player = StartPlayer();
        Seed(CarSave(touch: false));
        using var game = StartIn("GamePlay3");
        player.MoveTo(640, 360);
        WaitForGunDrawn(game);

        PngImage near = WalkUpToTheCar(player, game, touch: false);
        // The camera swings behind the car.
        PngImage inside = player.WaitForShot(game, "in-the-car", shot => near.DifferenceFrom(shot) > 6, WindowPlayer.FactTimeout);

        // Holding W drives the car off, and a little D steers it.
        player.KeyDown("w");
        player.WaitForShot(game, "driving", shot => inside.DifferenceFrom(shot) > 8, WindowPlayer.FactTimeout);
        player.HoldKey("d", 0.7f);
        player.KeyUp("w");
        player.HoldKey("space", 1.5f);

        player.Tap("f");
        Assert.True(game.WaitForLine("Player got out", TimeSpan.FromSeconds(5)), "F did not take the player out of the car");
        // The view changes on leaving.
        player.WaitForShot(game, "out-of-the-car", shot => near.DifferenceFrom(shot) > 5, WindowPlayer.FactTimeout);
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void With_touch_controls_on_the_driving_buttons_show_in_the_car_and_its_gas_button_drives()
    {
        WindowPlayer player = StartPlayer();
        Seed(CarSave(touch: true));
        using var game = StartIn("GamePlay3");
        WaitForGunDrawn(game);
        PngImage near = WalkUpToTheCar(player, game, touch: true);
        // The view moves behind the car.
        PngImage inside = player.WaitForShot(game, "touch-in-the-car", shot => near.DifferenceFrom(shot) > 6, WindowPlayer.FactTimeout);

        // Gas sits at the lower right: 130 px in, 195 px up; held, it moves the car.
        player.PressAt(1150, 525, game);
        player.WaitForShot(game, "touch-driven", shot => inside.DifferenceFrom(shot) > 6, WindowPlayer.FactTimeout);
        player.Release(game);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    // Steps towards the car, trying the use key (or with touch controls the get-in button) after each step, until
    // the player is in; looks a little down first, at the car's door rather than over its roof.
    // The touch layout's crouch button, lower right of the jump button.
    private const int CrouchButtonX = 860;
    private const int CrouchButtonY = 640;

    private static PngImage WalkUpToTheCar(WindowPlayer player, GameProcess game, bool touch)
    {
        string prefix = touch ? "touch-approach-" : "approach-";
        if (touch)
        {
            // The look pad turns the view less per pixel than the locked mouse does, and now and then the game misses
            // a drag this quick; crouching as well lowers the eye under the roof line, so the aim meets the car.
            player.PressAt(900, 250, game);
            player.MoveBy(0, 150);
            player.Release(game);
            player.Click(CrouchButtonX, CrouchButtonY, game);
        }
        else
        {
            player.MoveBy(0, 30);
        }
        PngImage view = player.Shot(game, prefix + "start");
        for (int step = 0; step < 12; step++)
        {
            if (touch)
            {
                // The get-in button at the top centre, pressed with the mouse standing in for a finger.
                player.Click(640, GetInButtonY, game);
            }
            else
            {
                player.Tap("f");
            }
            if (game.WaitForLine("Player got in", TimeSpan.FromSeconds(1)))
            {
                return view;
            }
            if (touch)
            {
                // The joystick's centre is 190 px in and 175 px up; pushing its knob up walks.
                player.PressAt(190, 545, game);
                player.MoveBy(0, -70);
                player.Release(game);
            }
            else
            {
                player.HoldKey("w", 0.35f);
            }
            view = player.Shot(game, prefix + step);
        }
        Assert.Fail("never got into the car:\n" + game.Output);
        return null!;
    }

    /// <summary>A save past the first run with the M4 and the scout car.</summary>
    private static SaveSeed CarSave(bool touch) =>
        SaveSeed.PastFirstRun().Owning(2).InHand(2).Set(SaveKeys.CurrentVehicle, 0).Touch(touch);
}
