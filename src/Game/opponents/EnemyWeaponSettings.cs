namespace Ironpath;

/// <summary>A soldier's gun and how long before each shot its aim stops following the player.</summary>
public class EnemyWeaponSettings
{
    public EnemyWeapon? Weapon;

    /// <summary>Seconds before each possible shot during which the aim point is held; within [0, the weapon's ShootFrequency].</summary>
    public float TimeBeforeShot = 0.1f;
}
