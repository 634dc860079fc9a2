using System.Numerics;

namespace Engine.Input;

/// <summary>A finger on the screen as a backend reports it; <see cref="Devices"/> works out its <see cref="Touch"/>.</summary>
/// <param name="FingerId">Stays the same while the finger stays down.</param>
/// <param name="Position">Window pixels, origin top left.</param>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
