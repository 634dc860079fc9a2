/*
 * Builds the dialog once, hidden, and returns its root for the caller to show. The panel decides
 * nothing itself: YES calls the menu's OnExit and NO its NotExit, so quitting and closing are both
 * left to the menu.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>The quit confirmation: the stage dimmed behind a small dialog asking "Leave the battlefield?" with Yes and No.</summary>
public static class ExitPanelBuilder
{
    /// <summary>Builds the panel (inactive) under <paramref name="canvas"/>.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = MenuWidgets.Screen(canvas, "Exit Panel", opaque: false);
        Image dialog = UiKit.Panel(screen.Transform, "Dialog", UiAnchor.Center, Vector2.Zero, MenuLayout.ExitSize, "QUIT GAME");
        Transform d = dialog.Transform;
        UiKit.Image(d, "Icon", UiAnchor.TopRight, new Vector2(-UiSkin.Padding, -14f), new Vector2(28f), UiSkin.TextMuted, UiSkin.Icon(UiIcon.Exit));
        UiKit.Label(d, "Question", "Leave the battlefield?", UiAnchor.Center, new Vector2(0f, 34f), new Vector2(MenuLayout.ExitSize.X - 60f, 40f),
            UiSkin.HeadingSize, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true).Wrap = false;
        UiKit.Label(d, "Note", "Your progress is saved. The fight will wait for you.", UiAnchor.Center, new Vector2(0f, -6f),
            new Vector2(MenuLayout.ExitSize.X - 60f, 26f), UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleCenter).Wrap = false;

        // The answers mirror each other about the centre through the sign of ExitAnswerX, so one
        // constant moves both.
        ButtonScale yes = UiKit.Button(d, "Yes", "YES", UiAnchor.Center, new Vector2(-MenuLayout.ExitAnswerX, MenuLayout.ExitAnswerY),
            MenuLayout.ExitAnswerSize, UiButtonStyle.Danger, UiIcon.Exit);
        yes.onClick!.AddListener(menu.OnExit);
        ButtonScale no = UiKit.Button(d, "No", "NO", UiAnchor.Center, new Vector2(MenuLayout.ExitAnswerX, MenuLayout.ExitAnswerY),
            MenuLayout.ExitAnswerSize, UiButtonStyle.Primary, UiIcon.Back);
        no.onClick!.AddListener(menu.NotExit);
        // The back key is tied to NO, so pressing it cancels; tied to YES, a second press of the
        // key could quit the game.
        screen.SceneObject.AddComponent<BackKey>().button = no;

        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }
}
