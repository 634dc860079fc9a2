/*
 * Turns the three ways a soldier can be hurt into one death. Each entry point checks IsAlive, and
 * a fatal one goes through Kill into the death state, which calls Die. Die takes the soldier off
 * the level's roster, reports the kill to GamePlay, hands the body to physics or to the death
 * animation, drops its gear, announces the death and schedules the removal.
 */
using Engine.Core;
using Engine.Physics;
using Halyard;

namespace Ironpath;

// Hits, grenades, vehicle impacts and the death that follows.
public partial class EnemyBehaviour
{
    /// <summary>Loses the bullet's damage × <paramref name="damageMultiplier"/>; dies at 0 or less. Ignored once dead.</summary>
    public void OnBulletHit(AbstractBullet bullet, float damageMultiplier)
    {
        System.ArgumentNullException.ThrowIfNull(bullet);
        if (!IsAlive())
        {
            return;
        }
        // hp is not clamped, so onHpChanged can see a negative value: 20 hp hit by 30 damage × 1
        // leaves -10, and the kill follows.
        hp -= bullet.damage * damageMultiplier;
        onHpChanged?.Invoke();
        if (BloodEffect is { } blood && blood.Exists())
        {
            blood.Transform.Position = bullet.Transform.Position;
            // Stopped first so that a second hit restarts an effect that is still playing.
            blood.Stop();
            blood.Play();
        }
        if (hp <= 0f)
        {
            Kill();
        }
        else
        {
            HearShot(bullet.StartPosition);
        }
    }

    /// <summary>A grenade's blast kills at once, whatever the health.</summary>
    public void OnGrenadeHit(AbstractGrenade grenade)
    {
        if (IsAlive())
        {
            Kill();
        }
    }

    /// <summary>Run over: kills only while the player is driving.</summary>
    public void OnVehicleCollision()
    {
        if (IsAlive() && player is { IsDrivingVehicle: true } driver && !driver.IsDestroyed)
        {
            Kill();
        }
    }

    private void Kill()
    {
        Prepare();
        ChangeState(deathState);
    }

    // Entered once, by the death state.
    internal void Die()
    {
        // OnDestroyed calls this again when the object goes, so a killed soldier leaves the roster
        // twice.
        LeaveLevel();
        if (GamePlay.instance is { } level && !level.IsDestroyed)
        {
            // Counted before the announcements below, so their listeners see the new total; on the
            // winning kill PaysRewards still holds for them in this frame.
            level.OnEnemyKill();
        }
        if (_characterController is not null)
        {
            _characterController.Enabled = false;
        }
        if (_agent is not null)
        {
            _agent.Enabled = false;
        }
        if (DeathSettings.IsRagdolled)
        {
            if (_animator is not null)
            {
                // An animator left on would keep posing the bones against the physics.
                _animator.Enabled = false;
            }
            Rigidbody[] bodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);
            for (int i = 0; i < bodies.Length; i++)
            {
                bodies[i].IsKinematic = false;
            }
        }
        else
        {
            SetForwardAnimatorParameter(0f);
            SetStrafeAnimatorParameter(0f);
            _animator?.SetTrigger(AnimatorParameters.DieHash);
        }
        float dieTime = DeathSettings.EnemyDieTime;
        Transform[] items = DeathSettings.Items ?? [];
        for (int i = 0; i < items.Length; i++)
        {
            Transform? item = items[i];
            if (item is null || item.SceneObject.IsDestroyed)
            {
                continue;
            }
            // Once detached, the item no longer disappears with the soldier, so it gets its own
            // Destroy with the same delay.
            item.Unparent();
            WakeDroppedItem(item.SceneObject);
            Destroy(item.SceneObject, dieTime);
        }
        onDied?.Invoke();
        Events.EnemyKilled.Call(this);
        if (BloodEffect is { } blood && blood.Exists())
        {
            Destroy(blood.SceneObject, blood.Duration);
        }
        Destroy(SceneObject, dieTime);
    }

    /// <summary>Dropped gear falls: its body and colliders, off while it was carried, come on with gravity.</summary>
    private static void WakeDroppedItem(SceneObject item)
    {
        if (item.GetComponent<Rigidbody>() is { } body)
        {
            body.Enabled = true;
            body.IsKinematic = false;
        }
        Collider[] colliders = item.GetComponentsInChildren<Collider>(includeInactive: true);
        for (int i = 0; i < colliders.Length; i++)
        {
            colliders[i].Enabled = true;
        }
    }
}
