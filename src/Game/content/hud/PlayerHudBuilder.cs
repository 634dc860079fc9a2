using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Ironpath;
using Ironpath.UI;

/// <summary>
/// The player's head-up display in a gameplay scene. On the player canvas (hidden when the player fails): the
/// crosshair, the hit markers round it, the bullet count at the lower right, the weapon chooser (the touch one
/// with the touch controls on), the head-shot notice and the wave banner. On the main canvas, over the level controller's panels: the loading overlay; the
/// pause and result dialogs are the controller's own. Each group
/// has its own canvas manager, so the elements hear their events from the moment the scene wakes.
/// </summary>
public static partial class PlayerHudBuilder
{
    // The bullet count: a pill at the lower right.
    public static readonly Vector2 BulletsPosition = new(-24f, 24f);
    public static readonly Vector2 BulletsSize = new(216f, 58f);

    // The head-shot notice, above the crosshair.
    public static readonly Vector2 HeadshotPosition = new(0f, 120f);
    public static readonly Vector2 HeadshotSize = new(420f, 56f);

    // The crosshair and the circle the hit markers run round, both at the centre.
    public const float CrosshairSize = 64f;
    public const float HitMarkerSize = 220f;
    public const float HitConfirmSize = 56f;

    // The chooser: one slot per gun on an ellipse round a centre disc, slot 0 at the top, then clockwise.
    public static readonly Vector2 SlotSize = new(200f, 108f);
    public static readonly Vector2 RingRadii = new(330f, 190f);

    // The ring sits a little below the centre, clear of the kill counter and the level's name at the top.
    public static readonly Vector2 RingCentre = new(0f, -24f);
    public const float ChooserHubDiameter = 196f;

    private static readonly Color EnemyRed = new(1f, 0.22f, 0.18f, 1f);
    private static readonly Color MarkerRed = new(1f, 0.16f, 0.12f, 0.95f);
    private static readonly Color DisabledTint = new(0.5f, 0.54f, 0.58f, 0.45f);

    private static Prefab? s_hitMarker;

