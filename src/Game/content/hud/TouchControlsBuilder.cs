using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Ironpath;
using Ironpath.UI;

/// <summary>
/// The on-screen touch controls of a gameplay scene, built only while the touch-controls setting is on: the look
/// pad over the right part of the screen and a pause button (the permanent group), the joystick at the lower left
/// with the jump, crouch, grenade and weapon-choice buttons (the movement group), and fire, aim and reload at the
/// lower right (the weapon group), and the steering, gas, reverse and brake buttons shown while driving (the
/// driving group). Every group starts hidden and shows itself with play.
/// </summary>
public static class TouchControlsBuilder
{
    // Below every other canvas: the HUD's own buttons and the dialogs take presses before the look pad does.
    public const int SortOrder = -1;

    // Canvas units. The joystick's centre is measured from the lower-left corner; the round buttons' centres
    // from the lower-right corner, inwards (x to the left, y up). The lower-right corner itself (250 by 100)
    // is left to the HUD's ammunition count.
    public static readonly Vector2 JoystickCentre = new(190f, 175f);
    public const float JoystickDiameter = 230f;
    public const float KnobDiameter = 100f;
    public static readonly Vector2 FireCentre = new(130f, 195f);
    public const float FireDiameter = 130f;
    public static readonly Vector2 AimCentre = new(130f, 330f);
    public const float AimDiameter = 84f;
    public static readonly Vector2 JumpCentre = new(300f, 130f);
    public const float JumpDiameter = 92f;
    public static readonly Vector2 CrouchCentre = new(420f, 80f);
    public static readonly Vector2 ReloadCentre = new(262f, 262f);
    public static readonly Vector2 GrenadeCentre = new(255f, 380f);
    public const float SmallDiameter = 76f;
    public static readonly Vector2 WeaponCentre = new(130f, 450f);
    public const float WeaponDiameter = 68f;

    // The driving buttons: steering from the lower-left corner, the pedals from the lower-right one.
    public static readonly Vector2 SteerLeftCentre = new(110f, 150f);
    public static readonly Vector2 SteerRightCentre = new(250f, 150f);
    public const float SteerDiameter = 110f;
    public static readonly Vector2 GasCentre = new(130f, 195f);
    public static readonly Vector2 ReverseCentre = new(300f, 120f);
    public static readonly Vector2 BrakeCentre = new(150f, 345f);

    /// <summary>The look pad spans the screen from this fraction of its width to the right edge.</summary>
    public const float LookPadLeft = 0.45f;

    // The touch pause takes the corner of the HUD's own pause button, which is left out with touch controls on.
    public static readonly Vector2 PausePosition = new(-24f, -20f);
    public const float PauseDiameter = 64f;

    /// <summary>
    /// Builds the controls when the setting is on, and then frees the cursor of <paramref name="desktop"/>: the
    /// mouse plays the part of a finger. Returns the touch canvas, or null when the setting is off.
    /// </summary>
    public static Canvas? Build(DesktopInput desktop)
    {
        ArgumentNullException.ThrowIfNull(desktop);
        if (!TouchControls.IsOn)
        {
            return null;
        }
        desktop.isCursorLocked = false;
        Canvas canvas = UiKit.Canvas("TouchCanvas", SortOrder);
        canvas.SceneObject.AddComponent<TouchControls>();
        Transform root = canvas.Transform;

        // Drawn first, so the buttons of the other groups lie over the look pad and take their presses.
        PermanentMobileInput permanent = Group<PermanentMobileInput>(root, "PermanentMobileInput");
        BuildLook(permanent);
        PlayerMobileInput movement = Group<PlayerMobileInput>(root, "PlayerMobileInput");
        BuildMovement(movement);
        PlayerWeaponMobileInput weapon = Group<PlayerWeaponMobileInput>(root, "PlayerWeaponMobileInput");
        BuildWeapon(weapon);
        VehicleMobileInput driving = Group<VehicleMobileInput>(root, "VehicleMobileInput");
        BuildDriving(driving);

        // Last, so that it finds the three groups and subscribes them while they are hidden.
        canvas.SceneObject.AddComponent<CanvasManager>();
        return canvas;
    }

