using System.Numerics;

namespace Ironpath;

/// <summary>A place to fight from beside a piece of cover: where to stand, and the flat unit direction from the piece out to it.</summary>
/// <param name="Position">Where a soldier stands, on the ground.</param>
/// <param name="Outward">From the piece towards the point: the piece shields the point from a player on the other side.</param>
public readonly record struct CoverPoint(Vector3 Position, Vector3 Outward)
{
    /// <summary>True when the piece stands between this point and <paramref name="threat"/> (within about 60°).</summary>
    public bool Shields(Vector3 threat)
    {
        Vector3 to = threat - Position;
        to.Y = 0f;
        float length = to.Length();
        return length > 0.01f && Vector3.Dot(to / length, Outward) < -0.5f;
    }
}
