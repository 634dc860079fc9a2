using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

/// <summary>The HUD in the first real gameplay scene: its dialogs beside the level controller's, and the chooser under the pointer.</summary>
public sealed class HudSceneTests : IDisposable
{
    private readonly GameSceneFixture _game = new(save: new SaveSeed().OwningEveryGun().InHand(2));
    private readonly GamePlay _play;

    public HudSceneTests()
    {
        // Past the drawing of the saved gun.
        _game.Load(GameScenes.Gameplay[0], 90);
        _play = _game.Play;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_huds_pause_and_the_bus_pause_are_one_pause_with_the_controllers_dialog()
    {
        // The HUD's pause icon goes through the game manager: time stops and the one pause is announced.
        _play.OnPause();
        Assert.True(_play.PausePanel!.ActiveSelf);
        Assert.True(GameManager.IsGamePaused);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(0f, Engine.Audio.AudioSettings.MasterVolume);
        // The controller's dialog is the only one the pause brings up.
        Assert.All(
            Array.FindAll(EngineObject.FindObjectsOfType<Engine.UI.Text>(), t => t.Content == "PAUSED"),
            t => Assert.True(t.Transform.IsChildOf(_play.PausePanel.Transform)));

        Events.GamePauseRequested.Call();
        _game.Host.Step(2);
        Assert.True(_play.PausePanel.ActiveSelf);

        // The interstitial the pause brings covers the dialog until the player closes it.
        _game.Host.Click(HouseAdsLayout.Close);
        _game.Host.Click(GameplayLayout.Resume);
        _game.Host.Step(2);
        Assert.False(_play.PausePanel.ActiveSelf);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.Scale);
        Assert.True(_play.GamePlayPanel!.ActiveSelf);
        Assert.True(EngineObject.FindObjectOfType<PlayerCrosshair>()!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Letting_go_of_the_chooser_over_a_slot_draws_that_gun()
    {
        // Holding the key frees the pointer for the chooser.
        _game.Host.Input.SetKey(KeyCode.P, true);
        _game.Host.Step();
        Vector2 slot = PlayerHudBuilder.SlotOffset(5);
        _game.Host.Input.MoveMouseTo(new Vector2(640f + slot.X, 360f - slot.Y));
        _game.Host.Step(2);
        _game.Host.Input.SetKey(KeyCode.P, false);
        _game.Host.Step(90);

        Assert.Equal(5, _game.Store.GetInt(SaveKeys.CurrentGun));
        Assert.Equal(5, PlayerBehaviour.instance!.CurrentWeaponIndex);
        Events.WeaponChooseStartRequest.Call();
        WeaponChoose chooser = WeaponChoose.instance!;
        Assert.True(WeaponChoose.CarriedColor == chooser.buttons[5]!.imageWeapon!.Color);
        Assert.True(WeaponChoose.OwnedColor == chooser.buttons[2]!.imageWeapon!.Color);
    }
}
