/*
 * Exercises a weapon's pick-up and drop on a real player with a hand bone and a character
 * controller. Carrier.Build sets up the scene with the gun already parented to the hand. The tests
 * then call PickUpWeapon and DropWeapon directly, or walk the player into the lying gun so that
 * its trigger does the work. AssertHeld states what a held gun looks like and is used after both
 * ways of picking up.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class PickUpTests : IDisposable
{
    private static readonly Vector3 HandLocalPosition = new(0.4f, 1.4f, 0.2f);
    private static readonly Vector3 GunLocalPosition = new(0.05f, 0.02f, 0.1f);
    private static readonly Vector3 GunLocalEuler = new(0f, 90f, 0f);

    private readonly GameSceneFixture _game = new(0.02f, registerScenes: false);

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dropped_gun_lies_in_front_of_the_player_at_double_size_and_walking_into_it_restores_slot_and_scale()
    {
        Carrier c = Carrier.Build();
        // Slots 0 and 1 are filled so that the first free one is slot 2, the slot AssertHeld
        // expects.
        c.Player.AllWeapons[0] = Spare("Pistol");
        c.Player.AllWeapons[1] = Spare("Shotgun");
        c.PickUp.PickUpWeapon(c.Player);
        AssertHeld(c, "first pick-up");
        // Taken before the drop, because the landing spot is measured from where the gun was held:
        // 3 units along the player's forward, at the height of the hand.
        Vector3 gunInHand = c.Gun.Transform.Position;

        // What the player's drop does around the gun's own part: empty the slot, then put the gun down.
        c.Player.AllWeapons[2] = null;
        // An index of -1 means no gun in hand; the walking loop below also uses it to tell when
        // the pick-up has happened.
        c.Player.CurrentWeaponIndex = -1;
        c.PickUp.DropWeapon();

        Vector3 expected = gunInHand + (c.Player.Transform.Forward * 3f);
        expected.Y = c.Hand.Position.Y;
        Assert.Null(c.Gun.Transform.Parent);
        Assert.True(Vector3.Distance(expected, c.Gun.Transform.Position) < 1e-4f, "lies at " + c.Gun.Transform.Position);
        Assert.Equal(new Vector3(2f), c.Gun.Transform.LocalScale);
        Assert.True(c.Trigger.Enabled);
        Assert.True(c.Animator.Enabled);
        // Ten frames without walking: from 3 units away the enabled trigger must not take the gun
        // back by itself.
        Host.Step(10);
        Assert.Null(c.Gun.Transform.Parent);

        PlayerWeapon? announced = null;
        // Kept in a variable so that the very same delegate can be removed in the finally block;
        // the event is static and would otherwise hold the handler after the test.
        Action<PlayerWeapon> onPickedUp = w => announced = w;
        Events.PlayerPickedUpWeapon += onPickedUp;
        try
        {
            var controller = c.Player.SceneObject.GetComponent<CharacterController>()!;
            // At 0.05 per frame the walk covers at most 5 units, enough to pass the gun 3 units
            // ahead. If no pick-up happens the loop still ends and AssertHeld fails.
            for (int i = 0; i < 100 && c.Player.CurrentWeaponIndex < 0; i++)
            {
                controller.Move(c.Player.Transform.Forward * 0.05f);
                Host.Step();
            }
        }
        finally
        {
            Events.PlayerPickedUpWeapon -= onPickedUp;
        }

        AssertHeld(c, "walked into");
        Assert.Same(c.Weapon, announced);
    }

    [Fact]
    public void A_player_with_every_slot_full_leaves_the_gun_lying()
    {
        Carrier c = Carrier.Build();
        // Build leaves the gun in the hand, so dropping it first gives the lying state that the
        // refused pick-up must leave untouched: no parent, trigger on, double size.
        c.PickUp.DropWeapon();
        for (int i = 0; i < c.Player.AllWeapons.Length; i++)
        {
            c.Player.AllWeapons[i] = Spare("Spare " + i);
        }

        c.PickUp.PickUpWeapon(c.Player);

        Assert.Null(c.Gun.Transform.Parent);
        Assert.True(c.Trigger.Enabled);
        Assert.Equal(new Vector3(2f), c.Gun.Transform.LocalScale);
        Assert.DoesNotContain(c.Weapon, c.Player.AllWeapons);
    }

    /// <summary>
    /// Slot 2 is fixed here, so callers must leave it as the first free slot. Trigger and animator
    /// have to be off while held and are on again after a drop.
    /// </summary>
    private static void AssertHeld(Carrier c, string when)
    {
        Assert.Same(c.Weapon, c.Player.AllWeapons[2]);
        Assert.Equal(2, c.Player.CurrentWeaponIndex);
        Assert.Same(c.Hand, c.Gun.Transform.Parent);
        Assert.True(Vector3.Distance(GunLocalPosition, c.Gun.Transform.LocalPosition) < 1e-5f, when);
        Assert.True(Vector3.Distance(GunLocalEuler, c.Gun.Transform.LocalEulerAngles) < 1e-3f, when);
        Assert.Equal(Vector3.One, c.Gun.Transform.LocalScale);
        Assert.False(c.Trigger.Enabled, when);
        Assert.False(c.Animator.Enabled, when);
    }

    private static PlayerWeapon Spare(string name) => new SceneObject(name).AddComponent<PlayerWeapon>();

    /// <summary>A player turned to face +X, with a hand bone and a droppable gun in it.</summary>
    private sealed record Carrier(PlayerBehaviour Player, Transform Hand, SceneObject Gun, PlayerWeapon Weapon,
        WeaponPickUp PickUp, BoxCollider Trigger, Animator Animator)
    {
        public static Carrier Build()
        {
            // Ground to stand on: the player falls without it and would pass under the lying gun.
            var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
            floor.Size = new Vector3(40f, 1f, 40f);
            // The floor is 1 thick and centred at -0.5, so its top lies at height 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            var character = new SceneObject("Player");
            character.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            var controller = character.AddComponent<CharacterController>();
            controller.Center = new Vector3(0f, 1f, 0f);
            var player = character.AddComponent<PlayerBehaviour>();
            Transform hand = new SceneObject("Hand").Transform;
            hand.SetParent(character.Transform, false);
            hand.LocalPosition = HandLocalPosition;

            var gun = new SceneObject("Gun");
            gun.Transform.SetParent(hand, false);
            var trigger = gun.AddComponent<BoxCollider>();
            var weapon = gun.AddComponent<PlayerWeapon>();
            var animator = gun.AddComponent<Animator>();
            var pickUp = gun.AddComponent<WeaponPickUp>();
            pickUp.parentBone = hand;
            pickUp.localPosition = GunLocalPosition;
            pickUp.localEulerAngles = GunLocalEuler;
            gun.AddComponent<WeaponPickUpAdditional>();
            // Nothing in this method marks the collider as a trigger, so the components added
            // above must have done it. Walking into the gun depends on it.
            Assert.True(trigger.IsTrigger);
            return new Carrier(player, hand, gun, weapon, pickUp, trigger, animator);
        }
    }
}
