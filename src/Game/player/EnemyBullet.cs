using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>A soldier's bullet: it can only hurt the player, and pushes nothing.</summary>
public class EnemyBullet : AbstractBullet
{
    /// <summary>The soldier who fired it (set by the soldier's weapon; the HUD's hit marker points at it).</summary>
    public Transform? MasterOfBullet;

    protected override void OnBulletCollision(RaycastHit hit)
    {
        if (hit.Collider?.SceneObject.GetComponent<IEnemyBulletTarget>() is { } player)
        {
            player.OnBulletHit(this);
        }
    }
}
