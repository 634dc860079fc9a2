using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ironpath;

/// <summary>The small bar over a soldier: full at 100 health or more, turned about the vertical towards the player, hidden on death.</summary>
public class EnemyHealthBar : Behaviour
{
    /// <summary>Health shown by a full bar.</summary>
    public const float FullHealth = 100f;

    /// <summary>The bar's root, turned towards the player.</summary>
    public Transform? holder;
    public Image? fillImage;
    public EnemyBehaviour? enemy;
    public Transform? player;

    private readonly Action _onHpChanged;
    private readonly Action _onDied;
    private EnemyBehaviour? _subscribedTo;

    public EnemyHealthBar()
    {
        _onHpChanged = OnHpChanged;
        _onDied = OnDied;
    }

    /// <summary>Fills the bar by the soldier's health; the image keeps the amount within 0..1.</summary>
    public void UpdateBar()
    {
        if (fillImage is not null && enemy is not null)
        {
            fillImage.FillAmount = enemy.GetHP() / FullHealth;
        }
    }

    public void OnHpChanged() => UpdateBar();

    public void OnDied() => holder?.SceneObject.SetActive(false);

    protected override void OnStarted()
    {
        base.OnStarted();
        player = PlayerBehaviour.instance?.Transform;
        // On the soldier's own object, or under it.
        enemy = GetComponentInParent<EnemyBehaviour>(includeInactive: true);
        if (enemy is not null)
        {
            _subscribedTo = enemy;
            enemy.onHpChanged += _onHpChanged;
            enemy.onDied += _onDied;
        }
        UpdateBar();
    }

    protected override void OnFrame()
    {
        if (holder is null || player is null || player.SceneObject.IsDestroyed)
        {
            return;
        }
        holder.LookAt(player.Position);
        holder.EulerAngles = new Vector3(0f, holder.EulerAngles.Y, 0f);
    }

    protected override void OnDestroyed()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.onHpChanged -= _onHpChanged;
            _subscribedTo.onDied -= _onDied;
            _subscribedTo = null;
        }
        base.OnDestroyed();
    }
}
