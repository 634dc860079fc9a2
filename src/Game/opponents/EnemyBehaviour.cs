namespace Ironpath;

// Only the patrol route so far, which the level properties fill in; the soldier's behaviour comes later.
public class EnemyBehaviour : Engine.Core.Behaviour
{
    public EnemyPatrollingSettings PatrollingSettings = new();
}
