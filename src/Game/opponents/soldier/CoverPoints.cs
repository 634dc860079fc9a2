using System;
using System.Collections.Generic;
using System.Numerics;

namespace Ironpath;

/// <summary>
/// The cover points of one level, worked out from its low and solid pieces (crates, sandbags, walls, wrecks, rocks):
/// points a little out from each side of a piece, more along a long side. A soldier claims the point it heads for,
/// so two never pick the same one.
/// </summary>
public sealed class CoverPoints
{
    /// <summary>Metres from a piece's side to the point where a soldier stands.</summary>
    public const float Standoff = 0.8f;

    /// <summary>Along a long side a point every this many metres.</summary>
    public const float Pitch = 3f;

    private readonly CoverPoint[] _points;
    private readonly EnemyBehaviour?[] _claims;

    public CoverPoints(IReadOnlyList<CoverPoint> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points = new CoverPoint[points.Count];
        for (int i = 0; i < _points.Length; i++)
        {
            _points[i] = points[i];
        }
        _claims = new EnemyBehaviour?[_points.Length];
    }

    /// <summary>A level without cover.</summary>
    public static CoverPoints None { get; } = new(Array.Empty<CoverPoint>());

    public int Count => _points.Length;

    public CoverPoint this[int index] => _points[index];

    /// <summary>Whether <paramref name="kind"/> is something to take cover behind.</summary>
    public static bool IsCover(PieceKind kind) =>
        kind is PieceKind.Crate or PieceKind.Sandbags or PieceKind.Wall or PieceKind.Wreck or PieceKind.Rock;

    /// <summary>
    /// The points around the cover pieces of <paramref name="pieces"/>; <paramref name="ground"/> gives the ground height
    /// at (x, z). Points on top of another piece are the nav mesh's to refuse, not this list's.
    /// </summary>
    public static CoverPoints FromPieces(IReadOnlyList<LevelPiece> pieces, Func<float, float, float> ground)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(ground);
        var points = new List<CoverPoint>();
        for (int i = 0; i < pieces.Count; i++)
        {
            LevelPiece piece = pieces[i];
            if (IsCover(piece.Kind))
            {
                AddSides(piece, ground, points);
            }
        }
        return new CoverPoints(points);
    }

    /// <summary>Who has claimed point <paramref name="index"/>; null when free or its soldier is gone.</summary>
    public EnemyBehaviour? ClaimedBy(int index)
    {
        EnemyBehaviour? owner = _claims[index];
        if (owner is not null && (owner.IsDestroyed || !owner.IsAlive()))
        {
            _claims[index] = null;
            return null;
        }
        return owner;
    }

    /// <summary>Claims point <paramref name="index"/> for <paramref name="soldier"/>; false when another holds it.</summary>
    public bool Claim(int index, EnemyBehaviour soldier)
    {
        if ((uint)index >= (uint)_claims.Length)
        {
            return false;
        }
        EnemyBehaviour? owner = ClaimedBy(index);
        if (owner is not null && !ReferenceEquals(owner, soldier))
        {
            return false;
        }
        _claims[index] = soldier;
        return true;
    }

    /// <summary>Lets go of point <paramref name="index"/> if <paramref name="soldier"/> holds it.</summary>
    public void Release(int index, EnemyBehaviour soldier)
    {
        if ((uint)index < (uint)_claims.Length && ReferenceEquals(_claims[index], soldier))
        {
            _claims[index] = null;
        }
    }

    private static void AddSides(LevelPiece piece, Func<float, float, float> ground, List<CoverPoint> points)
    {
        float yaw = piece.Yaw * MathF.PI / 180f;
        // The piece's own axes after its yaw (a positive yaw turns +Z toward +X).
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        float halfX = MathF.Max(piece.Size.X, 0.1f) * 0.5f;
        float halfZ = MathF.Max(piece.Size.Z, 0.1f) * 0.5f;
        var centre = new Vector3(piece.Position.X, 0f, piece.Position.Z);
        Side(centre, forward, right, halfZ, halfX, ground, points);
        Side(centre, -forward, right, halfZ, halfX, ground, points);
        Side(centre, right, forward, halfX, halfZ, ground, points);
        Side(centre, -right, forward, halfX, halfZ, ground, points);
    }

    // The points along one side: `outward` from the centre by `depth`, spread along `along` over ±`width`.
    private static void Side(Vector3 centre, Vector3 outward, Vector3 along, float depth, float width, Func<float, float, float> ground, List<CoverPoint> points)
    {
        int count = Math.Max(1, (int)MathF.Floor((2f * width) / Pitch) + 1);
        float step = count > 1 ? (2f * width) / (count - 1) : 0f;
        // A long side's points start short of its ends, where the cover thins out.
        float start = count > 1 ? -width : 0f;
        float inset = count > 1 ? MathF.Min(0.5f, width * 0.25f) : 0f;
        for (int i = 0; i < count; i++)
        {
            float t = start + (i * step);
            t = Math.Clamp(t, -width + inset, width - inset);
            Vector3 p = centre + (outward * (depth + Standoff)) + (along * t);
            p.Y = ground(p.X, p.Z);
            points.Add(new CoverPoint(p, outward));
        }
    }
}
