namespace Ironpath;

// Seam for what a blast notifies: the soldier, the zombie and the player implement it as they are written.
public interface IGrenadeTarget
{
    void OnGrenadeHit(AbstractGrenade grenade);
}
