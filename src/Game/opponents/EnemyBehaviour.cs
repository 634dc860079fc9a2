namespace Ironpath;

// Only the patrol route so far, which the level properties fill in; the soldier's behaviour comes later.
public class EnemyBehaviour : Engine.Core.Behaviour
{
    public EnemyPatrollingSettings PatrollingSettings = new();

    // Seam for the automatic fire: later work answers false once the soldier is in its death state.
    public virtual bool IsAlive() => true;
}
