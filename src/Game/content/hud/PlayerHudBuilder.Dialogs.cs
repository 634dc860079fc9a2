/*
 * Builds the loading overlay as a full-screen backdrop holding a badge, a title, a progress bar
 * and a percentage label that rides along the bar. BuildDownloading hands the fill, the label's
 * holder and its text to a Downloading component on the backdrop, then returns that component with
 * its object inactive. Build calls it before adding the CanvasManager to the dialogs' root.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.Core;
using Halyard.UI;
using Ironpath;

/// <summary>The loading overlay, in the look of the controller's own dialogs.</summary>
public static partial class PlayerHudBuilder
{
    /// <summary>
    /// X is both the bar's drawn width and the component's progressWidth, so resizing here keeps
    /// the two equal.
    /// </summary>
    public static readonly Vector2 LoadingBarSize = new(550f, 18f);

    private static Downloading BuildDownloading(Transform dialogs)
    {
        // As a raycast target stretched over its parent, the backdrop takes pointer input itself
        // while shown.
        Image screen = UiKit.Image(dialogs, "Downloading", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, UiSkin.BackdropGradient, raycastTarget: true);
        Transform s = screen.Transform;
        Downloading downloading = screen.SceneObject.AddComponent<Downloading>();
        downloading.progressWidth = LoadingBarSize.X;

        Image badge = UiKit.Image(s, "Badge", UiAnchor.Center, new Vector2(0f, 96f), new Vector2(84f), UiSkin.Accent, UiSkin.Circle);
        UiKit.Image(badge.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(48f), UiSkin.TextOnAccent, UiSkin.Icon(UiIcon.Crosshair));
        UiKit.Title(s, "Title", "LOADING", UiAnchor.Center, new Vector2(0f, 20f), new Vector2(600f, 60f), TextAnchor.MiddleCenter);

        Image fill = UiKit.ProgressBar(s, "Bar", UiAnchor.Center, new Vector2(0f, -56f), LoadingBarSize, 0f, UiSkin.Accent);
        downloading.foreground = fill;
        // ProgressBar returns the fill, so the track is reached as its parent.
        Transform track = fill.Transform.Parent!;
        // The label rides above the end of the fill: its holder sits on the track's left edge and moves right.
        UiRect holder = UiKit.Rect(track, "ProgressHolder", UiAnchor.Left, new Vector2(0f, 30f), new Vector2(80f, 30f));
        // A centred pivot puts the 80-unit holder's middle, not its left side, on the anchor: at x
        // = 0 it spans -40 to 40 about the track's left edge.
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
