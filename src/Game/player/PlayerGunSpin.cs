using Engine.Core;

namespace Ironpath;

/// <summary>Spins a rotary gun's barrels while its holder keeps the trigger down with this gun drawn.</summary>
public sealed class PlayerGunSpin : Behaviour
{
    public GunSpinner? spinner;
    public PlayerWeapon? weapon;

    protected override void OnFrame()
    {
        if (spinner is null)
        {
            return;
        }
        PlayerBehaviour? player = PlayerBehaviour.instance;
        spinner.Spin(player is not null && player.IsFire && weapon is not null && ReferenceEquals(player.CurrentWeaponBehaviour, weapon));
    }
}
