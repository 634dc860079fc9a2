using System;
using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// A soldier's hand on the trigger: the reaction before its first shot at a player it has just spotted (longer the
/// farther the player), the warning shots that follow, and the aim error of every shot, which grows with distance and
/// with the player's speed, crouch and cover. The error is put on the point passed to the weapon, not on where the
/// soldier looks, so it turns to the player and still misses.
/// </summary>
public sealed class SoldierAim
{
    /// <summary>Metres to one side of the aim point at least that a warning shot passes: clear of a body.</summary>
    public const float WarningMiss = 1.1f;

    // How quickly the estimate of the player's speed follows its movement (seconds).
    private const float SpeedSmoothing = 0.25f;

    // Past this the cone says nothing more: a shot goes somewhere towards the player.
    private const float MaxErrorDegrees = 25f;

    private float _lastSeenAt = float.NegativeInfinity;
    private float _readyAt;
    private float _warnUntil;
    private bool _tracking;
    private Vector3 _lastPlayerPosition;

    /// <summary>The estimated speed of the player, m/s, as the soldier has watched it.</summary>
    public float PlayerSpeed { get; private set; }

    /// <summary>Game time until which its shots are warnings that pass beside the player.</summary>
    public float WarnUntil => _warnUntil;

    /// <summary>
    /// The soldier sees the player, <paramref name="distance"/> metres off, this frame (in any state that looks for
    /// it). Seen within the forget time the soldier is ready as it was; otherwise its reaction and warning start over.
    /// </summary>
    public void See(float distance, SoldierDifficulty difficulty)
    {
        float now = Time.Now;
        if (now - _lastSeenAt > difficulty.ForgetTime)
        {
            _readyAt = now + difficulty.ReactionTime + (difficulty.ReactionPerMetre * MathF.Max(0f, distance));
            _warnUntil = _readyAt + difficulty.WarningTime;
        }
        _lastSeenAt = now;
    }

    /// <summary>The aim starts following the player afresh: the speed estimate begins again from the next frame.</summary>
    public void StartTracking() => _tracking = false;

    /// <summary>True once the reaction has passed.</summary>
    public bool IsReady => Time.Now >= _readyAt;

    /// <summary>Follows the player's movement for the speed estimate; once a frame while the soldier aims.</summary>
    public void Track(Vector3 playerPosition)
    {
        float dt = Time.Delta;
        if (!_tracking || dt <= 0f)
        {
            _tracking = true;
            _lastPlayerPosition = playerPosition;
            return;
        }
        Vector3 moved = playerPosition - _lastPlayerPosition;
        moved.Y = 0f;
        _lastPlayerPosition = playerPosition;
        float blend = 1f - MathF.Exp(-dt / SpeedSmoothing);
        PlayerSpeed += ((moved.Length() / dt) - PlayerSpeed) * blend;
    }

    /// <summary>The error factor for a player moving at the estimated speed, crouching or partly covered as given.</summary>
    public float ErrorFactor(SoldierDifficulty difficulty, bool crouching, bool partlyCovered)
    {
        float factor = 1f + (difficulty.MovingError * PlayerSpeed);
        if (crouching)
        {
            factor *= difficulty.CrouchError;
        }
        if (partlyCovered)
        {
            factor *= difficulty.CoverError;
        }
        return factor;
    }

    /// <summary>The half-angle, degrees, of the cone a shot over <paramref name="distance"/> metres lands in.</summary>
    public static float ErrorDegrees(SoldierDifficulty difficulty, float distance, float factor) =>
        MathF.Min(MaxErrorDegrees, (difficulty.AimError + (difficulty.AimErrorPerMetre * distance)) * factor);

    /// <summary>
    /// Where a shot from <paramref name="muzzle"/> at <paramref name="aimPoint"/> really goes: a random point of the
    /// error cone's disc at the aim point, or, while warning, a point at least <see cref="WarningMiss"/> to one side.
    /// </summary>
    public Vector3 Spread(Vector3 aimPoint, Vector3 muzzle, SoldierDifficulty difficulty, float factor)
    {
        Vector3 line = aimPoint - muzzle;
        float distance = line.Length();
        bool warning = Time.Now < _warnUntil;
        float degrees = ErrorDegrees(difficulty, distance, factor);
        if (distance < 0.01f || (degrees <= 0f && !warning))
        {
            return aimPoint;
        }
        Vector3 direction = line / distance;
        Vector3 side = Vector3.Cross(Vector3.UnitY, direction);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        Vector3 up = Vector3.Cross(direction, side);
        float radius = distance * MathF.Tan(degrees * Mathx.Deg2Rad);
        Vector2 disc = Rng.InsideUnitCircle;
        if (warning)
        {
            float sign = disc.X >= 0f ? 1f : -1f;
            return aimPoint + (side * (sign * (WarningMiss + (MathF.Abs(disc.X) * radius)))) + (up * (disc.Y * radius * 0.5f));
        }
        return aimPoint + (side * (disc.X * radius)) + (up * (disc.Y * radius));
    }
}
