using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

namespace Game.Tests.Level;

/// <summary>
/// Plays a loaded level through the real input path, as a person at the keyboard and mouse would: it turns the
/// camera with mouse motion towards the nearest living soldier, walks the nav mesh towards it with W while it is
/// out of sight, and holds the fire button while the crosshair rests on it. Out of ammunition it draws the next gun.
/// </summary>
internal sealed class LevelBot
{
    // Degrees of turn per pixel of mouse motion: the engine's mouse axis scale times the desktop sensitivity.
    private const float DegreesPerPixel = Devices.MouseAxisSensitivity * 4f;

    // Share of the aim error corrected each frame; the camera's own easing does the rest.
    private const float AimGain = 0.35f;
    private const float ChestHeight = 1.25f;
    private const int RetargetFrames = 15;
    private const int RepathFrames = 30;

    private readonly HeadlessHost _host;
    private readonly NavPath _path = new();
    private EnemyBehaviour? _target;
    private int _frame;
    private int _corner;
    private int _gun = 2;
    private int _pressedKey = -1;

    public LevelBot(HeadlessHost host) => _host = host;

    /// <summary>Frames the fire button was held.</summary>
    public int FiringFrames { get; private set; }

    /// <summary>One frame of play: decide, inject the input, step the engine.</summary>
    public void Step()
    {
        HeadlessInput input = _host.Input;
        PlayerBehaviour? player = PlayerBehaviour.instance;
        Camera? camera = Camera.Main;
        if (player is null || camera is null || !player.IsAlive)
        {
            Release(input);
            _host.Step();
            return;
        }
        if (_frame % RetargetFrames == 0 || _target is null || !_target.IsAlive())
        {
            _target = Nearest(player.Transform.Position);
            _frame = _frame % RetargetFrames == 0 ? _frame : 0;
        }
        _frame++;

        bool firing = false;
        bool walking = false;
        if (_target is not null)
        {
            Vector3 chest = _target.Transform.Position + new Vector3(0f, ChestHeight, 0f);
            if (InSight(camera.Transform.Position, chest, _target))
            {
                Aim(input, camera.Transform, chest);
                firing = OnTarget(player, _target);
            }
            else
            {
                walking = Approach(input, player, camera.Transform, _target.Transform.Position);
            }
        }
        KeepArmed(input, player);
        input.SetMouseButton(0, firing);
        input.SetKey(KeyCode.W, walking);
        if (firing)
        {
            FiringFrames++;
        }
        _host.Step();
    }

    private static EnemyBehaviour? Nearest(Vector3 from)
    {
        EnemyBehaviour? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (EnemyBehaviour soldier in EngineObject.FindObjectsOfType<EnemyBehaviour>())
        {
            float d = Vector3.DistanceSquared(from, soldier.Transform.Position);
            if (soldier.IsAlive() && d < bestDistance)
            {
                best = soldier;
                bestDistance = d;
            }
        }
        return best;
    }

    private static bool InSight(Vector3 eye, Vector3 point, EnemyBehaviour target)
    {
        Vector3 d = point - eye;
        return Physics.Raycast(eye, d, out RaycastHit hit, d.Length() + 0.5f, GameLayers.ShootingMask())
            && hit.Transform is { } t
            && t.SceneObject.GetComponentInParent<EnemyBehaviour>() == target;
    }

    private static bool OnTarget(PlayerBehaviour player, EnemyBehaviour target) =>
        player.FireHitObject is { } hit && hit.SceneObject.GetComponentInParent<EnemyBehaviour>() == target;

    // Mouse motion proportional to the angle between the view and the point.
    private static void Aim(HeadlessInput input, Transform camera, Vector3 point)
    {
        Vector3 to = point - camera.Position;
        Vector3 forward = camera.Forward;
        float yawError = Mathx.SignedAngle(Mathx.Flatten(forward), Mathx.Flatten(to), Vector3.UnitY);
        float pitchNow = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Mathx.Rad2Deg;
        float pitchWanted = -MathF.Atan2(to.Y, Mathx.Flatten(to).Length()) * Mathx.Rad2Deg;
        float pitchError = pitchWanted - pitchNow;
        input.AddMouseDelta(new Vector2(yawError, pitchError) * (AimGain / DegreesPerPixel));
    }

    // Out of sight: along the nav path towards the soldier, the view turned to the next corner.
    private bool Approach(HeadlessInput input, PlayerBehaviour player, Transform camera, Vector3 goal)
    {
        Vector3 at = player.Transform.Position;
        if (_frame % RepathFrames == 1 || _path.Corners.Count == 0)
        {
            NavMesh.CalculatePath(at, goal, _path);
            _corner = 1;
        }
        while (_corner < _path.Corners.Count && Vector3.Distance(Mathx.Flatten(_path.Corners[_corner]), Mathx.Flatten(at)) < 0.8f)
        {
            _corner++;
        }
        if (_corner >= _path.Corners.Count)
        {
            return false;
        }
        Vector3 next = _path.Corners[_corner] + new Vector3(0f, 1.6f, 0f);
        Aim(input, camera, next);
        return true;
    }

    // Out of bullets altogether: the next gun (all are owned in the bot's save), by its digit key held a frame.
    private void KeepArmed(HeadlessInput input, PlayerBehaviour player)
    {
        if (_pressedKey >= 0)
        {
            input.SetKey(_pressedKey, false);
            _pressedKey = -1;
            return;
        }
        PlayerWeapon? weapon = player.CurrentWeaponBehaviour;
        if (player.IsSwapingWeapon || player.IsReloading || (weapon is not null && (weapon.BulletsInMag > 0 || weapon.BulletsAmount > 0)))
        {
            return;
        }
        _gun = (_gun + 1) % PlayerBehaviour.SlotCount;
        _pressedKey = KeyCode.Alpha1 + _gun;
        input.SetKey(_pressedKey, true);
    }

    private static void Release(HeadlessInput input)
    {
        input.SetMouseButton(0, false);
        input.SetKey(KeyCode.W, false);
    }
}
