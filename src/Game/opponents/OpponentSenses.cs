using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>
/// What one opponent (a soldier or a zombie) perceives of the player: line of sight, hearing and field of view.
/// The owner keeps one instance and asks it from its states; its own settings (eye, layers, half-angle) are passed
/// in on every call, so edits made while it runs take effect.
/// </summary>
/// <remarks>
/// <para>
/// <see cref="CanSee"/> and <see cref="IsInView"/> keep their last answer for the rest of the frame: several state
/// tests in one frame share a single line cast. The answer is kept with the question's arguments, so a call with
/// other arguments is worked out afresh (and becomes the kept one). <see cref="CanHear"/> is cheap and never cached.
/// </para>
/// <para>A missing player (none in the scene, or destroyed) is never seen, heard or in view. Nothing here allocates.</para>
/// </remarks>
public sealed class OpponentSenses
{
    /// <summary>Where on the player the eyes aim: this far above the player's position (its feet).</summary>
    public static readonly Vector3 TargetOffset = new(0f, 1f, 0f);

    private readonly Transform _owner;
    private readonly Collider? _ownCollider;

    private long _seenFrame = -1;
    private PlayerBehaviour? _seenPlayer;
    private Transform? _seenEye;
    private int _seenLayers;
    private bool _seen;
    private long _viewFrame = -1;
    private PlayerBehaviour? _viewPlayer;
    private float _viewHalfAngle;
    private bool _inView;

    /// <param name="owner">The opponent's root: its position and forward direction are the ones tested.</param>
    /// <param name="ownCollider">
    /// A collider of the owner that the line cast passes through (its character capsule, which the eye sits inside).
    /// </param>
    public OpponentSenses(Transform owner, Collider? ownCollider = null)
    {
        _owner = owner;
        _ownCollider = ownCollider;
    }

    /// <summary>The eye point of the last line-of-sight test.</summary>
    public Vector3 LastEyePoint { get; private set; }

    /// <summary>The point on the player the last line-of-sight test aimed at.</summary>
    public Vector3 LastTargetPoint { get; private set; }

    /// <summary>Where the last line-of-sight test hit something (unchanged when it hit nothing).</summary>
    public Vector3 LastHitPoint { get; private set; }

    /// <summary>
    /// Seen: a line from <paramref name="eye"/> (the owner's position raised by <see cref="TargetOffset"/> when no eye
    /// is set) to the player's position + <see cref="TargetOffset"/>, against <paramref name="layers"/>, whose first
    /// hit is the player character (the hit object or a parent carries <see cref="PlayerBehaviour"/>) or a
    /// <see cref="Vehicle"/> while the player drives one. Nothing hit means not seen. Cached per frame and arguments.
    /// </summary>
    public bool CanSee(PlayerBehaviour? player, Transform? eye, int layers)
    {
        long frame = Time.Frame;
        if (_seenFrame == frame && ReferenceEquals(_seenPlayer, player) && ReferenceEquals(_seenEye, eye) && _seenLayers == layers)
        {
            return _seen;
        }
        _seenFrame = frame;
        _seenPlayer = player;
        _seenEye = eye;
        _seenLayers = layers;
        _seen = Look(player, eye, layers);
        return _seen;
    }

    /// <summary>Heard: the distance to the player is strictly less than the player's noise radius.</summary>
    public bool CanHear(PlayerBehaviour? player) => IsPresent(player) && DistanceTo(player) < player!.Noise;

    /// <summary>
    /// In view: the angle in degrees between the owner's forward direction and the direction to the player is at
    /// most <paramref name="halfAngle"/> (80 makes a 160° cone). Cached per frame and arguments.
    /// </summary>
    public bool IsInView(PlayerBehaviour? player, float halfAngle)
    {
        long frame = Time.Frame;
        if (_viewFrame == frame && ReferenceEquals(_viewPlayer, player) && _viewHalfAngle.Equals(halfAngle))
        {
            return _inView;
        }
        _viewFrame = frame;
        _viewPlayer = player;
        _viewHalfAngle = halfAngle;
        _inView = IsPresent(player)
            && Mathx.AngleBetween(_owner.Forward, player!.Transform.Position - _owner.Position) <= halfAngle;
        return _inView;
    }

    /// <summary>Straight-line distance from the owner's position to the player's; infinite without a player.</summary>
    public float DistanceTo(PlayerBehaviour? player) =>
        IsPresent(player) ? Vector3.Distance(_owner.Position, player!.Transform.Position) : float.PositiveInfinity;

    /// <summary>
    /// Whether the line from the eye to <paramref name="target"/> (a point on the player) first meets the player, as
    /// <see cref="CanSee"/> tests its one point; not cached and leaving the last points tested alone.
    /// </summary>
    public bool CanSeePoint(PlayerBehaviour? player, Transform? eye, int layers, Vector3 target) =>
        IsPresent(player) && Clear(player!, EyePoint(eye), target, layers, out _);

    /// <summary>Whether an eye at <paramref name="from"/> would see the player, as <see cref="CanSee"/> tests it; not cached.</summary>
    public bool CanSeeFrom(PlayerBehaviour? player, Vector3 from, int layers) =>
        IsPresent(player) && Clear(player!, from, player!.Transform.Position + TargetOffset, layers, out _);

    /// <summary>Forgets this frame's cached answers (for an owner that moved its eyes within a frame, and for tests).</summary>
    public void Invalidate()
    {
        _seenFrame = -1;
        _viewFrame = -1;
    }

    private bool Look(PlayerBehaviour? player, Transform? eye, int layers)
    {
        if (!IsPresent(player))
        {
            return false;
        }
        Vector3 target = player!.Transform.Position + TargetOffset;
        Vector3 from = EyePoint(eye);
        LastTargetPoint = target;
        LastEyePoint = from;
        bool seen = Clear(player, from, target, layers, out Vector3? hitPoint);
        if (hitPoint is { } point)
        {
            LastHitPoint = point;
        }
        return seen;
    }

    /// <summary>Where the opponent looks from: its eye, or a standing target height over it without one.</summary>
    public Vector3 EyePoint(Transform? eye) => eye is not null && !eye.SceneObject.IsDestroyed ? eye.Position : _owner.Position + TargetOffset;

    // The line's first hit is the player, or the vehicle it drives; `hitPoint` is where it hit anything.
    private bool Clear(PlayerBehaviour player, Vector3 from, Vector3 target, int layers, out Vector3? hitPoint)
    {
        hitPoint = null;
        if (!Physics.Linecast(from, target, out RaycastHit hit, layers, QueryTriggers.Ignore, _ownCollider) || hit.Collider is null)
        {
            return false;
        }
        hitPoint = hit.Point;
        SceneObject struck = hit.Collider.SceneObject;
        if (struck.GetComponentInParent<PlayerBehaviour>(includeInactive: true) is not null)
        {
            return true;
        }
        return player.IsDrivingVehicle && struck.GetComponentInParent<Vehicle>(includeInactive: true) is not null;
    }

    private static bool IsPresent(PlayerBehaviour? player) => player is not null && !player.IsDestroyed;
}
