using Engine.Core;

/// <summary>The game's named physics layers; defined before any scene is built and again by builders that need them.</summary>
public static class GameLayers
{
    public const int Player = 8;

    /// <summary>Names the game's layers; safe to call again.</summary>
    public static void Define()
    {
        if (Layers.NameToIndex(Ironpath.PlayerBehaviour.PlayerLayerName) != Player)
        {
            Layers.Define(Player, Ironpath.PlayerBehaviour.PlayerLayerName);
        }
    }

    /// <summary>What the crosshair ray, the bullets and the grenade preview can meet: everything but the player and the UI.</summary>
    public static int ShootingMask()
    {
        Define();
        return Layers.DefaultQueryMask & ~(1 << Layers.UI) & ~(1 << Player);
    }
}
