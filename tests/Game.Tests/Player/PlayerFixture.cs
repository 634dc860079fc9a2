using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Halyard;
using Ironpath;

namespace Game.Tests.Player;

/// <summary>
/// A player character with the prefab's capsule standing on a wide floor, put together switched off and woken once
/// wired, as an instantiated prefab would be. Its guns are bare <see cref="PlayerWeapon"/>s, one per requested slot,
/// the first one the scene's designated weapon.
/// </summary>
internal sealed class PlayerFixture
{
    // With an animator, the real controller is added but held disabled: the behaviour's parameter writes land and
    // can be read back, while no transition consumes a trigger and no clip calls an animation event (tests call those).
    public PlayerFixture(bool animator = false, int guns = 0, float yaw = 0f, bool floor = true, int layer = GameLayers.Player,
        Action<PlayerBehaviour>? wire = null)
    {
        GameLayers.Define();
        if (floor)
        {
            Floor = new SceneObject("Floor");
            Floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            Floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        }
        SceneObject character = Humanoid.Body("Player", yaw: yaw, capsule: false);
        character.Layer = layer;
        Capsule = Humanoid.AddCapsule(character);
        if (animator)
        {
            Animator = character.AddComponent<Animator>();
            Animator.Controller = PlayerAnimations.Controller();
            Animator.Enabled = false;
        }
        Player = character.AddComponent<PlayerBehaviour>();
        for (int slot = 0; slot < guns; slot++)
        {
            Player.weaponSettings.AllWeapons[slot] = new SceneObject("Gun " + slot).AddComponent<PlayerWeapon>();
        }
        if (guns > 0)
        {
            Player.weaponSettings.CurrentWeapon = Player.weaponSettings.AllWeapons[0];
        }
        wire?.Invoke(Player);
        character.SetActive(true);
    }

    public PlayerBehaviour Player { get; }

    public CharacterController Capsule { get; }

    public Animator? Animator { get; }

    public SceneObject? Floor { get; }

    public bool Trigger(string name) => Animator!.GetBool(name);

    public int WeaponMode => Animator!.GetInteger(Player.animationsParameters.weaponInt);
}

/// <summary>Names of bus events in the order they were raised while it lives; unsubscribes when disposed.</summary>
internal sealed class BusLog : IDisposable
{
    private readonly List<Action> _unsubscribe = new();

    public List<string> Raised { get; } = new();

    public BusLog On(Event e, string name, Action? then = null)
    {
        Action record = () =>
        {
            Raised.Add(name);
            then?.Invoke();
        };
        e += record;
        _unsubscribe.Add(() => e -= record);
        return this;
    }

    public BusLog On<T>(Event<T> e, string name)
    {
        Action<T> record = _ => Raised.Add(name);
        e += record;
        _unsubscribe.Add(() => e -= record);
        return this;
    }

    public void Dispose()
    {
        foreach (Action undo in _unsubscribe)
        {
            undo();
        }
        _unsubscribe.Clear();
    }
}
