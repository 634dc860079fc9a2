using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Halyard;
using Ironpath;
using Ironpath.UI;

namespace Game.Tests.Input;

/// <summary>The three ways of playing a level.</summary>
public enum Scheme
{
    KeyboardMouse,
    Gamepad,
    Touch,
}

/// <summary>Everything a player does in a level.</summary>
public enum LevelAction
{
    Fire,
    Reload,
    Aim,
    Crouch,
    Jump,
    Move,
    Look,
    Grenade,
    WeaponChoice,
    HealthKit,
    Pause,
    Resume,
    GetIn,
    GetOut,
}

/// <summary>
/// The desert gameplay scene as it is built, with adverts on and its opponents cleared away, played through one
/// input scheme: keyboard and mouse, a gamepad, or the touch controls (switched on in the settings). The player
/// carries three guns (slot 2 drawn), grenades and health kits, and a parked car waits on a test road.
/// </summary>
internal sealed class LevelInputFixture : IDisposable
{
    /// <summary>The slot every scheme's weapon choice draws.</summary>
    public const int ChosenSlot = 0;

    // The M4, a gun that fires while its trigger is held; the gamepad's next gun after it wraps round to slot 0.
    private const int DrawnSlot = 2;
    private const int Finger = 3;
    private static readonly Vector3 RoadStart = new(600f, 50f, -140f);
    private readonly GameSceneFixture _game = new(save: new SaveSeed().Owning(DrawnSlot + 1).InHand(DrawnSlot).WithKits(5, 5));

