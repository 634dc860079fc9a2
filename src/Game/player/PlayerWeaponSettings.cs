namespace Ironpath;

/// <summary>The weapon slots and what the crosshair ray can hit.</summary>
public class PlayerWeaponSettings
{
    public int shootingLayers = Engine.Core.Layers.DefaultQueryMask;

    public PlayerWeapon? CurrentWeapon;

    /// <summary>One entry per slot; an empty slot holds null.</summary>
    public PlayerWeapon?[] AllWeapons = new PlayerWeapon?[PlayerBehaviour.SlotCount];
}
