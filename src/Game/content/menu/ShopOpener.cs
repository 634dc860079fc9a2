using Engine.Core;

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
        menu.ShowInPlaceOfMainPanel(shopPanel);
    }

    /// <summary>Closes the shop (the menu's panel list does not hold it) and returns to the main panel.</summary>
    public void Close()
    {
        shopPanel?.SetActive(false);
        menu?.BackFromShop();
    }
}