    public LevelInputFixture(Scheme scheme)
    {
        Scheme = scheme;
        HouseAds.FailLoads = false;
        SavedState.SetFlag(SaveKeys.TouchControls, scheme == Scheme.Touch);
        _game.LoadLevel(3);
        GameSceneFixture.ClearOpponents();
        var road = new SceneObject("Test Road");
        road.Transform.Position = RoadStart + new Vector3(0f, -0.5f, 140f);
        road.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 300f);
        Car = EngineObject.Instantiate(VehiclePrefab.Get(0), RoadStart + new Vector3(0f, VehiclePrefab.RootHeight + 0.1f, 0f), Quaternion.Identity)
            .GetComponent<Vehicle>()!;
        Events.SceneLoaded.Call();
        Host.Input.SetGamepadConnected(scheme == Scheme.Gamepad);
        // Past the drawing of the saved gun, the touch controls' fade and the adverts' first load.
        Host.Step(90);
        Play = _game.Play;
        Player = _game.Player;
    }

    public Scheme Scheme { get; }

    public HeadlessHost Host => _game.Host;

    public GamePlay Play { get; }

    public PlayerBehaviour Player { get; }

    public Vehicle Car { get; }

    public HouseAds Ads => (HouseAds)AdsManager.Instance.Sdk!;

    public TPSCamera Camera => EngineObject.FindObjectOfType<TPSCamera>()!;

    /// <summary>Puts the player by the car's door, facing it, and tips the view down onto it.</summary>
    public void StandBesideCar()
    {
        Vector3 stand = Car.playerStand!.Position;
        float yaw = Car.Transform.EulerAngles.Y + 90f;
        Player.Transform.SetPositionAndRotation(stand, Mathx.FromEuler(0f, yaw, 0f));
        Camera.Transform.SetPositionAndRotation(stand, Mathx.FromEuler(0f, yaw, 0f));
        Host.Input.SetGamepadConnected(true);
        for (int i = 0; i < 10; i++)
        {
            Host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(0f, -0.65f));
            Host.Step();
        }
        Host.Input.SetGamepadStick(GamepadSide.Right, Vector2.Zero);
        Host.Input.SetGamepadConnected(Scheme == Scheme.Gamepad);
        Host.Step(45);
        // The look pad writes the view over the stick's: crouched, the crosshair meets the door without looking down.
        if (Player.FireHitObject?.SceneObject.GetComponentInParent<Vehicle>() != Car)
        {
            Events.CrouchRequested.Call();
            Host.Step(45);
        }
    }

    /// <summary>Presses, holds for <paramref name="frames"/> and lets go of the control of <paramref name="action"/>.</summary>
    public void Perform(LevelAction action, int frames = 1)
    {
        if (Scheme == Scheme.Touch && action == LevelAction.WeaponChoice)
        {
            Tap(TouchButton(LevelAction.WeaponChoice));
            Host.Step(2);
            Vector2 slot = PlayerHudBuilder.SlotOffset(ChosenSlot);
            Tap(new Vector2(640f + slot.X, 360f - slot.Y));
            return;
        }
        for (int i = 0; i < frames; i++)
        {
            Hold(action, true, i);
            Host.Step();
        }
        Hold(action, false, frames);
        Host.Step();
    }

    /// <summary>Holds or lets go of the control of <paramref name="action"/>; <paramref name="frame"/> counts the frames of the hold.</summary>
    public void Hold(LevelAction action, bool held, int frame = 0)
    {
        HeadlessInput input = Host.Input;
        switch (Scheme)
        {
            case Scheme.KeyboardMouse:
                switch (action)
                {
                    case LevelAction.Fire: input.SetMouseButton(0, held); break;
                    case LevelAction.Aim: input.SetMouseButton(1, held); break;
                    case LevelAction.Look: input.AddMouseDelta(held ? new Vector2(40f, 0f) : Vector2.Zero); break;
                    default: input.SetKey(Key(action), held); break;
                }
                break;
            case Scheme.Gamepad:
                switch (action)
                {
                    case LevelAction.Fire: input.SetGamepadTrigger(GamepadSide.Right, held ? 1f : 0f); break;
                    case LevelAction.Aim: input.SetGamepadTrigger(GamepadSide.Left, held ? 1f : 0f); break;
                    case LevelAction.Move: input.SetGamepadStick(GamepadSide.Left, held ? Vector2.UnitY : Vector2.Zero); break;
                    case LevelAction.Look: input.SetGamepadStick(GamepadSide.Right, held ? Vector2.UnitX : Vector2.Zero); break;
                    default: input.SetGamepadButton(PadButton(action), held); break;
                }
                break;
            default:
                Vector2 at = TouchButton(action);
                // The stick is pushed up past its edge and the look pad dragged sideways, a finger's width a frame.
                at += action switch
                {
                    LevelAction.Move => new Vector2(0f, -Math.Min(frame, 4) * 30f),
                    LevelAction.Look => new Vector2(Math.Min(frame, 10) * 12f, 0f),
                    _ => Vector2.Zero,
                };
                if (held)
                {
                    input.SetTouch(Finger, at);
                }
                else
                {
                    input.ReleaseTouch(Finger);
                }
                break;
        }
    }

    /// <summary>Taps the screen at <paramref name="at"/> with a finger, over two frames.</summary>
    public void Tap(Vector2 at)
    {
        Host.Input.SetTouch(Finger, at);
        Host.Step();
        Host.Input.ReleaseTouch(Finger);
        Host.Step();
    }

    /// <summary>Where the touch control of <paramref name="action"/> sits on the screen.</summary>
    public Vector2 TouchButton(LevelAction action) => action switch
    {
        LevelAction.Fire => Centre<PlayerWeaponMobileInput>("Fire"),
        LevelAction.Aim => Centre<PlayerWeaponMobileInput>("Aim"),
        LevelAction.Reload => Centre<PlayerWeaponMobileInput>("Reload"),
        LevelAction.Jump => Centre<PlayerMobileInput>("Jump"),
        LevelAction.Crouch => Centre<PlayerMobileInput>("Crouch"),
        LevelAction.Grenade => Centre<PlayerMobileInput>("Grenade"),
        LevelAction.WeaponChoice => Centre<PlayerMobileInput>("WeaponChoose"),
        LevelAction.Move => Centre<PlayerMobileInput>("Joystick"),
        LevelAction.Look => new Vector2(1000f, 140f),
        LevelAction.HealthKit => Centre(Play.HealthBtn!.SceneObject),
        LevelAction.Pause => Centre<PermanentMobileInput>("Pause"),
        LevelAction.Resume => Centre(Play.PausePanel!.Transform.Find("Dialog/Resume")!.SceneObject),
        LevelAction.GetIn => Centre(EngineObject.FindObjectOfType<VehicleDetection>()!.getInVehichleUI!),
        LevelAction.GetOut => Centre(EngineObject.FindObjectOfType<VehicleDetection>(includeInactive: true)!.getOutVehicleUI!),
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    public void Dispose() => _game.Dispose();

    private static int Key(LevelAction action) => action switch
    {
        LevelAction.Reload => KeyCode.R,
        LevelAction.Crouch => KeyCode.C,
        LevelAction.Jump => KeyCode.Space,
        LevelAction.Move => KeyCode.W,
        LevelAction.Grenade => KeyCode.G,
        LevelAction.WeaponChoice => KeyCode.Alpha1 + ChosenSlot,
        LevelAction.HealthKit => KeyCode.H,
        LevelAction.Pause or LevelAction.Resume => KeyCode.Escape,
        LevelAction.GetIn or LevelAction.GetOut => KeyCode.F,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    private static GamepadButton PadButton(LevelAction action) => action switch
    {
        LevelAction.Reload => GamepadButton.West,
        LevelAction.Crouch => GamepadButton.East,
        LevelAction.Jump => GamepadButton.South,
        LevelAction.Grenade => GamepadButton.LeftShoulder,
        LevelAction.WeaponChoice => GamepadButton.North,
        LevelAction.HealthKit => GamepadButton.DPadUp,
        LevelAction.Pause or LevelAction.Resume => GamepadButton.Start,
        LevelAction.GetIn or LevelAction.GetOut => GamepadButton.RightShoulder,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    private static Vector2 Centre<T>(string child)
        where T : Component
    {
        T group = EngineObject.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name);
        return Centre((group.Transform.Find(child) ?? throw new InvalidOperationException("no " + child)).SceneObject);
    }

    private static Vector2 Centre(SceneObject target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetComponent<UiRect>()!.GetScreenCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
    }
}
