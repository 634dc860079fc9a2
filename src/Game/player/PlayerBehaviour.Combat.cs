/*
 * Carries out the player's grenade throw, applies damage and healing, ends the player's life and
 * adapts the body to a vehicle. A throw begins with a request that spends one saved grenade and
 * spawns it in the hand; a second request sets the throw trigger, and events of the clip then
 * release the grenade and clear IsThrowingGrenade. Bullets, zombies and the HP methods go through
 * AddDeltaHP, which calls Die at zero health, while a grenade blast close enough calls Die
 * directly.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Halyard;

namespace Ironpath;

public partial class PlayerBehaviour
{
    // A blast of the player's own grenade closer than this to the player's feet kills; farther does nothing.
    private const float OwnGrenadeLethalDistance = 2f;

    private void OnGrenadeStartThrowRequest()
    {
        if (!IsAlive || grenadeSettings.GrenadePrefab is null || IsThrowingGrenade || IsReloading || IsDrivingVehicle)
        {
            return;
        }
        int stock = SavedState.GetInt(SaveKeys.Grenade);
        if (stock < 1)
        {
            return;
        }
        // The stock is spent at the wind-up, not at the release, and is saved before the display
        // is told to update: a stock of 3 is already 2 while the grenade is in the hand.
        SavedState.SetInt(SaveKeys.Grenade, stock - 1);
        GamePlay.instance?.UpdateGrenadeInfo();
        GrenadeStartThrow();
    }

    private void OnGrenadeFinishThrowRequest()
    {
        // IsAlive is not tested here: Die raises this request after clearing that flag, and a test
        // would block the throw it wants finished.
        if (IsThrowingGrenade)
        {
            GrenadeFinishThrow();
        }
    }

    /// <summary>The wind-up: a live grenade appears in the hand and its fuse starts.</summary>
    public void GrenadeStartThrow()
    {
        if (IsAiming)
        {
            DeactivateAiming();
        }
        _animator?.SetTrigger(animationsParameters.standGrenadeTrigger);
        IsThrowingGrenade = true;
        Prefab? template = grenadeSettings.GrenadePrefab;
        if (template is null)
        {
            return;
        }
        Transform? at = grenadeSettings.GrenadePosition;
        Vector3 position = at?.Position ?? Transform.Position;
        Quaternion rotation = at?.Rotation ?? Transform.Rotation;
        SceneObject grenade = Instantiate(template, position, rotation, grenadeSettings.GrenadeArmParent);
        _currentGrenade = grenade;
        grenade.GetComponent<AbstractGrenade>()?.OnReady();
        Events.PlayerStartGrenadeThrow.Call();
    }

    public void GrenadeFinishThrow() => _animator?.SetTrigger(animationsParameters.standThrowGrenadeTrigger);

    /// <summary>Animation event at the release moment of the throw.</summary>
    public void GrenadeStartFlying()
    {
        // The fuse runs from the wind-up, so the grenade may be gone by the release; the finish
        // event below is raised even then.
        if (_currentGrenade.Exists() && _currentGrenade!.GetComponent<AbstractGrenade>() is { } grenade)
        {
            grenade.Throw(GetGreandeVelocity());
        }
        Events.PlayerFinishGreandeThrow.Call();
    }

    /// <summary>Animation event at the end of the throw clip.</summary>
    public void GrenadeThrown() => IsThrowingGrenade = false;

    /// <summary>The throw's start velocity: along the view, and up.</summary>
    public Vector3 GetGreandeVelocity()
    {
        // A level view along (0, 0, 1) gives (0, 7, 10), a speed of about 12.2. The lift is along
        // world up, whatever the pitch of the view.
        Vector3 forward = Camera.Main?.Transform.Forward ?? Transform.Forward;
        return (forward * 10f) + new Vector3(0f, 7f, 0f);
    }

    public void OnBulletHit(EnemyBullet bullet)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        sounds.PlaySound(sounds.HitSound);
        // Damage comes before the hit event, so listeners see the reduced health, and a fatal
        // bullet raises PlayerDied before PlayerBulletHit.
        AddDeltaHP(-bullet.damage);
        Events.PlayerBulletHit.Call(bullet);
    }

    public void OnZombieHit(ZombieBehaviour zombie)
    {
        ArgumentNullException.ThrowIfNull(zombie);
        sounds.PlaySound(sounds.HitSound);
        AddDeltaHP(-zombie.damage);
        Events.PlayerZombieHit.Call(zombie);
    }

    public void OnGrenadeHit(AbstractGrenade grenade)
    {
        ArgumentNullException.ThrowIfNull(grenade);
        if (Vector3.Distance(Transform.Position, grenade.Transform.Position) < OwnGrenadeLethalDistance)
        {
            Die();
        }
    }

    public void IncreaseHP(float delta) => AddDeltaHP(delta);

    public void DecreaseHP(float amount) => AddDeltaHP(-amount);

    /// <summary>Changes health within 0..500; reaching 0 kills. Damage after death still counts and still reports.</summary>
    public void AddDeltaHP(float delta)
    {
        // With 30 health left, a delta of -50 clamps to 0 and kills. Healing a dead player raises
        // hp but leaves IsAlive false.
        hp = Math.Clamp(hp + delta, 0f, MaxHP);
        Events.PlayerChangedHP.Call();
        if (hp <= 0f)
        {
            Die();
        }
    }

    public void Die()
    {
        if (!IsAlive)
        {
            return;
        }
        // Cleared before the events below go out, so a listener that deals more damage cannot make
        // the rest of this method run twice.
        IsAlive = false;
        if (_characterController is not null)
        {
            _characterController.Enabled = false;
        }
        if (!IsDrivingVehicle)
        {
            _animator?.SetTrigger(animationsParameters.dieTrigger);
        }
        _animator?.SetBool(animationsParameters.aimingBool, false);
        if (IsThrowingGrenade)
        {
            Events.GrenadeFinishThrowRequest.Call();
        }
        if (IsAiming)
        {
            DeactivateAiming();
        }
        Events.PlayerDied.Call();
        GamePlay.instance?.OnFail();
    }

    private void OnPlayerGetInVehicle()
    {
        _animator?.SetBool(animationsParameters.vehicleBool, true);
        if (IsAiming)
        {
            DeactivateAiming();
        }
        CurrentWeaponBehaviour?.SceneObject.SetActive(false);
        if (_characterController is not null)
        {
            _characterController.DetectCollisions = false;
        }
    }

    private void OnPlayerGetOutVehicle()
    {
        _animator?.SetBool(animationsParameters.vehicleBool, false);
        CurrentWeaponBehaviour?.SceneObject.SetActive(true);
        // Collisions come back two physics steps later, not in the same call that brings the gun
        // back.
        DelayAction(2f * Time.PhysicsStep, RestoreCollisions, false);
    }

    private void RestoreCollisions()
    {
        if (_characterController is not null)
        {
            _characterController.DetectCollisions = true;
        }
    }

    // Animation events of the jump and land clips.

    public void StartJumping() => IsJumping = true;

    /// <summary>
    /// IsJumping follows the clip's events; the upward push has its own flag, _jumpingTriggered,
    /// and the two can end at different times.
    /// </summary>
    public void FinishedJumping() => IsJumping = false;

    public void LandSound() => sounds.PlaySound(sounds.LandSound);
}