    // A full-screen group, hidden and see-through until it is shown; its children are built while it is off, so
    // that they are created (and read their scene fields) when it first shows.
    private static T Group<T>(Transform root, string name)
        where T : MobileInputGroup, new()
    {
        UiRect rect = UiKit.Rect(root, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        rect.SceneObject.SetActive(false);
        CanvasGroup fade = rect.SceneObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0f;
        return rect.SceneObject.AddComponent<T>();
    }

    private static void BuildLook(PermanentMobileInput group)
    {
        Transform g = group.Transform;
        Image area = UiKit.Image(g, "LookPad", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear, null, raycastTarget: true);
        area.Rect.SetAnchors(new Vector2(LookPadLeft, 0f), Vector2.One);
        area.Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        Touchpad pad = area.SceneObject.AddComponent<Touchpad>();
        pad._saveData = true;
        group.touchpads.Add(pad);

        ButtonScale pause = UiKit.IconButton(g, "Pause", UiIcon.Pause, UiAnchor.TopRight, PausePosition, PauseDiameter);
        pause.onClick!.AddListener(group.OnPauseGameClick);
    }

    private static void BuildMovement(PlayerMobileInput group)
    {
        Transform g = group.Transform;
        Image back = UiKit.Image(g, "Joystick", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(JoystickDiameter), UiSkin.Panel.WithAlpha(0.45f),
            UiSkin.Circle, raycastTarget: true);
        // Pivot in the middle: the finger's position is read from the centre, where the knob rests.
        back.Rect.Pivot = new Vector2(0.5f, 0.5f);
        back.Rect.AnchoredPosition = JoystickCentre;
        UiKit.Image(back.Transform, "Rim", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.GhostEdge, UiSkin.Ring);
        Image knob = UiKit.Image(back.Transform, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(KnobDiameter), UiSkin.TextPrimary.WithAlpha(0.85f), UiSkin.Circle);
        UiKit.Image(knob.Transform, "Dot", UiAnchor.Center, Vector2.Zero, new Vector2(KnobDiameter * 0.36f), UiSkin.Accent, UiSkin.Circle);
        VirtualJoystick stick = back.SceneObject.AddComponent<VirtualJoystick>();
        stick._imgBackground = back;
        stick._imgJoystick = knob;
        group.joystick = stick;

        // A hint above the stick: pushing the finger out over its top edge runs.
        Image run = UiKit.Image(g, "RunHint", UiAnchor.BottomLeft, new Vector2(JoystickCentre.X - 42f, JoystickCentre.Y + (JoystickDiameter * 0.5f) + 10f),
            new Vector2(84f, 28f), UiSkin.Panel.WithAlpha(0.6f), UiSkin.Pill);
        run.BorderScale = 28f / 64f;
        // Centred pivot: the chevron turns about its own middle to point up.
        Image arrow = UiKit.Image(run.Transform, "Arrow", UiAnchor.Center, new Vector2(-24f, 0f), new Vector2(18f), UiSkin.Accent, UiSkin.Icon(UiIcon.ChevronRight));
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        UiKit.Label(run.Transform, "Label", "RUN", UiAnchor.Stretch, new Vector2(10f, 0f), new Vector2(-28f, 0f), UiSkin.SmallSize - 4,
            UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true).Wrap = false;

        Press(Round(g, "Jump", UiIcon.ChevronRight, "JUMP", JumpCentre, JumpDiameter, UiButtonStyle.Ghost, 90f), group.OnJumpClick);
        Press(Round(g, "Crouch", UiIcon.ChevronRight, "CROUCH", CrouchCentre, SmallDiameter, UiButtonStyle.Ghost, -90f), group.OnCrouchClick);
        PointerPress grenade = Press(Round(g, "Grenade", UiIcon.Grenade, "GRENADE", GrenadeCentre, SmallDiameter, UiButtonStyle.Ghost), group.OnGrenadeThrowDown);
        grenade.pointerUpEvent.AddListener(group.OnGrenadeThrowUp);
        Press(Round(g, "WeaponChoose", UiIcon.Gun, "WEAPON", WeaponCentre, WeaponDiameter, UiButtonStyle.Ghost), group.OnWeaponChooseRequest);
    }

    private static void BuildWeapon(PlayerWeaponMobileInput group)
    {
        Transform g = group.Transform;
        ButtonScale fire = Round(g, "Fire", UiIcon.Crosshair, "FIRE", FireCentre, FireDiameter, UiButtonStyle.Danger);
        fire.SceneObject.AddComponent<PointerStay>().pointerStayEvent.AddListener(group.OnFireStay);
        Press(Round(g, "Aim", UiIcon.Plus, "AIM", AimCentre, AimDiameter, UiButtonStyle.Secondary), group.OnAimActivateClick);
        Press(Round(g, "Reload", UiIcon.Restart, "RELOAD", ReloadCentre, SmallDiameter, UiButtonStyle.Ghost), group.OnReloadClick);
    }

    // Steering under the left thumb, throttle, reverse and hand brake under the right: each acts while held.
    private static void BuildDriving(VehicleMobileInput group)
    {
        Transform g = group.Transform;
        Held(RoundAt(g, "SteerLeft", UiIcon.ChevronLeft, "LEFT", UiAnchor.BottomLeft, SteerLeftCentre, SteerDiameter, UiButtonStyle.Ghost),
            group.OnVehicleLeftDown, group.OnVehicleLeftUp);
        Held(RoundAt(g, "SteerRight", UiIcon.ChevronRight, "RIGHT", UiAnchor.BottomLeft, SteerRightCentre, SteerDiameter, UiButtonStyle.Ghost),
            group.OnVehicleRightDown, group.OnVehicleRightUp);
        Held(Round(g, "Gas", UiIcon.ChevronRight, "GAS", GasCentre, FireDiameter, UiButtonStyle.Primary, 90f), group.OnVehicleFwdDown, group.OnVehicleFwdUp);
        Held(Round(g, "Reverse", UiIcon.ChevronRight, "REVERSE", ReverseCentre, SteerDiameter, UiButtonStyle.Ghost, -90f),
            group.OnVehicleBwdDown, group.OnVehicleBwdUp);
        Held(Round(g, "Brake", UiIcon.Minus, "BRAKE", BrakeCentre, SmallDiameter, UiButtonStyle.Danger), group.OnBrakeDown, group.OnBrakeUp);
    }

    private static void Held(ButtonScale button, Action down, Action up)
    {
        PointerPress press = Press(button, down);
        press.pointerUpEvent.AddListener(up);
    }

    // Action buttons answer the finger going down: a jump or a shot cannot wait for it to come up.
    private static PointerPress Press(ButtonScale button, Action action)
    {
        PointerPress press = button.SceneObject.AddComponent<PointerPress>();
        press.pointerDownEvent.AddListener(action);
        return press;
    }

    // A round button with its icon above a short caption, centred at a point measured from the lower-right corner.
    private static ButtonScale Round(Transform parent, string name, UiIcon icon, string caption, Vector2 centre, float diameter,
        UiButtonStyle style, float iconTurn = 0f) => RoundAt(parent, name, icon, caption, UiAnchor.BottomRight, centre, diameter, style, iconTurn);

    // The same from the lower-left corner (x to the right) or the lower-right one (x to the left).
    private static ButtonScale RoundAt(Transform parent, string name, UiIcon icon, string caption, UiAnchor corner, Vector2 centre, float diameter,
        UiButtonStyle style, float iconTurn = 0f)
    {
        float x = corner == UiAnchor.BottomLeft ? centre.X - (diameter * 0.5f) : -(centre.X - (diameter * 0.5f));
        Vector2 position = new(x, centre.Y - (diameter * 0.5f));
        ButtonScale button = UiKit.IconButton(parent, name, icon, corner, position, diameter, style);
        Transform face = button.target!.Transform.Find("Face")!;
        UiRect iconRect = face.Find("Icon")!.SceneObject.GetComponent<UiRect>()!;
        iconRect.SizeDelta = new Vector2(diameter * 0.4f);
        iconRect.AnchoredPosition = new Vector2(0f, diameter * 0.1f);
        iconRect.Transform.LocalEulerAngles = new Vector3(0f, 0f, iconTurn);
        int size = Math.Max(11, (int)(diameter * 0.15f));
        Text text = UiKit.Label(face, "Caption", caption, UiAnchor.Center, new Vector2(0f, -diameter * 0.23f), new Vector2(diameter * 0.86f, size + 6f),
            size, UiSkin.Ink(style), TextAnchor.MiddleCenter, bold: true, fit: true);
        text.Wrap = false;
        return button;
    }
}
