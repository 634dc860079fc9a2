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
        AnimateUnpress();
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

    // Only asked of a working button, so the unpressed sprite is its rest.
    protected override void ShowAtRest() => AnimateUnpress();
}
