using Engine.Core;

/// <summary>The avatar button of the main panel: swaps the main panel and the hero for the profile panel.</summary>
public sealed class ProfileOpener : Behaviour
{
    public MainMenu? menu;
    public SceneObject? profilePanel;

    public void Open()
    {
        if (menu is null || profilePanel is null)
        {
            return;
        }
        menu.ShowInPlaceOfMainPanel(profilePanel);
    }
}
