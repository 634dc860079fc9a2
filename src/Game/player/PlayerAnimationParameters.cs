/*
 * Keeps the animator parameter names in editable fields, which PlayerBehaviour passes to the
 * animator when it sets or reads a value; a name has to match a parameter of the same kind in the
 * character's animator, and nothing here checks that.
 */
namespace Ironpath;

/// <summary>The names of the animator parameters the character writes.</summary>
public class PlayerAnimationParameters
{
    public string verticalMovementFloat = "Forward";
    public string horizontalMovementFloat = "Strafe";
    public string runBool = "IsRun";
    public string weaponInt = "WeaponMode";
    public string changeWeaponTrigger = "ChangeWeapon";
    public string aimingBool = "IsAiming";
    public string reloadTrigger = "Reload";
    public string jumpBool = "IsJumping";
    public string groundedBool = "IsGrounded";
    public string crouchBool = "IsCrouch";
    public string standGrenadeTrigger = "StandGrenade";
    public string standThrowGrenadeTrigger = "ThrowGrenade";
    public string vehicleBool = "InVehicle";
    public string dieTrigger = "Died";
}
