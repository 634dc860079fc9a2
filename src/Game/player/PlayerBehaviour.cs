using Engine.Core;

namespace Ironpath;

// Stand-in for the player character: the level controller and the opponents only need the
// singleton, the health and its maximum for now. The character's behaviour arrives later.
public class PlayerBehaviour : Behaviour
{
    public static PlayerBehaviour? instance;

    public float hp = 500f;

    public float GetMaxHP() => 500f;

    // Seam for the weapons: later work sets it from the screen-centre ray every frame.
    public Transform? FireHitObject;

    // Seam for the weapon sway: later work sets it through ActivateAiming and DeactivateAiming.
    public bool IsAiming;

    // Seam for the weapon pick-up: later work keeps the slots in weaponSettings.AllWeapons.
    public PlayerWeapon?[] AllWeapons = new PlayerWeapon?[8];

    // Seam for the weapon pick-up: later work keeps it with the weapon change.
    public int CurrentWeaponIndex = -1;

    // Seam for the weapon pick-up: later work reads the slots of weaponSettings.
    public bool CanPickUpWeapon() => System.Array.IndexOf(AllWeapons, null) >= 0;

    // Seam for the weapon pick-up: later work selects through the weapon-change animation.
    public void PickUpWeapon(PlayerWeapon w)
    {
        int slot = System.Array.IndexOf(AllWeapons, null);
        if (slot < 0)
        {
            return;
        }
        AllWeapons[slot] = w;
        SetCurrentWeapon(slot);
        Halyard.Events.PlayerPickedUpWeapon.Call(w);
    }

    // Seam for the pick-up and the menu weapon: later work adds the holster toggle and the change animation.
    public void SetCurrentWeapon(int slot)
    {
        if (slot >= 0 && slot < AllWeapons.Length && AllWeapons[slot] is not null)
        {
            CurrentWeaponIndex = slot;
        }
    }

    // Seam for the menu weapon: later work keeps this helper and the weapon change behind it.
    public sealed class SelectMenuWeaponUtil
    {
        private readonly PlayerBehaviour _player;

        public SelectMenuWeaponUtil(PlayerBehaviour player)
        {
            _player = player;
        }

        public void SelectMenuWeapon()
        {
            string tag = SaveLoad.WeaponTag;
            if (tag.Length == 0)
            {
                return;
            }
            PlayerWeapon?[] slots = _player.AllWeapons;
            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i] is { } weapon && weapon.SceneObject.CompareTag(tag))
                {
                    if (i != _player.CurrentWeaponIndex)
                    {
                        _player.SetCurrentWeapon(i);
                    }
                    return;
                }
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }
}
