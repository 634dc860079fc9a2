using Engine.Core;

namespace Ironpath;

/// <summary>The hand grenade: its template, where it appears and the hand that holds it until release.</summary>
public class PlayerGrenadeSettings
{
    public Prefab? GrenadePrefab;
    public Transform? GrenadePosition;
    public Transform? GrenadeArmParent;
}
