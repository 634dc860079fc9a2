using Engine.Core;

namespace Ironpath;

/// <summary>Selects, when the level starts, the weapon whose tag the weapon-choice screen saved.</summary>
public class PlayerMenuWeapon : Behaviour
{
    protected override void OnStarted()
    {
        base.OnStarted();
        if (SceneObject.GetComponent<PlayerBehaviour>() is { } player)
        {
            new PlayerBehaviour.SelectMenuWeaponUtil(player).SelectMenuWeapon();
        }
    }
}
