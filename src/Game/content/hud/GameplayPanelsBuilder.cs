using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using L = GameplayLayout;

/// <summary>
/// The gameplay scene's three dialogs over a darkened screen: pause (resume, restart, home), mission complete
/// (headshots, kills, reward; next, restart, home) and mission failed (the same results; restart, home), the
/// level's one failure panel. Each starts hidden; the controller shows them.
/// </summary>
public static class GameplayPanelsBuilder
{
    /// <summary>The pause dialog.</summary>
    public static SceneObject BuildPause(Transform canvas, GamePlay play)
    {
        Image dialog = Dialog(canvas, "PausePanel", "PAUSED", L.PauseDialogSize, UiSkin.Accent, UiIcon.Pause, out SceneObject root);
        Transform d = dialog.Transform;
        Listen(UiKit.Button(d, "Resume", "RESUME", UiAnchor.Center, L.ResumeOffset, L.DialogButtonSize, UiButtonStyle.Primary, UiIcon.Play), play.OnResume);
        Listen(UiKit.Button(d, "Restart", "RESTART", UiAnchor.Center, L.PauseRestartOffset, L.DialogButtonSize, UiButtonStyle.Secondary, UiIcon.Restart), play.OnRestart);
        Listen(UiKit.Button(d, "Home", "HOME", UiAnchor.Center, L.PauseHomeOffset, L.DialogButtonSize, UiButtonStyle.Ghost, UiIcon.Home), play.OnHome);
        return root;
    }

    /// <summary>The completion dialog; its three result texts go into the controller's completion fields.</summary>
    public static SceneObject BuildComplete(Transform canvas, GamePlay play)
    {
        Image dialog = Dialog(canvas, "CompletePanel", "MISSION COMPLETE", L.ResultDialogSize, UiSkin.Success, UiIcon.Trophy, out SceneObject root);
        Transform d = dialog.Transform;
        (play.HeadShotTxt, play.Total_KillsTxt, play.Total_RewardTxt) = Results(d, 12f);
        Listen(UiKit.Button(d, "Next", "NEXT", UiAnchor.Center, L.NextOffset, L.ResultButtonSize, UiButtonStyle.Primary, UiIcon.ChevronRight), play.OnNext);
        Listen(UiKit.Button(d, "Restart", "RETRY", UiAnchor.Center, L.CompleteRestartOffset, L.ResultButtonSize, UiButtonStyle.Secondary, UiIcon.Restart), play.OnRestart);
        Listen(UiKit.Button(d, "Home", "HOME", UiAnchor.Center, L.CompleteHomeOffset, L.ResultButtonSize, UiButtonStyle.Ghost, UiIcon.Home), play.OnHome);
        return root;
    }

    /// <summary>The failure dialog; its three result texts go into the controller's failure fields.</summary>
    public static SceneObject BuildFail(Transform canvas, GamePlay play)
    {
        Image dialog = Dialog(canvas, "FailPanel", "MISSION FAILED", L.ResultDialogSize, UiSkin.Danger, UiIcon.Close, out SceneObject root);
        Transform d = dialog.Transform;
        Text reason = UiKit.Label(d, "Subtitle", "KILLED IN ACTION", UiAnchor.Top, new Vector2(0f, -104f), new Vector2(L.ResultDialogSize.X - 60f, 30f),
            UiSkin.BodySize, UiSkin.Danger, TextAnchor.MiddleCenter, bold: true, fit: true);
        reason.Wrap = false;
        // The results sit a little lower to leave the subtitle room under the title.
        (play.HeadShotTxt2, play.Total_KillsTxt2, play.Total_RewardTxt2) = Results(d, 0f);
        Listen(UiKit.Button(d, "Restart", "RETRY", UiAnchor.Center, L.FailRestartOffset, L.ResultButtonSize, UiButtonStyle.Primary, UiIcon.Restart), play.OnRestart);
        Listen(UiKit.Button(d, "Home", "HOME", UiAnchor.Center, L.FailHomeOffset, L.ResultButtonSize, UiButtonStyle.Ghost, UiIcon.Home), play.OnHome);
        return root;
    }

    private static void Listen(ButtonScale button, Action action) => button.onClick!.AddListener(action);

    /// <summary>
    /// A full-screen shade that catches the pointer, holding a centred dialog with a coloured badge and a big title
    /// at its top; hidden unless <paramref name="hidden"/> is false.
    /// </summary>
    internal static Image Dialog(Transform canvas, string name, string title, Vector2 size, Color accent, UiIcon icon, out SceneObject root, bool hidden = true)
    {
        Image shade = UiKit.Image(canvas, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Overlay, null, raycastTarget: true);
        root = shade.SceneObject;
        Image dialog = UiKit.Panel(shade.Transform, "Dialog", UiAnchor.Center, Vector2.Zero, size);
        Image band = UiKit.Image(dialog.Transform, "Accent", UiAnchor.Top, new Vector2(0f, -10f), new Vector2(size.X - 60f, 4f), accent, UiSkin.RoundedSmall);
        band.BorderScale = 0.2f;
        Image badge = UiKit.Image(dialog.Transform, "Badge", UiAnchor.Top, new Vector2(0f, 40f), new Vector2(84f), accent, UiSkin.Circle);
        UiKit.Image(badge.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(44f), UiSkin.TextOnAccent, UiSkin.Icon(icon));
        UiKit.Title(dialog.Transform, "Title", title, UiAnchor.Top, new Vector2(0f, -52f), new Vector2(size.X - 60f, 60f), TextAnchor.MiddleCenter);
        if (hidden)
        {
            root.SetActive(false);
        }
        return dialog;
    }

    // Three rows (headshots, kills, reward) on an inset; returns their value texts.
    private static (Text headshots, Text kills, Text reward) Results(Transform dialog, float y)
    {
        Image inset = UiKit.Image(dialog, "Results", UiAnchor.Center, new Vector2(0f, y), new Vector2(460f, 186f), UiSkin.PanelInset, UiSkin.Rounded);
        Text Row(int i, string caption, UiIcon icon, Color tint, string name)
        {
            float y = 62f - (i * 62f);
            UiKit.Image(inset.Transform, caption + " Icon", UiAnchor.Center, new Vector2(-190f, y), new Vector2(30f), tint, UiSkin.Icon(icon));
            UiKit.Label(inset.Transform, caption, caption, UiAnchor.Center, new Vector2(-40f, y), new Vector2(240f, 40f), UiSkin.BodySize, UiSkin.TextMuted, TextAnchor.MiddleLeft, bold: true);
            Text value = UiKit.Label(inset.Transform, name, "0", UiAnchor.Center, new Vector2(150f, y), new Vector2(140f, 44f),
                UiSkin.HeadingSize, tint, TextAnchor.MiddleRight, bold: true, fit: true);
            value.Wrap = false;
            if (i < 2)
            {
                UiKit.Divider(inset.Transform, "Rule " + i, UiAnchor.Center, new Vector2(0f, y - 31f), 420f);
            }
            return value;
        }
        return (Row(0, "HEADSHOTS", UiIcon.Crosshair, UiSkin.TextPrimary, "HeadShotTxt"),
            Row(1, "KILLS", UiIcon.Flag, UiSkin.TextPrimary, "Total_KillsTxt"),
            Row(2, "REWARD", UiIcon.Coin, UiSkin.Cash, "Total_RewardTxt"));
    }
}
