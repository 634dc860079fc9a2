using System;
using System.Collections.Generic;
using Halyard;

namespace Ironpath;

/// <summary>
/// The look group: the touch pads, whose look it writes into <see cref="InputController"/> every frame, and the
/// pause button. Shown whenever the game is being played.
/// </summary>
public class PermanentMobileInput : MobileInputGroup
{
    /// <summary>The look pads, in order of precedence: the first one pressed drives the view.</summary>
    public List<Touchpad> touchpads = new();

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;
    private GatedHold _look;

    public override void Subscribe()
    {
        base.Subscribe();
        _show ??= Show;
        _hide ??= Hide;
        Events.SceneLoaded += _show;
        Events.GameResumed += _show;
        Events.GamePaused += _hide;
        Events.GameFinished += _hide;
    }

    public override void Unsubscribe()
    {
        if (_show is not null)
        {
            Events.SceneLoaded -= _show;
            Events.GameResumed -= _show;
            Events.GamePaused -= _hide!;
            Events.GameFinished -= _hide!;
        }
        base.Unsubscribe();
    }

    protected override void OnFrame()
    {
        float vertical = 0f;
        float horizontal = 0f;
        bool open = GameplayInput.IsOpen;
        List<Touchpad> pads = touchpads;
        bool anyPressed = false;
        for (int i = 0; i < pads.Count; i++)
        {
            Touchpad pad = pads[i];
            if (pad is not null && pad.IsPressed)
            {
                anyPressed = true;
                // The values are read even when unused, so a drag made under an overlay is not handed out after it.
                float v = pad.VerticalValue;
                float h = pad.HorizontalValue;
                if (open && !_look.IsSpent)
                {
                    vertical = v;
                    horizontal = h;
                }
                break;
            }
        }
        // A finger left on the pad while an overlay came up turns nothing until it is lifted.
        _look.Update(anyPressed, open);
        InputController.VerticalRotation = vertical;
        InputController.HorizontalRotation = horizontal;
    }

    public void OnPauseGameClick()
    {
        if (GameplayInput.CanPause)
        {
            Events.GamePauseRequested.Call();
        }
    }
}
