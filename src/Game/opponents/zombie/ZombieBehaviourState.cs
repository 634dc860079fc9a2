namespace Ironpath;

/// <summary>One state of a zombie; the zombie keeps one object per state and reuses it on every visit.</summary>
public class ZombieBehaviourState
{
    public ZombieBehaviourState(ZombieBehaviour host) => this.host = host;

    public ZombieBehaviour host { get; }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate()
    {
    }

    /// <summary>Whether the state runs at the player, so the zombie is held at bite reach rather than walking into it.</summary>
    public virtual bool HoldsAtReach => false;
}
