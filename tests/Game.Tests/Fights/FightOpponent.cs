using Engine.Core;
using Ironpath;

namespace Game.Tests.Fights;

/// <summary>
/// A soldier or a zombie as the scripted player keeps track of it: where it is, whether it lives, and since when
/// the player has had it in view.
/// </summary>
internal sealed class FightOpponent
{
    // Chest height of both kinds of opponent standing.
    public const float ChestHeight = 1.25f;

    private readonly EnemyBehaviour? _soldier;
    private readonly ZombieBehaviour? _zombie;

    public FightOpponent(EnemyBehaviour soldier) => _soldier = soldier;

    public FightOpponent(ZombieBehaviour zombie) => _zombie = zombie;

    public Component Body => (Component?)_soldier ?? _zombie!;

    public bool IsSoldier => _soldier is not null;

    public bool IsAlive => _soldier is { IsDestroyed: false } s ? s.IsAlive() : _zombie is { IsDestroyed: false } z && z.IsAlive();

    public Transform Transform => Body.Transform;

    public float Health => _soldier?.hp ?? _zombie!.hp;

    public System.Numerics.Vector3 Chest => Transform.Position + new System.Numerics.Vector3(0f, ChestHeight, 0f);

    /// <summary>Game time it came into view, or NaN while it is out of view.</summary>
    public float SeenSince { get; set; } = float.NaN;

    /// <summary>Game time it was last in view.</summary>
    public float LastSeen { get; set; } = float.NegativeInfinity;

    /// <summary>
    /// Game time until which it is left alone: the nav mesh leads nowhere near it, or shooting at it has done nothing.
    /// </summary>
    public float LeftAloneUntil { get; set; } = float.NegativeInfinity;

    /// <summary>Frames the player has spent on it since it was last hurt.</summary>
    public int EngagedFrames { get; set; }

    /// <summary>Its health when the player last saw it hurt.</summary>
    public float HealthSeen { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the body part <paramref name="hit"/> belongs to this opponent.</summary>
    public bool Owns(Transform hit) =>
        _soldier is not null
            ? ReferenceEquals(hit.SceneObject.GetComponentInParent<EnemyBehaviour>(), _soldier)
            : ReferenceEquals(hit.SceneObject.GetComponentInParent<ZombieBehaviour>(), _zombie);
}