    /// <summary>
    /// Builds the HUD: the player's elements under <see cref="GamePlay.PlayerCanvas"/> (or <paramref name="canvas"/>
    /// when the scene has none) and the dialogs under <paramref name="canvas"/>, after the controller's panels.
    /// </summary>
    public static PlayerHudParts Build(GamePlay play, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(canvas);
        Transform playerCanvas = play.PlayerCanvas is { } own ? own.Transform : canvas;

        UiRect hud = UiKit.Rect(playerCanvas, "PlayerHud", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Transform h = hud.Transform;
        PlayerHP health = BuildHealth(h, play);
        PlayerCrosshair crosshair = BuildCrosshair(h);
        PlayerHitMarker hitMarker = BuildHitMarker(h);
        PlayerBulletsCount bullets = BuildBulletsCount(h);
        WeaponChoose chooser = TouchControls.IsOn ? BuildMobileChooser(h) : BuildChooser(h);
        BuildHeadshot(h);
        WaveBanner waves = WaveBannerBuilder.Build(h);
        // Added last: outside a scene build it wakes at once and must find every element under it.
        hud.SceneObject.AddComponent<CanvasManager>();

        UiRect dialogs = UiKit.Rect(canvas, "HudDialogs", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Downloading downloading = BuildDownloading(dialogs.Transform);
        dialogs.SceneObject.AddComponent<CanvasManager>();

        return new PlayerHudParts
        {
            Crosshair = crosshair,
            Health = health,
            BulletsCount = bullets,
            HitMarker = hitMarker,
            Chooser = chooser,
            Downloading = downloading,
            WaveBanner = waves,
        };
    }

    /// <summary>The centre of chooser slot <paramref name="slot"/>, from the screen's centre (canvas units, +y up).</summary>
    public static Vector2 SlotOffset(int slot)
    {
        float angle = slot * (MathF.PI * 2f / PlayerBehaviour.SlotCount);
        return RingCentre + new Vector2(RingRadii.X * MathF.Sin(angle), RingRadii.Y * MathF.Cos(angle));
    }

    // The visible health bar is the controller's; this element only goes with the play state and names that bar.
    private static PlayerHP BuildHealth(Transform hud, GamePlay play)
    {
        UiRect holder = UiKit.Rect(hud, "PlayerHP", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        PlayerHP health = holder.SceneObject.AddComponent<PlayerHP>();
        health.healthBar = play.healthBar;
        return health;
    }

    // The head-shot notice: a word over the crosshair, faded in and out by its element.
    private static EnemyHeadshot BuildHeadshot(Transform hud)
    {
        UiRect rect = UiKit.Rect(hud, "EnemyHeadshot", UiAnchor.Center, HeadshotPosition, HeadshotSize);
        EnemyHeadshot notice = rect.SceneObject.AddComponent<EnemyHeadshot>();
        Text word = UiKit.Label(rect.Transform, "Info", "HEADSHOT  +" + EnemyHeadshot.HeadshotReward.ToString(CultureInfo.InvariantCulture),
            UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.HeadingSize, UiSkin.Accent.WithAlpha(0f), TextAnchor.MiddleCenter, bold: true, fit: true);
        word.Wrap = false;
        notice.info = word.SceneObject.AddComponent<BaseText>();
        return notice;
    }

    private static PlayerCrosshair BuildCrosshair(Transform hud)
    {
        UiRect rect = UiKit.Rect(hud, "PlayerCrosshair", UiAnchor.Center, Vector2.Zero, new Vector2(CrosshairSize));
        PlayerCrosshair crosshair = rect.SceneObject.AddComponent<PlayerCrosshair>();
        crosshair.peacefulCrosshair = UiKit.Image(rect.Transform, "Peaceful", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, HudArt.Crosshair);
        Image enemy = UiKit.Image(rect.Transform, "Enemy", UiAnchor.Center, Vector2.Zero, new Vector2(CrosshairSize * 1.25f), EnemyRed, HudArt.EnemyCrosshair);
        enemy.Enabled = false;
        crosshair.enemyCrosshair = enemy;
        return crosshair;
    }

    private static PlayerHitMarker BuildHitMarker(Transform hud)
    {
        UiRect rect = UiKit.Rect(hud, "PlayerHitMarker", UiAnchor.Center, Vector2.Zero, new Vector2(HitMarkerSize));
        PlayerHitMarker marker = rect.SceneObject.AddComponent<PlayerHitMarker>();
        marker.hitMarkerPrefab = HitMarkerTemplate();
        // Beside the element rather than under it: its children are the pointing markers alone.
        Image confirm = UiKit.Image(hud, "HitConfirm", UiAnchor.Center, Vector2.Zero, new Vector2(HitConfirmSize), Color.White, HudArt.HitConfirm);
        confirm.RaycastTarget = false;
        confirm.Enabled = false;
        marker.confirmMarker = confirm;
        return marker;
    }

    /// <summary>One hit marker: a red arc over the top of the centre circle, pointing up until it is turned.</summary>
    public static Prefab HitMarkerTemplate() => s_hitMarker ??= new Prefab("HitMarker", root =>
    {
        root.Layer = Layers.UI;
        UiKit.Place(root.AddComponent<UiRect>(), UiAnchor.Center, Vector2.Zero, new Vector2(HitMarkerSize));
        Image image = root.AddComponent<Image>();
        image.Sprite = HudArt.HitMarker;
        image.Color = MarkerRed;
        image.RaycastTarget = false;
    });

    private static PlayerBulletsCount BuildBulletsCount(Transform hud)
    {
        Image pill = UiKit.Image(hud, "PlayerBulletsCount", UiAnchor.BottomRight, BulletsPosition, BulletsSize, UiSkin.Panel, UiSkin.Pill);
        pill.BorderScale = BulletsSize.Y / 64f;
        UiKit.Image(pill.Transform, "Ammo", UiAnchor.Left, new Vector2(16f, 0f), new Vector2(34f), UiSkin.Accent, HudArt.Ammo);
        Text count = UiKit.Label(pill.Transform, "Count", "0/0", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero,
            UiSkin.HeadingSize, UiSkin.TextPrimary, TextAnchor.MiddleRight, bold: true, fit: true);
        count.Rect.SetOffsets(new Vector2(60f, 0f), new Vector2(-20f, 0f));
        count.Wrap = false;
        PlayerBulletsCount bullets = pill.SceneObject.AddComponent<PlayerBulletsCount>();
        bullets.bulletsCountText = count;
        // The player's first drawn gun shows it.
        pill.SceneObject.SetActive(false);
        return bullets;
    }

    private static WeaponChooseDesktop BuildChooser(Transform hud)
    {
        WeaponChooseDesktop chooser = BuildChooser<WeaponChooseDesktop, WeaponChooseButton>(hud, "RELEASE TO EQUIP", out _);
        chooser.SceneObject.SetActive(false);
        return chooser;
    }

    // The touch chooser: a tap on a slot draws its gun, a tap anywhere else (the WEAPON button included, which
    // lies under the shade) closes it.
    private static WeaponChooseMobile BuildMobileChooser(Transform hud)
    {
        WeaponChooseMobile chooser = BuildChooser<WeaponChooseMobile, WeaponChooseButtonMobile>(hud, "TAP A GUN", out Image shade);
        shade.RaycastTarget = true;
        shade.SceneObject.AddComponent<PointerPress>().pointerDownEvent.AddListener(chooser.Hide);
        chooser.SceneObject.SetActive(false);
        return chooser;
    }

    private static TChooser BuildChooser<TChooser, TButton>(Transform hud, string hintText, out Image shade)
        where TChooser : WeaponChoose, new()
        where TButton : WeaponChooseButton, new()
    {
        UiRect root = UiKit.Rect(hud, "WeaponChoose", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Transform r = root.Transform;
        shade = UiKit.Image(r, "Shade", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Overlay.WithAlpha(0.4f));
        Image hub = UiKit.Image(r, "Hub", UiAnchor.Center, RingCentre, new Vector2(ChooserHubDiameter), UiSkin.Panel, UiSkin.Circle);
        UiKit.Image(hub.Transform, "Icon", UiAnchor.Center, new Vector2(0f, 40f), new Vector2(40f), UiSkin.Accent, UiSkin.Icon(UiIcon.Gun));
        Text title = UiKit.Label(hub.Transform, "Title", "WEAPONS", UiAnchor.Center, new Vector2(0f, -2f), new Vector2(160f, 34f),
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
        title.Wrap = false;
        Text hint = UiKit.Label(hub.Transform, "Hint", hintText, UiAnchor.Center, new Vector2(0f, -34f), new Vector2(150f, 22f),
            UiSkin.SmallSize - 4, UiSkin.TextMuted, TextAnchor.MiddleCenter, bold: true, fit: true);
        hint.Wrap = false;

        var buttons = new WeaponChooseButton?[PlayerBehaviour.SlotCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = BuildSlot<TButton>(r, i);
        }
        TChooser chooser = root.SceneObject.AddComponent<TChooser>();
        chooser.buttons = buttons;
        chooser.weaponIcons = GunIcons.Asset;
        return chooser;
    }

    private static TButton BuildSlot<TButton>(Transform chooser, int slot)
        where TButton : WeaponChooseButton, new()
    {
        Image back = UiKit.Image(chooser, "Slot " + slot.ToString(CultureInfo.InvariantCulture), UiAnchor.Center, SlotOffset(slot), SlotSize,
            Color.White, HudArt.Slot, raycastTarget: true);
        Transform b = back.Transform;
        // The digit key that selects the slot.
        Text key = UiKit.Label(b, "Key", (slot + 1).ToString(CultureInfo.InvariantCulture), UiAnchor.TopLeft, new Vector2(12f, -6f), new Vector2(28f, 24f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleLeft, bold: true);
        key.Wrap = false;
        Image icon = UiKit.Image(b, "Weapon", UiAnchor.Top, new Vector2(0f, -12f), new Vector2(172f, 64f), Color.White);
        icon.PreserveAspect = true;
        Image disabled = UiKit.Image(b, "Disabled", UiAnchor.Top, new Vector2(0f, -12f), new Vector2(172f, 64f), DisabledTint);
        disabled.PreserveAspect = true;
        Image badge = UiKit.Image(disabled.Transform, "Badge", UiAnchor.Center, Vector2.Zero, new Vector2(34f), new Color(0f, 0f, 0f, 0.6f), UiSkin.Circle);
        UiKit.Image(badge.Transform, "Padlock", UiAnchor.Center, new Vector2(0f, 1f), new Vector2(20f), UiSkin.TextPrimary.WithAlpha(0.9f), UiSkin.Icon(UiIcon.Lock));
        Text total = UiKit.Label(b, "Total", string.Empty, UiAnchor.Bottom, new Vector2(0f, 6f), new Vector2(176f, 30f),
            UiSkin.BodySize, UiSkin.TextMuted, TextAnchor.MiddleCenter, bold: true, fit: true);
        total.Wrap = false;

        TButton button = back.SceneObject.AddComponent<TButton>();
        button.spriteButton = HudArt.Slot;
        button.spriteButtonSelected = HudArt.SlotSelected;
        button.buttonImage = back;
        button.imageWeapon = icon;
        button.DisableWeaponImage = disabled;
        button.textInfo = total;
        // Filled when the chooser opens.
        icon.SceneObject.SetActive(false);
        disabled.SceneObject.SetActive(false);
        return button;
    }
}
