using Engine.Core;

namespace Halyard.UI;

/// <summary>A button that tints its own image while pressed and returns to the colour it had at creation.</summary>
public class ButtonColor : BaseButton
{
    public Color pressedColor = new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    public Color normalColor;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInert)
        {
            normalColor = GetColor();
        }
    }

    public override void AnimatePress()
    {
        if (IsInert)
        {
            return;
        }
        KillSequences(false);
        Sequence(Color(pressedColor, 0.2f));
    }

    public override void AnimateUnpress()
    {
        if (IsInert)
        {
            return;
        }
        KillSequences(false);
        Sequence(Color(normalColor, 0.2f));
    }

    protected override void ShowAtRest() => SetColor(normalColor);
}
