using System;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Halyard.Core;

namespace Halyard.UI;

/// <summary>
/// A button fed by the engine's pointer events: press feedback on <see cref="target"/>, click listeners in
/// <see cref="onClick"/>, and entrance animations during which it ignores input. Its own image's
/// receives-pointer flag is its interactable state.
/// </summary>
public abstract class BaseButton : Base, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The visual the press and entrance animations change; it never catches pointer input.</summary>
    public Image? target;

    /// <summary>The click listeners bound in the scene.</summary>
    public UiEvent? onClick = new();

    /// <summary>The image on the button's own object, found at creation.</summary>
    protected Image? image;

    private Action? _becomeInteractable;
    private bool _entering;

    /// <summary>
    /// True when the button was set up without an image on its object or without a target: it logged why at
    /// creation and ignores input and animation calls.
    /// </summary>
    protected bool IsInert { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        image = SceneObject.GetComponent<Image>();
        if (image is null)
        {
            Fail("has no Image component on its own object");
            return;
        }
        if (target is null)
        {
            Fail("has no target image");
            return;
        }
        image.RaycastTarget = true;
        // A target that is the button's own image would otherwise switch the button off for good.
        if (!ReferenceEquals(target, image))
        {
            target.RaycastTarget = false;
        }
    }

    /// <summary>
    /// A panel hidden mid-press never sends the pointer up, and hiding kills the release animation half way: the
    /// button comes back at rest, and an entrance cut short ends as if it had played (full size, usable).
    /// </summary>
    protected override void OnDisabled()
    {
        if (_entering)
        {
            KillSequences(true);
        }
        base.OnDisabled();
        if (!IsInert)
        {
            ShowAtRest();
        }
    }

    /// <summary>Runs the click listeners as a click on the button would (a key standing in for the pointer); false when it takes no input.</summary>
    public bool Click()
    {
        if (!IsInteractable() || !SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        onClick?.Invoke();
        return true;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInert)
        {
            onClick?.Invoke();
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInert)
        {
            AnimatePress();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsInert)
        {
            AnimateUnpress();
        }
    }

    /// <summary>After <paramref name="delay"/> seconds, fades <see cref="target"/> in from transparent over <paramref name="showTime"/>.</summary>
    public virtual void AnimateFadeShow(float delay, float showTime)
    {
        Image? visual = target;
        if (IsInert || visual is null)
        {
            return;
        }
        ShowAnimationUtil(
            () => visual.Color = WithAlpha(visual.Color, 0f),
            Tween.To(() => visual.Color.A, a => visual.Color = WithAlpha(visual.Color, a), 1f, showTime)
                .SetEase(Ease.InSine)
                .SetLink(visual.SceneObject),
            delay);
    }

    /// <summary>After <paramref name="delay"/> seconds, scales <see cref="target"/> up from nothing over <paramref name="showTime"/>, overshooting a little.</summary>
    public virtual void AnimateScaleShow(float delay, float showTime)
    {
        Image? visual = target;
        if (IsInert || visual is null)
        {
            return;
        }
        ShowAnimationUtil(
            () => visual.Transform.LocalScale = Vector3.Zero,
            TransformTweens.Scale(visual.Transform, Vector3.One, showTime).SetEase(Ease.OutBack).SetLink(visual.SceneObject),
            delay);
    }

    public abstract void AnimatePress();

    public abstract void AnimateUnpress();

    /// <summary>Puts the pressed look back to the button's rest look at once.</summary>
    protected abstract void ShowAtRest();

    /// <summary>Whether the button receives pointer input.</summary>
    public bool IsInteractable() => !IsInert && image is not null && image.RaycastTarget;

    /// <summary>Turns pointer input on or off (ignored by an inert button).</summary>
    public void SetIsInteractable(bool interactable)
    {
        if (!IsInert && image is not null)
        {
            image.RaycastTarget = interactable;
        }
    }

    /// <summary>
    /// Stops any running animation, turns input off, runs <paramref name="preAction"/>, then plays
    /// <paramref name="tween"/> after <paramref name="delay"/> seconds and turns input back on once it ends.
    /// </summary>
    public void ShowAnimationUtil(Action? preAction, Tween tween, float delay)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (IsInert)
        {
            tween.Kill();
            return;
        }
        KillSequences(false);
        SetIsInteractable(false);
        preAction?.Invoke();
        _entering = true;
        Sequence(Delay(delay), tween, OnFinish(_becomeInteractable ??= BecomeInteractable));
    }

    private void BecomeInteractable()
    {
        _entering = false;
        SetIsInteractable(true);
    }

    private void Fail(string why)
    {
        IsInert = true;
        Log.Error("Button '" + SceneObject.Name + "' (" + GetType().Name + ") " + why + "; it ignores input.");
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, alpha);
}
