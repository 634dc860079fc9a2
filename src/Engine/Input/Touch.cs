using System.Numerics;

namespace Engine.Input;

/// <summary>A finger (or the mouse acting as touch 0) in this frame.</summary>
/// <param name="FingerId">Stays the same from <see cref="TouchPhase.Began"/> to <see cref="TouchPhase.Ended"/>.</param>
/// <param name="Position">Window pixels, origin top left.</param>
/// <param name="DeltaPosition">Movement since the last frame in pixels; zero in the frame it began.</param>
/// <param name="Phase">What the finger did since the last frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
