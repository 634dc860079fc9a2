using System;
using Engine.Tweening;
using Engine.UI;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// A group of touch controls on the head-up display: it fades in and out through the <see cref="CanvasGroup"/> on
/// its object (when there is one), in real time so it also fades while the game is paused, and takes no new presses
/// while it fades out.
/// </summary>
public abstract class MobileInputGroup : CanvasElement
{
    private const float FadeTime = 0.15f;

    private CanvasGroup? _canvasGroup;
    private Tween? _fade;
    private Func<float>? _readAlpha;
    private Action<float>? _writeAlpha;

    protected MobileInputGroup()
    {
        showTime = FadeTime;
        hideTime = FadeTime;
    }

    /// <summary>True when the scene's player is driving a vehicle.</summary>
    protected static bool IsPlayerDriving
    {
        get
        {
            PlayerBehaviour? player = PlayerBehaviour.instance;
            return player is not null && !player.IsDestroyed && player.IsDrivingVehicle;
        }
    }

    /// <summary>True when the scene's player is in unarmed mode.</summary>
    protected static bool IsPlayerUnarmed
    {
        get
        {
            PlayerBehaviour? player = PlayerBehaviour.instance;
            return player is not null && !player.IsDestroyed && player.IsUnarmedMode;
        }
    }

    public override void OnStartShowing()
    {
        base.OnStartShowing();
        FadeTo(1f, showTime, blocksRaycasts: true);
    }

    public override void OnStartHiding()
    {
        base.OnStartHiding();
        FadeTo(0f, hideTime, blocksRaycasts: false);
    }

    public override void OnFinishHiding()
    {
        StopFade();
        base.OnFinishHiding();
    }

    protected override void OnDestroyed()
    {
        StopFade();
        base.OnDestroyed();
    }

    private void FadeTo(float alpha, float duration, bool blocksRaycasts)
    {
        StopFade();
        CanvasGroup? group = _canvasGroup ??= SceneObject.GetComponent<CanvasGroup>();
        if (group is null)
        {
            return;
        }
        group.BlocksRaycasts = blocksRaycasts;
        if (duration <= 0f)
        {
            group.Alpha = alpha;
            return;
        }
        _fade = Tween.To(_readAlpha ??= ReadAlpha, _writeAlpha ??= WriteAlpha, alpha, duration).SetRealTime().SetEase(Ease.OutQuad);
    }

    private void StopFade()
    {
        _fade?.Kill();
        _fade = null;
    }

    private float ReadAlpha() => _canvasGroup?.Alpha ?? 0f;

    private void WriteAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
    }
}
