using Engine.Core;
using Engine.Physics;

/// <summary>The game's named physics layers; defined before any scene is built and again by builders that need them.</summary>
public static class GameLayers
{
    public const int Player = 8;

    /// <summary>The body-part colliders (hit zones) of soldiers and zombies.</summary>
    public const int Opponent = 9;

    public const string OpponentLayerName = "Opponent";

    /// <summary>Drivable vehicles' bodies: shot at and aimed at like the scenery, but through opponents' body parts.</summary>
    public const int Vehicle = 10;

    public const string VehicleLayerName = "Vehicle";

    /// <summary>Names the game's layers and their collision rules; safe to call again.</summary>
    public static void Define()
    {
        if (Layers.NameToIndex(Ironpath.PlayerBehaviour.PlayerLayerName) != Player)
        {
            Layers.Define(Player, Ironpath.PlayerBehaviour.PlayerLayerName);
        }
        if (Layers.NameToIndex(OpponentLayerName) != Opponent)
        {
            Layers.Define(Opponent, OpponentLayerName);
        }
        if (Layers.NameToIndex(VehicleLayerName) != Vehicle)
        {
            Layers.Define(Vehicle, VehicleLayerName);
        }
        // A car meets a soldier's capsule (its trigger runs him over first) but not the bones inside it, which
        // would stop it like posts.
        Physics.IgnoreLayerCollision(Vehicle, Opponent);
        // An opponent's capsule and the gear it carries sit on "Ignore Raycast", so bullets and eyes pass them and
        // meet the body parts; the capsule must neither slide on its own body parts nor on the gun in its hands.
        Physics.IgnoreLayerCollision(Layers.IgnoreRaycast, Opponent);
        Physics.IgnoreLayerCollision(Layers.IgnoreRaycast, Layers.IgnoreRaycast);
    }

    /// <summary>What the crosshair ray, the bullets and the grenade preview can meet: everything but the player and the UI.</summary>
    public static int ShootingMask()
    {
        Define();
        return Layers.DefaultQueryMask & ~(1 << Layers.UI) & ~(1 << Player);
    }

    /// <summary>
    /// What blocks an opponent's line of sight: what blocks bullets, and the player so the player can be seen, but no
    /// opponent's body parts (the eye sits inside its own head).
    /// </summary>
    public static int OpponentVisionMask() => (ShootingMask() & ~(1 << Opponent)) | (1 << Player);
}
