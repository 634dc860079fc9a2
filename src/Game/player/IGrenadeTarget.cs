namespace Ironpath;

// What a blast notifies: the soldier, the zombie and the player.
public interface IGrenadeTarget
{
    void OnGrenadeHit(AbstractGrenade grenade);
}
