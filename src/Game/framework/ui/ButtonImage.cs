using Engine.UI;

namespace Halyard.UI;

/// <summary>A button that swaps the sprite of its target while pressed.</summary>
public class ButtonImage : BaseButton
{
    public Sprite? normalImage;

    public Sprite? pressedImage;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInert && target is not null)
        {
            target.Sprite = normalImage;
        }
    }

    public override void AnimatePress()
    {
        if (!IsInert && target is not null)
        {
            target.Sprite = pressedImage;
        }
    }

    public override void AnimateUnpress()
    {
        if (!IsInert && target is not null)
        {
            target.Sprite = normalImage;
        }
    }

    protected override void ShowAtRest()
    {
        if (target is not null)
        {
            target.Sprite = normalImage;
        }
    }
}
