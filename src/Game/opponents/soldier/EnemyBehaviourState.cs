namespace Ironpath;

/// <summary>One state of a soldier; the soldier keeps one instance of each and reuses it on every visit.</summary>
public class EnemyBehaviourState
{
    public EnemyBehaviourState(EnemyBehaviour host)
    {
        this.host = host;
    }

    /// <summary>The soldier this state drives.</summary>
    public EnemyBehaviour host { get; }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate()
    {
    }
}
