using System;
using Halyard;

namespace Ironpath;

public partial class PlayerBehaviour
{
    // Hides every gun, then draws the saved one when the scene designated a starting weapon that is in a slot.
    private void InitializeWeapon()
    {
        PlayerWeapon?[] slots = weaponSettings.AllWeapons;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i]?.Deactivate();
        }
        PlayerWeapon? designated = weaponSettings.CurrentWeapon;
        if (designated is not null)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i] is { } weapon && weapon.SceneObject.Tag == designated.SceneObject.Tag)
                {
                    int saved = SavedState.GetInt(SaveKeys.CurrentGun);
                    // A saved slot that holds no gun starts holstered: left current, the designated gun
                    // would fire unseen from the hidden model.
                    if (saved >= 0 && saved < slots.Length && slots[saved] is not null)
                    {
                        SetCurrentWeapon(saved);
                        return;
                    }
                    break;
                }
            }
        }
        ChangeWeaponUtility(hide: true);
    }

    /// <summary>Selects a slot; selecting the held gun again holsters it. Empty or unknown slots change nothing.</summary>
    public void SetCurrentWeapon(int slot)
    {
        PlayerWeapon?[] slots = weaponSettings.AllWeapons;
        if (slot < 0 || slot >= slots.Length || slots[slot] is null)
        {
            return;
        }
        if (slot == CurrentWeaponIndex)
        {
            ChangeWeaponUtility(hide: true);
            return;
        }
        ChangeWeaponUtility(hide: false);
        CurrentWeaponIndex = slot;
    }

    /// <summary>Starts a weapon change; the guns themselves swap at <see cref="UnequipEvent"/>.</summary>
    public void ChangeWeaponUtility(bool hide)
    {
        if (IsAiming)
        {
            DeactivateAiming();
        }
        sounds.PlaySound(sounds.ChangeWeaponSound);
        _animator?.SetTrigger(animationsParameters.changeWeaponTrigger);
        IsUnarmedMode = hide;
        _animator?.SetInteger(animationsParameters.weaponInt, hide ? -1 : 0);
    }

    public void Fire()
    {
        PlayerWeapon? weapon = CurrentWeaponBehaviour;
        if (weapon is null)
        {
            return;
        }
        weapon.Fire(FirePoint);
        Events.PlayerFire.Call();
        if (weapon.BulletsInMag <= 0)
        {
            Events.ReloadRequested.Call();
        }
    }

    public void Reload()
    {
        IsReloading = true;
        _animator?.SetTrigger(animationsParameters.reloadTrigger);
        CurrentWeaponBehaviour?.Reload();
        if (IsAiming)
        {
            DeactivateAiming();
        }
    }

    /// <summary>Empties a slot, putting its gun down in front of the player; a gun that cannot lie in the world stays.</summary>
    public void DropWeapon(int slot)
    {
        PlayerWeapon?[] slots = weaponSettings.AllWeapons;
        if (slot < 0 || slot >= slots.Length || slots[slot] is not { } weapon
            || weapon.SceneObject.GetComponent<WeaponPickUp>() is not { } pickUp)
        {
            return;
        }
        if (IsAiming)
        {
            DeactivateAiming();
        }
        sounds.PlaySound(sounds.ChangeWeaponSound);
        if (slot == CurrentWeaponIndex)
        {
            IsUnarmedMode = true;
            _animator?.SetInteger(animationsParameters.weaponInt, -1);
            CurrentWeaponBehaviour = null;
            CurrentWeaponIndex = -1;
            // The reload goes with the gun: the clip's end no longer refills anything.
            IsReloading = false;
        }
        // Put down mid-reload, the gun keeps the magazine it had, and shoots again once picked up.
        weapon.CancelReload();
        weapon.Activate();
        pickUp.DropWeapon();
        slots[slot] = null;
        Events.PlayerDropWeapon.Call(weapon);
    }

    /// <summary>True when a slot is free for a gun lying in the world.</summary>
    public bool CanPickUpWeapon() => Array.IndexOf(weaponSettings.AllWeapons, null) >= 0;

    /// <summary>Puts a gun into the first free slot and selects it; only called after <see cref="CanPickUpWeapon"/>.</summary>
    public void PickUpWeapon(PlayerWeapon w)
    {
        int slot = Array.IndexOf(weaponSettings.AllWeapons, null);
        if (slot < 0)
        {
            return;
        }
        weaponSettings.AllWeapons[slot] = w;
        SetCurrentWeapon(slot);
        Events.PlayerPickedUpWeapon.Call(w);
    }

    /// <summary>The log line written when a weapon change has finished and the gun is in hand.</summary>
    public const string WeaponReadyLine = "Weapon change finished";

    // Animation events of the weapon-change clip.

    public void StartChangingWeapon() => IsSwapingWeapon = true;

    public void FinishChangingWeapon()
    {
        IsSwapingWeapon = false;
        Engine.Core.Log.Info(WeaponReadyLine);
    }

    /// <summary>The moment of a weapon change at which the old gun is put away and the new one drawn.</summary>
    public void UnequipEvent()
    {
        CurrentWeaponBehaviour?.Deactivate();
        if (IsUnarmedMode)
        {
            CurrentWeaponIndex = -1;
            CurrentWeaponBehaviour = null;
            Events.PlayerHideWeapon.Call();
            return;
        }
        PlayerWeapon?[] slots = weaponSettings.AllWeapons;
        PlayerWeapon? next = CurrentWeaponIndex >= 0 && CurrentWeaponIndex < slots.Length ? slots[CurrentWeaponIndex] : null;
        CurrentWeaponBehaviour = next;
        if (next is null)
        {
            return;
        }
        next.Activate();
        Events.PlayerShowWeapon.Call();
    }

    /// <summary>
    /// Animation event at the end of the reload clip: the magazine is full again. The clip of a reload cut short by a
    /// drop still ends, perhaps with another gun (or the same one, picked up again) in the hand: it refills nothing.
    /// </summary>
    public void FinishedReloading()
    {
        if (!IsReloading)
        {
            return;
        }
        if (CurrentWeaponBehaviour is { IsReloading: true } weapon)
        {
            weapon.ReloadFinished();
        }
        IsReloading = false;
        Events.PlayerReloaded.Call();
    }

    /// <summary>Selects, when the level starts, the gun whose tag the weapon-choice screen saved.</summary>
    public sealed class SelectMenuWeaponUtil
    {
        private readonly PlayerBehaviour _player;

        public SelectMenuWeaponUtil(PlayerBehaviour player)
        {
            _player = player;
        }

        public void SelectMenuWeapon()
        {
            string tag = SaveLoad.WeaponTag;
            if (tag.Length == 0)
            {
                return;
            }
            PlayerWeapon?[] slots = _player.AllWeapons;
            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i] is { } weapon && weapon.SceneObject.CompareTag(tag))
                {
                    if (!ReferenceEquals(weapon, _player.CurrentWeaponBehaviour))
                    {
                        _player.SetCurrentWeapon(i);
                    }
                    return;
                }
            }
        }
    }
}
