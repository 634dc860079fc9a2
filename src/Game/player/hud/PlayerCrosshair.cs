using System;
using Engine.Core;
using Engine.UI;

namespace Ironpath;

/// <summary>
/// The crosshair at the screen centre: the neutral image, or the enemy image while a soldier or zombie is under
/// it. Both are switched off while the player could not shoot where it points (running, unarmed, throwing,
/// driving) and while a first-person scope replaces it.
/// </summary>
public class PlayerCrosshair : PlayStateElement
{
    public Image? peacefulCrosshair;
    public Image? enemyCrosshair;
    public bool showCrosshairWhileRunning = true;
    public PlayerBehaviour? _player;

    /// <summary>Whether the crosshair belongs on screen for the player's state.</summary>
    public static bool IsVisibleFor(PlayerBehaviour player, bool showWhileRunning)
    {
        ArgumentNullException.ThrowIfNull(player);
        if ((player.IsRunning && !showWhileRunning) || player.IsUnarmedMode || player.IsThrowingGrenade || player.IsDrivingVehicle)
        {
            return false;
        }
        PlayerWeapon? weapon = player.CurrentWeaponBehaviour;
        return !(player.IsAiming && weapon is not null && weapon.ScopeSettings.IsFPS);
    }

    /// <summary>True when the object, or one of its parents, is a soldier or a zombie, dead or alive.</summary>
    public static bool IsOpponent(Transform? hit)
    {
        if (hit is null || hit.SceneObject.IsDestroyed)
        {
            return false;
        }
        SceneObject o = hit.SceneObject;
        return o.GetComponentInParent<EnemyBehaviour>(includeInactive: true) is not null
            || o.GetComponentInParent<ZombieBehaviour>(includeInactive: true) is not null;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _player = PlayerBehaviour.instance;
    }

    protected override void OnFrame()
    {
        PlayerBehaviour? player = _player;
        if (player is null || player.IsDestroyed)
        {
            // A player made after this element started is picked up late rather than never.
            player = _player = PlayerBehaviour.instance;
        }
        // After death the crosshair keeps whatever it showed last.
        if (player is null || player.IsDestroyed || !player.IsAlive)
        {
            return;
        }
        if (!IsVisibleFor(player, showCrosshairWhileRunning))
        {
            SetForms(peaceful: false, enemy: false);
            return;
        }
        bool opponent = IsOpponent(player.FireHitObject);
        SetForms(peaceful: !opponent, enemy: opponent);
    }

    private void SetForms(bool peaceful, bool enemy)
    {
        if (peacefulCrosshair is not null)
        {
            peacefulCrosshair.Enabled = peaceful;
        }
        if (enemyCrosshair is not null)
        {
            enemyCrosshair.Enabled = enemy;
        }
    }
}
