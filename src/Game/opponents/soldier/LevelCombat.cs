using System.Collections.Generic;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// What the soldiers of the level being played share: its difficulty, its cover points and who is fighting, so
/// that they keep apart. It sits on the level's content root beside the level's properties and, like them,
/// registers itself as <see cref="instance"/> when the level is shown.
/// </summary>
public sealed class LevelCombat : Behaviour
{
    /// <summary>The level being played; null outside a level.</summary>
    public static LevelCombat? instance;

    /// <summary>How hard the level's soldiers fight; each soldier takes it when it starts.</summary>
    public SoldierDifficulty Difficulty = SoldierDifficulty.Default;

    /// <summary>Where they take cover.</summary>
    public CoverPoints Cover = CoverPoints.None;

    private readonly List<EnemyBehaviour> _soldiers = new();

    /// <summary>The living soldiers of the level, each added when it starts and taken off when it dies or goes.</summary>
    public IReadOnlyList<EnemyBehaviour> Soldiers => _soldiers;

    /// <summary>The level being played, when there is one that has not gone.</summary>
    public static LevelCombat? Current => instance is { IsDestroyed: false } level ? level : null;

    public void Join(EnemyBehaviour soldier)
    {
        if (!_soldiers.Contains(soldier))
        {
            _soldiers.Add(soldier);
        }
    }

    public void Leave(EnemyBehaviour soldier) => _soldiers.Remove(soldier);

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
