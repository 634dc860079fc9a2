using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Ironpath;

namespace Game.Tests.Fights;

/// <summary>
/// A scripted player that fights a level as a person at the keyboard and mouse does, through the real input path
/// only: it notices an opponent a reaction time after it comes into view, turns the camera with the mouse at a
/// hand's speed onto a point that misses the chest by more the farther away it is, and holds the fire button
/// while the crosshair rests on that point (no aim aid: it never asks what the crosshair is over). Hurt under
/// fire, it moves to a spot out of the shooters' sight and crouches there, or crouches where it stands when
/// there is none; it uses its health kits; with nobody in view it walks the nav mesh towards the nearest
/// opponent the radar shows.
/// </summary>
internal sealed partial class FightPlayer
{
    /// <summary>Seconds from an opponent coming into view to the first move of the hand towards it.</summary>
    public const float ReactionSeconds = 0.25f;

    // Health share under which being shot sends the player to cover, and under which a kit is used at once.
    private const float CoverBelow = 0.6f;
    private const float KitBelow = 0.35f;

    private readonly HeadlessHost _host;
    private readonly Random _hand;
    private const int NoKey = -1;
    private const int KeyUp = -2;
    private int _tapKey = NoKey;
    private float _lastHp = float.NaN;
    private float _lastHurt = float.NegativeInfinity;
    private int _kitWait;
    private int _gun = -1;

    public FightPlayer(HeadlessHost host, int seed)
    {
        _host = host;
        _hand = new Random(seed);
    }

    /// <summary>Frames the fire button was held.</summary>
    public int FiringFrames { get; private set; }

    /// <summary>Times the player went to cover.</summary>
    public int CoverMoves { get; private set; }

    /// <summary>One frame of play: look, decide, inject the input, step the engine.</summary>
    public void Step()
    {
        HeadlessInput input = _host.Input;
        PlayerBehaviour? player = PlayerBehaviour.instance;
        Camera? camera = Camera.Main;
        ReleaseTap(input);
        if (player is null || camera is null || !player.IsAlive || player.IsDestroyed)
        {
            Hands(input, fire: false, forward: false, back: false, run: false);
            _host.Step();
            return;
        }
        float now = Time.Now;
        NoteHurt(player, now);
        Track(camera, now);

        bool fire = false, forward = false, back = false, run = false;
        FightOpponent? target = Target(player, now);
        bool takingCover = Cover(player, now, out bool coverWalk);
        if (coverWalk)
        {
            // On the way to cover it runs, looking where it goes, and holds its fire.
            forward = Walk(input, player, camera, _coverSpot, now);
            run = forward;
        }
        else if (target is not null)
        {
            if (Reacted(target, now))
            {
                fire = AimAndTrigger(input, camera, target, now);
                target.EngagedFrames++;
            }
            // A zombie at arm's length is backed away from while it is shot.
            back = !target.IsSoldier && Flat(target.Transform.Position - player.Transform.Position).Length() < 3.5f;
        }
        else if (!takingCover && Nearest(player.Transform.Position, now) is { } goal)
        {
            forward = Approach(input, player, camera, goal, now);
        }

        KeepCrouch(input, player, wanted: !forward && !back && (takingCover || Hurt(player, now)));
        UseKit(input, player, takingCover);
        KeepArmed(input, player);
        Hands(input, fire, forward, back, run);
        if (fire)
        {
            FiringFrames++;
        }
        _host.Step();
    }

    private void NoteHurt(PlayerBehaviour player, float now)
    {
        if (player.hp < _lastHp)
        {
            _lastHurt = now;
        }
        _lastHp = player.hp;
    }

    // Hurt and shot at in the last seconds.
    private bool Hurt(PlayerBehaviour player, float now) =>
        player.hp < player.GetMaxHP() * CoverBelow && now - _lastHurt < 2f;

    private static void Hands(HeadlessInput input, bool fire, bool forward, bool back, bool run)
    {
        input.SetMouseButton(0, fire);
        input.SetKey(KeyCode.W, forward);
        input.SetKey(KeyCode.S, back);
        input.SetKey(KeyCode.LeftShift, run);
        if (!forward)
        {
            input.SetKey(KeyCode.A, false);
            input.SetKey(KeyCode.D, false);
        }
    }

    // C toggles the crouch: pressed only when the stance is not the one wanted.
    private void KeepCrouch(HeadlessInput input, PlayerBehaviour player, bool wanted)
    {
        if (player.IsCrouching != wanted && !player.IsJumping)
        {
            Tap(input, KeyCode.C);
        }
    }

    // A kit when low, or in cover when no longer fit to fight; the HUD refuses it with none left.
    private void UseKit(HeadlessInput input, PlayerBehaviour player, bool inCover)
    {
        float share = player.hp / player.GetMaxHP();
        if ((share < KitBelow || (inCover && share < 0.75f)) && SavedState.HealthKits > 0 && _kitWait <= 0)
        {
            Tap(input, KeyCode.H);
            // The next kit only once this one has shown on the health bar.
            _kitWait = 20;
        }
        _kitWait--;
    }

    // Reloads an empty magazine; with no bullets left at all, draws the next owned gun by its digit key.
    private void KeepArmed(HeadlessInput input, PlayerBehaviour player)
    {
        PlayerWeapon? weapon = player.CurrentWeaponBehaviour;
        if (_tapKey != NoKey || player.IsSwapingWeapon || player.IsReloading || weapon is null)
        {
            return;
        }
        if (weapon.BulletsInMag == 0 && weapon.BulletsAmount > 0)
        {
            Tap(input, KeyCode.R);
            return;
        }
        if (weapon.BulletsInMag > 0 || weapon.BulletsAmount > 0)
        {
            return;
        }
        PlayerWeapon?[] guns = player.AllWeapons;
        for (int step = 1; step <= guns.Length; step++)
        {
            int slot = (Math.Max(_gun, player.CurrentWeaponIndex) + step) % guns.Length;
            if (guns[slot] is { } gun && (gun.BulletsInMag > 0 || gun.BulletsAmount > 0) && slot != player.CurrentWeaponIndex)
            {
                _gun = slot;
                Tap(input, KeyCode.Alpha1 + slot);
                return;
            }
        }
    }

    // One key at a time, held for one frame and then up for one, so the same key can be pressed again.
    private void Tap(HeadlessInput input, int key)
    {
        if (_tapKey != NoKey)
        {
            return;
        }
        input.SetKey(key, true);
        _tapKey = key;
    }

    private void ReleaseTap(HeadlessInput input)
    {
        if (_tapKey >= 0)
        {
            input.SetKey(_tapKey, false);
            _tapKey = KeyUp;
        }
        else
        {
            _tapKey = NoKey;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
