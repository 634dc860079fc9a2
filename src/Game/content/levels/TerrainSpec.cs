/// <summary>
/// Rolling ground: hills of up to <paramref name="Amplitude"/> metres with features about 1 / <paramref name="Frequency"/>
/// metres across, from <paramref name="Seed"/>. The builder keeps the play area's pieces on the ground.
/// </summary>
public sealed record TerrainSpec(float Amplitude, float Frequency, int Seed);
