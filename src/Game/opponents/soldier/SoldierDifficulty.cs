namespace Ironpath;

/// <summary>
/// How hard a level's soldiers fight: how long they take to open fire on a player they have just spotted, how well
/// they aim, and how hard they press (the distance they keep, how often they change cover, how far apart they stay).
/// One record per level; the defaults are a first level's, fair to a player who is still finding cover.
/// </summary>
public sealed record SoldierDifficulty
{
    /// <summary>The defaults: a first level.</summary>
    public static SoldierDifficulty Default { get; } = new();

    /// <summary>
    /// Soldiers without any of these additions: they open fire at once, every shot goes to the aim point and they
    /// stand where they start their attack.
    /// </summary>
    public static SoldierDifficulty Exact { get; } = new()
    {
        ReactionTime = 0f,
        ReactionPerMetre = 0f,
        WarningTime = 0f,
        AimError = 0f,
        AimErrorPerMetre = 0f,
        Moves = false,
    };

    /// <summary>Seconds before the first shot at a player just spotted, at point-blank range.</summary>
    public float ReactionTime { get; init; } = 2f;

    /// <summary>Seconds the reaction takes longer per metre of distance.</summary>
    public float ReactionPerMetre { get; init; } = 0.06f;

    /// <summary>Seconds out of sight after which the player counts as newly spotted again.</summary>
    public float ForgetTime { get; init; } = 4f;

    /// <summary>Seconds of fire, after the reaction, whose shots pass beside the player: a warning to take cover.</summary>
    public float WarningTime { get; init; } = 2.5f;

    /// <summary>Aim error in degrees (the half-angle of the cone a shot lands in) at point-blank range, at a player standing still in the open.</summary>
    public float AimError { get; init; } = 1.6f;

    /// <summary>Degrees of aim error added per metre of distance.</summary>
    public float AimErrorPerMetre { get; init; } = 0.045f;

    /// <summary>The error grows by this share per m/s the player moves (1 doubles it at 1 m/s).</summary>
    public float MovingError { get; init; } = 0.35f;

    /// <summary>Factor on the error at a crouching player.</summary>
    public float CrouchError { get; init; } = 1.4f;

    /// <summary>Factor on the error at a player partly behind cover (the head or the legs hidden).</summary>
    public float CoverError { get; init; } = 1.8f;

    /// <summary>Whether the soldiers move while they attack: keep their distance, change cover and keep apart.</summary>
    public bool Moves { get; init; } = true;

    /// <summary>Closer than this an attacking soldier backs off, metres.</summary>
    public float NearDistance { get; init; } = 14f;

    /// <summary>Farther than this an attacking soldier closes in, metres.</summary>
    public float FarDistance { get; init; } = 30f;

    /// <summary>Seconds a soldier holds a position before it moves to another.</summary>
    public float RelocateTime { get; init; } = 7f;

    /// <summary>Metres a soldier keeps from the others when it picks where to stand.</summary>
    public float Spacing { get; init; } = 5f;

    /// <summary>Speed, m/s, at which a soldier moves between positions while it fights.</summary>
    public float MoveSpeed { get; init; } = 3f;

    /// <summary>Health each of the soldier's bullets takes from the player.</summary>
    public float ShotDamage { get; init; } = 1f;
}
