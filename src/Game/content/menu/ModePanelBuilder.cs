using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The mode choice: the shared header with the back button, four tall mode cards in a row (a painted emblem,
/// the name and one line about it), a glow behind the chosen one, and Next at the lower right, greyed until a
/// mode is chosen.
/// </summary>
public static class ModePanelBuilder
{
    private const float Footer = 112f;

    /// <summary>Builds the panel (inactive) and wires the shines and the Next button into <paramref name="menu"/>.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = MenuWidgets.Screen(canvas, "Mode Panel", opaque: false);
        Transform root = screen.Transform;
        MenuWidgets.Header(root, "SELECT MODE", "Four ways to fight. Pick yours.", UiIcon.Flag, menu.BackFromModeChoice);
        MenuWidgets.HeaderNote(root, "4 MODES", "CHOOSE ONE");

        for (int m = 0; m < GameModes.All.Count; m++)
        {
            AddCard(root, m, menu);
        }

        ButtonScale next = UiKit.Button(root, "Next", "NEXT", UiAnchor.BottomRight, MenuLayout.BottomActionPosition, MenuLayout.BottomActionSize,
            UiButtonStyle.Primary, UiIcon.ChevronRight);
        MenuWidgets.LabelSize(next, 30);
        next.onClick!.AddListener(menu.ModeNextBtnClick);
        next.SetIsInteractable(false);
        next.SceneObject.AddComponent<InteractableDimmer>().button = next;
        menu.ModeNextBtn = next;

        UiKit.Label(root, "Hint", "Choose a mode, then press Next", UiAnchor.BottomLeft,
            new Vector2(UiSkin.Margin + 16f, MenuLayout.BottomActionPosition.Y + ((MenuLayout.BottomActionSize.Y - 28f) * 0.5f)), new Vector2(500f, 28f),
            UiSkin.SmallSize, UiSkin.TextMuted).Wrap = false;

        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    private static void AddCard(Transform root, int m, MainMenu menu)
    {
        string name = GameModes.All[m].Name;
        UiCard card = UiKit.Card(root, name, name.ToUpperInvariant(), UiAnchor.Center, MenuLayout.ModeCardOffset(m), MenuLayout.ModeCardSize,
            pictureColor: GameModes.All[m].Sky);
        Image picture = card.Thumbnail;
        picture.Rect.SetOffsets(new Vector2(8f, Footer), new Vector2(-8f, -8f));
        ModePicture.Poster(picture.Transform, m);

        Text caption = card.Caption;
        caption.FontSize = UiSkin.HeadingSize - 2;
        caption.MaxSize = UiSkin.HeadingSize - 2;
        caption.Rect.AnchoredPosition = new Vector2(0f, Footer - 46f);
        Text line = UiKit.Label(card.Face.Transform, "Description", GameModes.All[m].Subtitle, UiAnchor.Bottom, new Vector2(0f, 14f),
            new Vector2(MenuLayout.ModeCardSize.X - 40f, 50f), UiSkin.SmallSize - 1, UiSkin.TextMuted, TextAnchor.MiddleCenter);
        line.Wrap = true;

        SceneObject shine = UiKit.Shine(card.Rect, UiSkin.Accent, 16f);
        // A check badge on the chosen card's corner, drawn over the card and shown with its shine.
        Image check = UiKit.Image(card.Face.Transform, "Check", UiAnchor.TopRight, new Vector2(-14f, -14f), new Vector2(44f), UiSkin.Accent, UiSkin.Circle);
        UiKit.Image(check.Transform, "Mark", UiAnchor.Center, Vector2.Zero, new Vector2(26f), UiSkin.TextOnAccent, UiSkin.Icon(UiIcon.Check));
        check.SceneObject.SetActive(false);
        shine.AddComponent<ShowWhileEnabled>().target = check.SceneObject;
        menu.ModeBtnShines.Add(shine);

        int mode = m;
        card.Button.onClick!.AddListener(() => menu.SelectMode(mode));
    }
}
