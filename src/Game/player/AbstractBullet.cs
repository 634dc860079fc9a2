using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>
/// A bullet that flies straight at a fixed speed from where it was made. Each frame it tests the whole stretch
/// since its last position with one line cast, so no collider on <see cref="hitLayers"/> is thin enough to skip.
/// </summary>
public abstract class AbstractBullet : Behaviour
{
    public float speed = 100f;
    public float damage = 1f;
    public float lifeTime;
    public int hitLayers;
    public BulletDecals? decals;

    protected float _startShootTime;
    protected Vector3 _startPosition;
    protected Vector3 _startDirection;

    private bool _spent;

    /// <summary>The template the bullet was fired from; a spent one goes back to its shelf rather than away.</summary>
    internal Prefab? Template { get; set; }

    /// <summary>Game time the bullet was made at.</summary>
    public float StartShootTime => _startShootTime;

    /// <summary>Where the bullet was made.</summary>
    public Vector3 StartPosition => _startPosition;

    /// <summary>The unit direction it flies along.</summary>
    public Vector3 StartDirection => _startDirection;

    protected virtual void OnBulletCollision(RaycastHit hit)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Rearm();
    }

    // Starts the flight over from where the bullet now is and faces; a pooled or benchmarked bullet reuses it.
    internal void Rearm()
    {
        _startShootTime = Time.Now;
        _startPosition = Transform.Position;
        _startDirection = Transform.Forward;
        _spent = false;
    }

    protected override void OnFrame()
    {
        if (_spent)
        {
            return;
        }
        // From the start rather than by steps, so the distance does not depend on the frame rate.
        Vector3 next = _startPosition + (_startDirection * (speed * (Time.Now - _startShootTime)));
        Vector3 current = Transform.Position;
        if (Physics.Linecast(current, next, out RaycastHit hit, hitLayers))
        {
            _spent = true;
            // At the hit point, not where the frame began: what reads the bullet's position (the blood at the
            // wound) would otherwise land up to a frame's flight short of it.
            Transform.Position = hit.Point;
            decals?.CreateDecals(hit);
            OnBulletCollision(hit);
            Retire();
            return;
        }
        Transform.Position = next;
        if (Time.Now - _startShootTime >= lifeTime)
        {
            Retire();
        }
    }

    private void Retire()
    {
        _spent = true;
        if (Template is { } template)
        {
            BulletShelf.Retire(this, template);
        }
        else
        {
            Destroy(SceneObject);
        }
    }
}
