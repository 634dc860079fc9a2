using Engine.Core;
using Engine.UI;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// One slot's button in the weapon chooser: the gun's icon (or its disabled icon when the gun is not owned), the
/// bullet total, and a highlighted background while the pointer is on it.
/// </summary>
public class WeaponChooseButton : CanvasElement, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The slot it stands for, −1 when the slot is empty.</summary>
    public int buttonID = -1;

    public Sprite? spriteButton;
    public Sprite? spriteButtonSelected;

    /// <summary>The icon of an owned gun.</summary>
    public Image? imageWeapon;

    /// <summary>The icon shown for a gun not owned.</summary>
    public Image? DisableWeaponImage;

    /// <summary>The bullet total.</summary>
    public Text? textInfo;

    /// <summary>Called with <see cref="buttonID"/> when the pointer comes onto the button.</summary>
    public UiEvent<int> onSelected = new();

    /// <summary>Called with <see cref="buttonID"/> when the pointer leaves it.</summary>
    public UiEvent<int> onDeselected = new();

    /// <summary>The button's own background, on its object.</summary>
    public Image? buttonImage;

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonImage = SceneObject.GetComponent<Image>();
    }

    /// <summary>
    /// Puts <paramref name="icon"/> on the button of slot <paramref name="slot"/> after colouring the chooser's
    /// buttons: on the weapon image for slot 0 and owned guns, on the disabled image for the rest. An image left
    /// without an icon is hidden rather than drawn as a blank block.
    /// </summary>
    public void SetWeaponIcon(Sprite? icon, int slot)
    {
        WeaponChoose.instance?.ChangeColor();
        bool owned = slot == 0 || SavedState.GetInt(SaveKeys.Gun(slot)) == 1;
        if (!owned)
        {
            Display(imageWeapon, null);
            Display(DisableWeaponImage, icon);
            return;
        }
        Display(imageWeapon, icon);
        if (textInfo is not null)
        {
            textInfo.Color = WeaponChoose.OwnedColor;
        }
        Display(DisableWeaponImage, null);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        SetBackground(spriteButtonSelected);
        onSelected.Invoke(buttonID);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        SetBackground(spriteButton);
        onDeselected.Invoke(buttonID);
    }

    protected void SetBackground(Sprite? sprite)
    {
        Image? background = buttonImage ??= SceneObject.GetComponent<Image>();
        if (background is not null)
        {
            background.Sprite = sprite;
        }
    }

    // An image on its own object shows and hides with the object, so a badge under it goes along.
    private void Display(Image? image, Sprite? icon)
    {
        if (image is null)
        {
            return;
        }
        image.Sprite = icon;
        bool visible = icon is not null;
        if (ReferenceEquals(image.SceneObject, SceneObject))
        {
            image.Enabled = visible;
        }
        else
        {
            image.SceneObject.SetActive(visible);
        }
    }
}
