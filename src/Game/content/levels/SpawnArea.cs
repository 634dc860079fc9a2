using System.Numerics;

/// <summary>A box on the ground where the spawner may bring a soldier in.</summary>
public readonly record struct SpawnArea(Vector3 Center, Vector3 Size);
