using System.Numerics;
using Engine.Core;

namespace Ironpath;

// The fight on top of the state machine: the difficulty, the aim error and reaction, the movement while attacking,
// and the alert a hit gives.
public partial class EnemyBehaviour
{
    // How far above the player's feet the partial-cover test looks for the head and the knees.
    private static readonly Vector3 HeadOffset = new(0f, 1.65f, 0f);
    private static readonly Vector3 CrouchHeadOffset = new(0f, 1.15f, 0f);
    private static readonly Vector3 KneeOffset = new(0f, 0.45f, 0f);

    /// <summary>How hard this soldier fights; a level's own (<see cref="LevelCombat"/>) replaces it when the soldier starts.</summary>
    public SoldierDifficulty Difficulty = SoldierDifficulty.Default;

    private SoldierAim? _aim;
    private SoldierFightMotion? _fightMotion;

    /// <summary>The reaction, warning shots and aim error of this soldier's shots.</summary>
    public SoldierAim Aim => _aim ??= new SoldierAim();

    /// <summary>How it moves while it attacks.</summary>
    public SoldierFightMotion FightMotion => _fightMotion ??= new SoldierFightMotion(this);

    /// <summary>
    /// Where a shot at <paramref name="aimPoint"/> goes: the aim point moved within the error cone for the distance
    /// from <paramref name="muzzle"/>, the player's speed, crouch and cover.
    /// </summary>
    public Vector3 AimedShot(Vector3 aimPoint, Vector3 muzzle)
    {
        SoldierDifficulty difficulty = Difficulty;
        bool crouching = player is { IsCrouching: true };
        float factor = Aim.ErrorFactor(difficulty, crouching, IsPlayerPartlyCovered());
        return Aim.Spread(aimPoint, muzzle, difficulty, factor);
    }

    /// <summary>The player is seen, but its head or its knees are hidden from the eye.</summary>
    public bool IsPlayerPartlyCovered()
    {
        if (player is not { } target || target.IsDestroyed)
        {
            return false;
        }
        Vector3 feet = target.Transform.Position;
        Transform? eye = VisionSettings.VisionPosition;
        int layers = VisionSettings.VisionLayers;
        return !Senses.CanSeePoint(target, eye, layers, feet + (target.IsCrouching ? CrouchHeadOffset : HeadOffset))
            || !Senses.CanSeePoint(target, eye, layers, feet + KneeOffset);
    }

    /// <summary>
    /// A hit from a shot fired at <paramref name="shooter"/>: the soldier answers as it would a noise heard there
    /// (it searches towards it), unless it is already fighting.
    /// </summary>
    public void HearShot(Vector3 shooter)
    {
        if (!IsAlive() || AI_Behaviour.SearchSettings != SearchSettings.Search
            || Vector3.Distance(Transform.Position, shooter) > MaxPlayerDetectionRadius)
        {
            return;
        }
        Prepare();
        if (currentState is AttackState || ReferenceEquals(currentState, chaseState) || ReferenceEquals(currentState, playerDiedState))
        {
            return;
        }
        ChangeState(searchState);
        searchState!.Investigate(shooter);
    }

    // The level's difficulty, and a place in its roster.
    private void JoinLevel()
    {
        if (LevelCombat.Current is { } level)
        {
            Difficulty = level.Difficulty;
            if (WeaponSettings.Weapon is { } weapon)
            {
                weapon.Damage = Difficulty.ShotDamage;
            }
            level.Join(this);
        }
    }

    private void LeaveLevel() => LevelCombat.Current?.Leave(this);

    protected override void OnDestroyed()
    {
        LeaveLevel();
        base.OnDestroyed();
    }
}
