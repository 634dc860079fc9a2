using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.Core;
using Halyard.UI;
using Ironpath;
using L = GameplayLayout;

/// <summary>
/// The game manager's pause dialog and the loading overlay, in the look of the controller's own dialogs. A death has
/// no dialog here: the controller's failure panel is the one that follows it.
/// </summary>
public static partial class PlayerHudBuilder
{
    public static readonly Vector2 LoadingBarSize = new(550f, 18f);

    private static Pause BuildPause(Transform dialogs)
    {
        Image dialog = GameplayPanelsBuilder.Dialog(dialogs, "Pause", "PAUSED", L.PauseDialogSize, UiSkin.Accent, UiIcon.Pause, out SceneObject root, hidden: false);
        Pause pause = root.AddComponent<Pause>();
        Transform d = dialog.Transform;
        Listen(UiKit.Button(d, "Resume", "RESUME", UiAnchor.Center, L.ResumeOffset, L.DialogButtonSize, UiButtonStyle.Primary, UiIcon.Play), pause.OnResume);
        Listen(UiKit.Button(d, "Replay", "RESTART", UiAnchor.Center, L.PauseRestartOffset, L.DialogButtonSize, UiButtonStyle.Secondary, UiIcon.Restart), pause.OnReplay);
        Listen(UiKit.Button(d, "Home", "HOME", UiAnchor.Center, L.PauseHomeOffset, L.DialogButtonSize, UiButtonStyle.Ghost, UiIcon.Home), pause.OnLoadHome);
        root.SetActive(false);
        return pause;
    }

    private static Downloading BuildDownloading(Transform dialogs)
    {
        Image screen = UiKit.Image(dialogs, "Downloading", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, UiSkin.BackdropGradient, raycastTarget: true);
        Transform s = screen.Transform;
        Downloading downloading = screen.SceneObject.AddComponent<Downloading>();
        downloading.progressWidth = LoadingBarSize.X;

        Image badge = UiKit.Image(s, "Badge", UiAnchor.Center, new Vector2(0f, 96f), new Vector2(84f), UiSkin.Accent, UiSkin.Circle);
        UiKit.Image(badge.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(48f), UiSkin.TextOnAccent, UiSkin.Icon(UiIcon.Crosshair));
        UiKit.Title(s, "Title", "LOADING", UiAnchor.Center, new Vector2(0f, 20f), new Vector2(600f, 60f), TextAnchor.MiddleCenter);

        Image fill = UiKit.ProgressBar(s, "Bar", UiAnchor.Center, new Vector2(0f, -56f), LoadingBarSize, 0f, UiSkin.Accent);
        downloading.foreground = fill;
        Transform track = fill.Transform.Parent!;
        // The label rides above the end of the fill: its holder sits on the track's left edge and moves right.
        UiRect holder = UiKit.Rect(track, "ProgressHolder", UiAnchor.Left, new Vector2(0f, 30f), new Vector2(80f, 30f));
        holder.Pivot = new Vector2(0.5f, 0.5f);
        downloading.progressTextHolder = holder.SceneObject.AddComponent<Base>();
        Text percent = UiKit.Label(holder.Transform, "Percent", "0%", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero,
            UiSkin.BodySize, UiSkin.Accent, TextAnchor.MiddleCenter, bold: true);
        percent.Wrap = false;
        downloading.progressText = percent.SceneObject.AddComponent<BaseText>();
        screen.SceneObject.SetActive(false);
        return downloading;
    }

    private static void Listen(ButtonScale button, Action action) => button.onClick!.AddListener(action);
}
