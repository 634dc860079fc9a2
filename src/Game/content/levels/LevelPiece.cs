using System.Numerics;

/// <summary>A piece of a level: its kind, the centre of its footprint on the ground, its size, heading and look variant.</summary>
/// <param name="Kind">What it is.</param>
/// <param name="Position">Centre of the footprint; Y is the height of the ground under it (usually 0).</param>
/// <param name="Size">Width (X), height (Y) and depth (Z) in metres, before the yaw.</param>
/// <param name="Yaw">Heading in degrees about the vertical.</param>
/// <param name="Variant">Picks among looks of the kind (colours, textures, details); any number, taken modulo.</param>
public readonly record struct LevelPiece(PieceKind Kind, Vector3 Position, Vector3 Size, float Yaw = 0f, int Variant = 0);
