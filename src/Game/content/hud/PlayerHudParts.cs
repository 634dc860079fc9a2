using Ironpath;

/// <summary>What <see cref="PlayerHudBuilder.Build"/> made, for the scene to wire and tests to drive.</summary>
public sealed class PlayerHudParts
{
    public required PlayerCrosshair Crosshair { get; init; }

    public required PlayerHP Health { get; init; }

    public required PlayerBulletsCount BulletsCount { get; init; }

    public required PlayerHitMarker HitMarker { get; init; }

    /// <summary>The desktop chooser, or the touch one when the touch controls are on.</summary>
    public required WeaponChoose Chooser { get; init; }

    public required Downloading Downloading { get; init; }

    /// <summary>Announces the waves of a level's wave generator.</summary>
    public required Ironpath.UI.WaveBanner WaveBanner { get; init; }
}
