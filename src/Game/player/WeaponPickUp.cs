using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>
/// Lets a gun be dropped into the world and picked up again by walking into it: a trigger that is on while the
/// gun lies and off while it is held.
/// </summary>
public class WeaponPickUp : Behaviour, ITriggerHandler
{
    // How far in front of the player a dropped gun is put down.
    private const float DropDistance = 3f;

    /// <summary>The hand bone the gun goes under when picked up.</summary>
    public Transform? parentBone;

    public Vector3 localPosition;
    public Vector3 localEulerAngles;

    private Collider? _collider;
    private PlayerWeapon? _playerWeapon;

    public event Action? OnWeaponPickedUpEvent;

    public event Action? OnWeaponDroppedEvent;

    /// <summary>Takes the gun into a free slot of the player and puts it in the hand; a player with full slots leaves it lying.</summary>
    public void PickUpWeapon(PlayerBehaviour player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!player.CanPickUpWeapon() || _playerWeapon is null)
        {
            return;
        }
        player.PickUpWeapon(_playerWeapon);
        SetTrigger(false);
        Transform.SetParent(parentBone, false);
        Transform.LocalPosition = localPosition;
        Transform.LocalEulerAngles = localEulerAngles;
        _playerWeapon.UpdateParent();
        OnWeaponPickedUpEvent?.Invoke();
    }

    /// <summary>Puts the gun down in front of the player carrying it, at hand height; it stays there until walked into.</summary>
    public void DropWeapon()
    {
        PlayerBehaviour? carrier = SceneObject.GetComponentInParent<PlayerBehaviour>(includeInactive: true);
        if (carrier is not null)
        {
            Transform.Position += carrier.Transform.Forward * DropDistance;
        }
        if (Transform.Parent is { } hand)
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(p.X, hand.Position.Y, p.Z);
        }
        Transform.Unparent();
        SetTrigger(true);
        OnWeaponDroppedEvent?.Invoke();
    }

    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SceneObject.GetComponent<PlayerBehaviour>() is { } player)
        {
            PickUpWeapon(player);
        }
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _collider = SceneObject.GetComponent<Collider>();
        if (_collider is not null)
        {
            _collider.IsTrigger = true;
        }
        _playerWeapon = SceneObject.GetComponent<PlayerWeapon>();
    }

    private void SetTrigger(bool on)
    {
        if (_collider is not null)
        {
            _collider.Enabled = on;
        }
    }
}
