using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Ironpath;
using L = GameplayLayout;

/// <summary>
/// The in-game HUD panel (the controller's <c>GamePlayPanel</c>): the health bar, the grenade stock and the
/// health-kit button at the upper left, the kill counter and the level's name at the top, pause at the upper right.
/// </summary>
public static class GameplayHudBuilder
{
    /// <summary>The healing of one health kit, the amount the kit button passes to <see cref="GamePlay.IncreaseHP"/>.</summary>
    public const float KitHealing = 100f;

    /// <summary>Builds the panel under <paramref name="canvas"/> (hidden until the controller shows it) and wires its fields into <paramref name="play"/>.</summary>
    public static SceneObject Build(Transform canvas, GamePlay play, string levelTitle)
    {
        UiRect panel = UiKit.Rect(canvas, "GamePlayPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Transform p = panel.Transform;

        // Health: a heart on a dark pill, the bar beside it.
        Image back = UiKit.Image(p, "Health", UiAnchor.TopLeft, L.HealthBarPosition, L.HealthBarSize + new Vector2(0f, 14f), UiSkin.Panel, UiSkin.Pill);
        back.BorderScale = 0.6f;
        UiKit.Image(back.Transform, "Heart", UiAnchor.Left, new Vector2(10f, 0f), new Vector2(28f), UiSkin.Danger, UiSkin.Icon(UiIcon.Heart));
        play.healthBar = UiKit.ProgressBar(back.Transform, "Bar", UiAnchor.Left, new Vector2(46f, 0f), new Vector2(L.HealthBarSize.X - 58f, 20f), 1f, UiSkin.Success);

        // Grenades: a count on a pill.
        Image grenades = UiKit.Image(p, "Grenades", UiAnchor.TopLeft, L.GrenadePosition, L.StockSize, UiSkin.Panel, UiSkin.Pill);
        grenades.BorderScale = L.StockSize.Y / 64f;
        UiKit.Image(grenades.Transform, "Icon", UiAnchor.Left, new Vector2(10f, 0f), new Vector2(32f), UiSkin.Accent, UiSkin.Icon(UiIcon.Grenade));
        play.GrenadeTxt = UiKit.Label(grenades.Transform, "GrenadeTxt", "0", UiAnchor.Right, new Vector2(-16f, 0f), new Vector2(70f, 40f),
            UiSkin.HeadingSize - 4, UiSkin.TextPrimary, TextAnchor.MiddleRight, bold: true, fit: true);

        // The kit button heals; its count sits on it.
        ButtonScale kit = UiKit.Button(p, "HealthBtn", string.Empty, UiAnchor.TopLeft, L.KitPosition, L.StockSize, UiButtonStyle.Secondary, UiIcon.Heart);
        play.HealthTxt = UiKit.Label(kit.target!.Transform, "HealthTxt", "0", UiAnchor.Right, new Vector2(-16f, 0f), new Vector2(60f, 40f),
            UiSkin.HeadingSize - 4, UiSkin.TextPrimary, TextAnchor.MiddleRight, bold: true, fit: true);
        play.kitHealing = KitHealing;
        kit.onClick!.AddListener(play.UseHealthKit);
        play.HealthBtn = kit;

        // Kill counter: a target and kills/quota on a pill, the level's name under it.
        Image counter = UiKit.Image(p, "Counter", UiAnchor.Top, L.CounterPosition, L.CounterSize, UiSkin.Panel, UiSkin.Pill);
        counter.BorderScale = L.CounterSize.Y / 64f;
        UiKit.Image(counter.Transform, "Target", UiAnchor.Left, new Vector2(14f, 0f), new Vector2(34f), UiSkin.Danger, UiSkin.Icon(UiIcon.Crosshair));
        play.Enemies_Txt = UiKit.Label(counter.Transform, "Enemies_Txt", "0/0", UiAnchor.Stretch, new Vector2(20f, 0f), new Vector2(-70f, 0f),
            UiSkin.HeadingSize, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
        play.Enemies_Txt.Wrap = false;
        Text name = UiKit.Label(p, "LevelName", levelTitle, UiAnchor.Top, L.LevelNamePosition, new Vector2(460f, 28f),
            UiSkin.SmallSize, UiSkin.TextPrimary.WithAlpha(0.85f), TextAnchor.MiddleCenter, bold: true, fit: true);
        name.Wrap = false;

        // The touch controls bring their own pause button to this corner; both ask for the one pause.
        if (!TouchControls.IsOn)
        {
            ButtonScale pause = UiKit.IconButton(p, "Pause", UiIcon.Pause, UiAnchor.TopRight, L.PausePosition, L.PauseDiameter);
            pause.onClick!.AddListener(play.OnPause);
        }

        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
