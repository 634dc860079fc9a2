using Halyard;

namespace Ironpath;

/// <summary>
/// The weapon group: fire (every frame while held), reload and aim. Shown only while the player is on foot with a
/// weapon out and playing.
/// </summary>
public class PlayerWeaponMobileInput : MobileInputGroup
{
    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.SceneLoaded, TryShow);
        Listen(Events.GameResumed, TryShow);
        Listen(Events.PlayerGetOutVehicle, TryShow);
        Listen(Events.PlayerShowWeapon, TryShow);
        Listen(Events.GamePaused, Hide);
        Listen(Events.GameFinished, Hide);
        Listen(Events.PlayerGetInVehicle, Hide);
        Listen(Events.PlayerHideWeapon, Hide);
        Listen(Events.PlayerDropWeapon, HideOnDrop);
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
