using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

// What the grenade's trajectory preview reads of the player.
public interface IGrenadeThrower
{
    // Where a thrown grenade leaves the hand.
    Transform? GrenadePosition { get; }

    // The layers the player's aim (and so the preview's arc) can meet.
    int ShootingLayers { get; }

    // The grenade in the hand, which the arc starts inside of and must not stop at.
    Collider? HeldGrenade { get; }

    Vector3 GetGreandeVelocity();
}
