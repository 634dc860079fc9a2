using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// A zombie placed in a level: where it stands and faces, and the stops it shambles between (none: it stands
/// where it is until it hears or sees the player).
/// </summary>
public readonly record struct ZombiePlace(Vector3 Position, float Yaw, IReadOnlyList<Vector3>? Route = null);
