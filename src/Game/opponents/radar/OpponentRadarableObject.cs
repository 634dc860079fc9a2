using Engine.Core;
using Halyard;

namespace Ironpath.UI;

/// <summary>The radar marker of an opponent of type <typeparamref name="T"/>; it leaves the radar when that opponent dies.</summary>
public abstract class OpponentRadarableObject<T> : RadarableObject
    where T : Behaviour
{
    /// <summary>The opponent followed.</summary>
    protected abstract T? Opponent { get; set; }

    /// <summary>The bus event that announces this kind's deaths.</summary>
    protected abstract Event<T> Killed { get; }

    public void OnEnemyKilled(T killed)
    {
        if (Opponent is { } opponent && ReferenceEquals(killed, opponent))
        {
            DestroyRadarableObject();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Opponent = GetComponent<T>();
        Listen(Killed, OnEnemyKilled);
    }
}
