using Engine.Core;
using Engine.UI;

namespace Ironpath;

/// <summary>
/// A chooser button for touch screens: lifting the finger on it asks for a swap to its slot, once per opening of
/// the chooser; holding it for <see cref="timeToDrop"/> asks for the slot's gun to be dropped instead.
/// </summary>
public class WeaponChooseButtonMobile : WeaponChooseButton, IPointerClickHandler
{
    /// <summary>Seconds of holding after which the press becomes a drop.</summary>
    public const float timeToDrop = 1f;

    /// <summary>Seconds the button has been held.</summary>
    public float pressedTime;

    public bool isPressed;

    /// <summary>Already used since it was last enabled.</summary>
    public bool isUsed;

    public UiEvent requestWeaponSwap = new();
    public UiEvent requestWeaponDrop = new();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        pressedTime = 0f;
        isPressed = false;
        isUsed = false;
        SetBackground(spriteButton);
    }

    protected override void OnFrame()
    {
        if (!isPressed || isUsed)
        {
            return;
        }
        pressedTime += Time.Delta;
        if (pressedTime >= timeToDrop)
        {
            isUsed = true;
            requestWeaponDrop.Invoke();
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        isPressed = true;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        pressedTime = 0f;
        isPressed = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isUsed)
        {
            return;
        }
        isUsed = true;
        requestWeaponSwap.Invoke();
    }
}
