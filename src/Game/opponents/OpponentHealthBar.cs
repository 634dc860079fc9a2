using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ironpath;

/// <summary>
/// The small bar over an opponent of type <typeparamref name="T"/>: full at 100 health or more, facing the camera
/// square on (turned about the vertical towards the player when there is no camera), hidden on death.
/// </summary>
public abstract class OpponentHealthBar<T> : Behaviour
    where T : Behaviour, IHealthBarSource
{
    /// <summary>Health shown by a full bar.</summary>
    public const float FullHealth = 100f;

    /// <summary>Nearer the camera than this the bar is not drawn: the opponent is plain to see, and the bar would fill the view.</summary>
    public const float HiddenWithin = 1.5f;

    /// <summary>From here on the bar is its full size; nearer, it shrinks so it never covers more of the view than here.</summary>
    public const float FullSizeFrom = 5f;

    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>The bar's root, turned towards the player.</summary>
    public Transform? holder;
    public Image? fillImage;
    public Transform? player;

    private T? _subscribedTo;

    /// <summary>The opponent followed.</summary>
    protected abstract T? Opponent { get; set; }

    /// <summary>Fills the bar by the opponent's health; the image keeps the amount within 0..1.</summary>
    public void UpdateBar()
    {
        if (fillImage is not null && Opponent is { } opponent)
        {
            fillImage.FillAmount = opponent.GetHP() / FullHealth;
        }
    }

    public void OnHpChanged() => UpdateBar();

    public void OnDied() => holder?.SceneObject.SetActive(false);

    protected override void OnStarted()
    {
        base.OnStarted();
        player = PlayerBehaviour.instance?.Transform;
        // On the opponent's own object, or under it.
        T? opponent = GetComponentInParent<T>(includeInactive: true);
        Opponent = opponent;
        if (opponent is not null)
        {
            _subscribedTo = opponent;
            opponent.onHpChanged += OnHpChanged;
            opponent.onDied += OnDied;
        }
        UpdateBar();
    }

    // After the camera has moved for the frame, so the bar is drawn square to the view it is seen in. Turned only
    // towards the player, it would be seen from the camera's side and above, at a slant.
    protected override void OnLateFrame()
    {
        if (holder is null)
        {
            return;
        }
        if (Camera.Main is { } view)
        {
            // The bar's face is its +Z, so it turns half round from the camera's own facing.
            holder.Rotation = Quaternion.Normalize(Mathx.Combine(view.Transform.Rotation, HalfTurn));
            float size = SizeAt(Vector3.Distance(view.Transform.Position, holder.Position));
            holder.LocalScale = new Vector3(size, size, size);
            return;
        }
        if (player is null || player.SceneObject.IsDestroyed)
        {
            return;
        }
        holder.LookAt(player.Position);
        holder.EulerAngles = new Vector3(0f, holder.EulerAngles.Y, 0f);
    }

    /// <summary>The bar's scale at <paramref name="distance"/> metres from the camera: 0 up close, 1 from <see cref="FullSizeFrom"/>.</summary>
    public static float SizeAt(float distance) =>
        float.IsFinite(distance) ? Mathx.Clamp01((distance - HiddenWithin) / (FullSizeFrom - HiddenWithin)) : 1f;

    protected override void OnDestroyed()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.onHpChanged -= OnHpChanged;
            _subscribedTo.onDied -= OnDied;
            _subscribedTo = null;
        }
        base.OnDestroyed();
    }
}
