using System.Globalization;
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// Magazine and reserve of the current weapon as "29/30". Hidden while there is no weapon to count (driving,
/// holstered, dropped, paused, dead); the text is written only when one of the two numbers changed.
/// </summary>
public class PlayerBulletsCount : CanvasElement
{
    public Text? bulletsCountText;

    private int _shownInMag = -1;
    private int _shownAmount = -1;
    private Text? _shownOn;

    public override void Subscribe()
    {
        Listen(Events.GamePaused, Hide);
        Listen(Events.PlayerDied, Hide);
        Listen(Events.PlayerGetInVehicle, Hide);
        Listen(Events.PlayerHideWeapon, Hide);
        Listen(Events.PlayerShowWeapon, Show);
        Listen(Events.PlayerDropWeapon, OnDropWeapon);
        Listen(Events.PlayerGetOutVehicle, TryShow);
        Listen(Events.GameResumed, TryShow);
        Listen(Events.PlayerReloaded, RefreshText);
        Listen(Events.PlayerFire, RefreshText);
    }

    public override void OnStartShowing() => RefreshText();

    /// <summary>Shows the count when there is a player on foot with a current weapon, and hides it otherwise.</summary>
    public void TryShow()
    {
        PlayerBehaviour? player = PlayerBehaviour.instance;
        if (player is null || player.IsDestroyed || player.IsDrivingVehicle || player.CurrentWeaponBehaviour is null)
        {
            Hide();
            return;
        }
        Show();
    }

    /// <summary>Writes the current weapon's magazine and reserve, when either differs from what the text shows.</summary>
    public void RefreshText()
    {
        Text? text = bulletsCountText;
        PlayerBehaviour? player = PlayerBehaviour.instance;
        PlayerWeapon? weapon = player is null || player.IsDestroyed ? null : player.CurrentWeaponBehaviour;
        if (text is null || weapon is null)
        {
            return;
        }
        int inMag = weapon.BulletsInMag;
        int amount = weapon.BulletsAmount;
        if (inMag == _shownInMag && amount == _shownAmount && ReferenceEquals(text, _shownOn))
        {
            return;
        }
        _shownInMag = inMag;
        _shownAmount = amount;
        _shownOn = text;
        text.Content = Format(inMag, amount);
    }

    /// <summary>"{0}/{1}" of the magazine and the reserve.</summary>
    public static string Format(int inMag, int amount) =>
        string.Concat(inMag.ToString(CultureInfo.InvariantCulture), "/", amount.ToString(CultureInfo.InvariantCulture));

    // Any drop hides the count, the current gun's or not; the next shown weapon brings it back.
    private void OnDropWeapon(PlayerWeapon _) => Hide();
}
