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

    private GatedHold _look;

    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.SceneLoaded, Show);
        Listen(Events.GameResumed, Show);
        Listen(Events.GamePaused, Hide);
        Listen(Events.GameFinished, Hide);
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
