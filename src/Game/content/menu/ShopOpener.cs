using Engine.Core;
using Halyard.UI;

/// <summary>The main panel's shop button and the shop's back button: swap the main panel and the hero for the shop.</summary>
public sealed class ShopOpener : Behaviour
{
    public MainMenu? menu;
    public SceneObject? shopPanel;

    public void Open()
    {
        if (menu is null || shopPanel is null)
        {
            return;
        }
        menu.ClickBtnSound();
        // The panel goes away before the press animation ends; the button must come back at full size.
        if (GetComponent<BaseButton>()?.target is { } face)
        {
            face.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        menu.mainPanel?.SetActive(false);
        menu.Player?.SetActive(false);
        shopPanel.SetActive(true);
    }

    /// <summary>Closes the shop (the menu's panel list does not hold it) and returns to the main panel.</summary>
    public void Close()
    {
        shopPanel?.SetActive(false);
        menu?.BackFromShop();
    }
}
