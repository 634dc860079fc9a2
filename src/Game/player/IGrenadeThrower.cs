using System.Numerics;
using Engine.Core;

namespace Ironpath;

// Seam for what the trajectory preview reads of the player; the player behaviour implements it later.
public interface IGrenadeThrower
{
    // Where a thrown grenade leaves the hand.
    Transform? GrenadePosition { get; }

    // The layers the player's aim (and so the preview's arc) can meet.
    int ShootingLayers { get; }

    Vector3 GetGreandeVelocity();
}
