using System;
using Halyard;

namespace Ironpath;

/// <summary>
/// The weapon group: fire (every frame while held), reload and aim. Shown only while the player is on foot with a
/// weapon out and playing.
/// </summary>
public class PlayerWeaponMobileInput : MobileInputGroup
{
    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _tryShow;
    private Action? _hide;
    private Action<PlayerWeapon>? _hideOnDrop;

    public override void Subscribe()
    {
        base.Subscribe();
        _tryShow ??= TryShow;
        _hide ??= Hide;
        _hideOnDrop ??= HideOnDrop;
        Events.SceneLoaded += _tryShow;
        Events.GameResumed += _tryShow;
        Events.PlayerGetOutVehicle += _tryShow;
        Events.PlayerShowWeapon += _tryShow;
        Events.GamePaused += _hide;
        Events.GameFinished += _hide;
        Events.PlayerGetInVehicle += _hide;
        Events.PlayerHideWeapon += _hide;
        Events.PlayerDropWeapon += _hideOnDrop;
    }

    public override void Unsubscribe()
    {
        if (_tryShow is not null)
        {
            Events.SceneLoaded -= _tryShow;
            Events.GameResumed -= _tryShow;
            Events.PlayerGetOutVehicle -= _tryShow;
            Events.PlayerShowWeapon -= _tryShow;
            Events.GamePaused -= _hide!;
            Events.GameFinished -= _hide!;
            Events.PlayerGetInVehicle -= _hide!;
            Events.PlayerHideWeapon -= _hide!;
            Events.PlayerDropWeapon -= _hideOnDrop!;
        }
        base.Unsubscribe();
    }

    // The fire button's own hold already skips frames under an overlay and a hold that began under one.
    public void OnFireStay() => Events.FireRequested.Call();

    public void OnReloadClick() => GameplayInput.RaiseIfOpen(Events.ReloadRequested);

    public void OnAimActivateClick() => GameplayInput.RaiseIfOpen(Events.AimActivateRequested);

    private void TryShow()
    {
        if (!IsPlayerDriving && !IsPlayerUnarmed)
        {
            Show();
        }
    }

    private void HideOnDrop(PlayerWeapon weapon) => Hide();
}
