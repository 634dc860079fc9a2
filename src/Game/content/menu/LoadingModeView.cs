/*
 * Reads MainMenu.ChosenMode() again on every enabling, so a choice made while the panel was hidden
 * shows when it opens. The panel's builder assigns the fields, and any left null is skipped.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>Names the chosen mode on the loading panel each time it opens.</summary>
public sealed class LoadingModeView : Behaviour
{
    public Text? title;
    public Text? titleShadow;
    public Text? caption;
    public Image? emblem;
    public Image? badgeIcon;

    protected override void OnEnabled()
    {
        int mode = MainMenu.ChosenMode();
        // Modes count from 1, hence the mode - 1 index; 0 has no GameModes entry and takes the
        // neutral texts.
        string name = mode == 0 ? "THE FRONT" : GameModes.All[mode - 1].Name.ToUpperInvariant();
        if (title is not null)
        {
            title.Content = name;
        }
        if (titleShadow is not null)
        {
            titleShadow.Content = name;
        }
        if (caption is not null)
        {
            caption.Content = mode == 0 ? "Preparing the battlefield" : "MODE " + mode.ToString(CultureInfo.InvariantCulture) + "  |  " + GameModes.All[mode - 1].Subtitle.ToUpperInvariant();
        }
        // In mode 0 both images keep the sprite they already have.
        if (mode > 0)
        {
            Sprite icon = UiSkin.Icon(GameModes.All[mode - 1].Icon);
            if (emblem is not null)
            {
                emblem.Sprite = icon;
            }
            if (badgeIcon is not null)
            {
                badgeIcon.Sprite = icon;
            }
        }
    }
}
