using System.Numerics;

/// <summary>A car parked in a level: where (Y counts from the ground) and its heading in degrees.</summary>
public readonly record struct VehiclePlace(Vector3 Position, float Yaw);
