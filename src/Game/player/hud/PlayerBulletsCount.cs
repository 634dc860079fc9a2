using System;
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

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;
    private Action? _tryShow;
    private Action? _refresh;
    private Action<PlayerWeapon>? _onDropWeapon;

    public override void Subscribe()
    {
        _show ??= Show;
        _hide ??= Hide;
        _tryShow ??= TryShow;
        _refresh ??= RefreshText;
        _onDropWeapon ??= OnDropWeapon;
        Events.GamePaused += _hide;
        Events.PlayerDied += _hide;
        Events.PlayerGetInVehicle += _hide;
        Events.PlayerHideWeapon += _hide;
        Events.PlayerShowWeapon += _show;
        Events.PlayerDropWeapon += _onDropWeapon;
        Events.PlayerGetOutVehicle += _tryShow;
        Events.GameResumed += _tryShow;
        Events.PlayerReloaded += _refresh;
        Events.PlayerFire += _refresh;
    }

    public override void Unsubscribe()
    {
        if (_show is null || _hide is null || _tryShow is null || _refresh is null || _onDropWeapon is null)
        {
            return;
        }
        Events.GamePaused -= _hide;
        Events.PlayerDied -= _hide;
        Events.PlayerGetInVehicle -= _hide;
        Events.PlayerHideWeapon -= _hide;
        Events.PlayerShowWeapon -= _show;
        Events.PlayerDropWeapon -= _onDropWeapon;
        Events.PlayerGetOutVehicle -= _tryShow;
        Events.GameResumed -= _tryShow;
        Events.PlayerReloaded -= _refresh;
        Events.PlayerFire -= _refresh;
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
