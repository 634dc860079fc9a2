using System;
using Engine.Core;
using Halyard;

namespace Ironpath;

public partial class ZombieBehaviour
{
    /// <summary>A bullet through one of the hit zones: health − bullet damage × the zone's multiplier; ignored once dead.</summary>
    public void OnBulletHit(AbstractBullet bullet, float damageMultiplier)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        if (!IsAlive())
        {
            return;
        }
        hp -= bullet.damage * damageMultiplier;
        onHpChanged?.Invoke();
        if (bloodEffect.Exists())
        {
            // An effect on the zombie's own object would drag the zombie to the wound.
            if (!ReferenceEquals(bloodEffect!.SceneObject, SceneObject))
            {
                bloodEffect.Transform.Position = bullet.Transform.Position;
            }
            bloodEffect.Stop();
            bloodEffect.Play();
        }
        if (hp <= 0f)
        {
            ChangeState(deathState);
        }
    }

    /// <summary>A blast kills at once, whatever the health.</summary>
    public void OnGrenadeHit(AbstractGrenade grenade)
    {
        if (IsAlive())
        {
            ChangeState(deathState);
        }
    }

    /// <summary>Run over: fatal only while the player drives.</summary>
    public void OnVehicleCollision()
    {
        if (IsAlive() && player is { IsDestroyed: false, IsDrivingVehicle: true })
        {
            ChangeState(deathState);
        }
    }

    private void OnPlayerDied()
    {
        if (IsAlive())
        {
            ChangeState(playerDiedState);
        }
    }

    // Not reported to the level controller: zombies count towards no quota and pay no kill reward.
    private void Die()
    {
        if (_characterController is not null)
        {
            _characterController.Enabled = false;
        }
        if (_navMeshAgent is not null)
        {
            _navMeshAgent.Enabled = false;
        }
        _animator?.SetTrigger(DeathHash);
        onDied?.Invoke();
        Events.ZobmieKilled.Call(this);
        if (bloodEffect.Exists())
        {
            // An effect on the zombie's own object goes alone, not with the body.
            EngineObject effect = ReferenceEquals(bloodEffect!.SceneObject, SceneObject) ? bloodEffect : bloodEffect.SceneObject;
            Destroy(effect, bloodEffect.Duration);
        }
        Destroy(SceneObject, dieTime);
    }
}
