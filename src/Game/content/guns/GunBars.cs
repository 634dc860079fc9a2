/// <summary>The gun store's three stat bars for one gun, each a fill of 0 to 1.</summary>
public readonly record struct GunBars(float Power, float Capacity, float Damage);
