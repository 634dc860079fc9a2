using System;
using Engine.Core;
using Halyard.Core;

namespace Halyard.UI;

/// <summary>
/// A screen panel or widget that shows and hides its own object in two phases (start, then finish after
/// <see cref="showTime"/> or <see cref="hideTime"/> of real time) and reacts to catalogue events it subscribes to.
/// </summary>
public class CanvasElement : Base
{
    /// <summary>Real seconds from the start of showing to its finish.</summary>
    public float showTime;

    /// <summary>Real seconds from the start of hiding to its finish.</summary>
    public float hideTime;

    private Routine? _finishShowing;
    private Routine? _finishHiding;
    private Action? _finishShowingAction;
    private Action? _finishHidingAction;

    /// <summary>Called once by the canvas manager when it is created: the place for <see cref="Base.Listen"/>.</summary>
    public virtual void Subscribe()
    {
    }

    /// <summary>
    /// Called once by the canvas manager when it is destroyed: takes what <see cref="Subscribe"/> listened to off the
    /// bus. Overrides call base.
    /// </summary>
    public virtual void Unsubscribe() => StopListening();

    public virtual void OnStartShowing()
    {
    }

    public virtual void OnFinishShowing()
    {
    }

    public virtual void OnStartHiding()
    {
    }

    public virtual void OnFinishHiding()
    {
    }

    /// <summary>Activates the object, starts showing and finishes it after <see cref="showTime"/> (at least a frame later).</summary>
    public void Show()
    {
        StartShowing();
        _finishShowing = DelayAction(showTime, _finishShowingAction ??= FinishShowing, timeIndependent: true);
    }

    /// <summary>Activates the object and runs both phases of showing at once.</summary>
    public void InstantShow()
    {
        StartShowing();
        OnFinishShowing();
    }

    /// <summary>Starts hiding an active element; the object goes inactive after <see cref="hideTime"/>.</summary>
    public void Hide()
    {
        if (!BeginHiding())
        {
            return;
        }
        _finishHiding = DelayAction(hideTime, _finishHidingAction ??= FinishHiding, timeIndependent: true);
    }

    /// <summary>Runs both phases of hiding of an active element at once and deactivates its object.</summary>
    public void InstantHide()
    {
        if (!BeginHiding())
        {
            return;
        }
        OnFinishHiding();
        Deactivate();
    }

    // Both ways of hiding drop what is pending and start to hide; false for an element already hidden.
    private bool BeginHiding()
    {
        if (!SceneObject.ActiveSelf)
        {
            return false;
        }
        StopPendingShowing();
        StopPendingHiding();
        OnStartHiding();
        return true;
    }

    /// <summary>Cancels a pending finish of showing, if any.</summary>
    public void StopPendingShowing()
    {
        StopRoutine(_finishShowing);
        _finishShowing = null;
    }

    /// <summary>Cancels a pending finish of hiding, if any.</summary>
    public void StopPendingHiding()
    {
        StopRoutine(_finishHiding);
        _finishHiding = null;
    }

    private void StartShowing()
    {
        StopPendingShowing();
        StopPendingHiding();
        Activate();
        OnStartShowing();
    }

    private void FinishShowing()
    {
        _finishShowing = null;
        OnFinishShowing();
    }

    private void FinishHiding()
    {
        _finishHiding = null;
        OnFinishHiding();
        Deactivate();
    }
}
