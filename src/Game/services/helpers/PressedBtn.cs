/*
 * Gathers the images and texts at and below the button once, at start, and each pointer event then
 * hands one of the button's colours to a shared tint step. Children added later are not picked up.
 */
using Engine.Core;
using Engine.UI;

/// <summary>Tints the icons and texts inside a button with the button's own colours as the pointer presses, enters and leaves it.</summary>
public sealed class PressedBtn : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Button? btn;
    public Image[] myIcons = System.Array.Empty<Image>();
    public Text[] myTexts = System.Array.Empty<Text>();

    protected override void OnStarted()
    {
        base.OnStarted();
        btn = SceneObject.GetComponent<Button>();
        if (Transform.ChildCount > 0)
        {
            myIcons = SceneObject.GetComponentsInChildren<Image>(includeInactive: true);
            myTexts = SceneObject.GetComponentsInChildren<Text>(includeInactive: true);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Tint(btn?.PressedColor);

    public void OnPointerEnter(PointerEventData eventData) => Tint(btn?.HighlightedColor);

    /// <summary>
    /// Release returns to the highlight; the normal colour comes back with the exit event.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => Tint(btn?.HighlightedColor);

    public void OnPointerExit(PointerEventData eventData) => Tint(btn?.NormalColor);

    private void Tint(Color? color)
    {
        // Without a button the colour is null, so the icons and texts keep the colours they have.
        if (color is not { } c)
        {
            return;
        }
        for (int i = 0; i < myIcons.Length; i++)
        {
            // The button's own background keeps the button's tinting.
            if (!ReferenceEquals(myIcons[i].SceneObject, SceneObject))
            {
                myIcons[i].Color = c;
            }
        }
        // Texts have no such exception: one on the button's own object is tinted too.
        for (int i = 0; i < myTexts.Length; i++)
        {
            myTexts[i].Color = c;
        }
    }
}
