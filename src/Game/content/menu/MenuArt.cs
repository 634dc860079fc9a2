using Engine.Core;

/// <summary>The modes' emblems and colours as the menu draws them (the same as the level panels').</summary>
public static class MenuArt
{
    private static readonly UiIcon[] Icons = { UiIcon.Crosshair, UiIcon.Grenade, UiIcon.Car, UiIcon.Flag };

    // Dusk desert, toxic green, olive dust, burning red: the skies of each mode's level thumbnails.
    private static readonly Color[] Skies =
    {
        new(0.86f, 0.52f, 0.24f), new(0.42f, 0.66f, 0.30f), new(0.70f, 0.64f, 0.40f), new(0.84f, 0.30f, 0.22f),
    };

    private static readonly Color[] Grounds =
    {
        new(0.30f, 0.16f, 0.10f), new(0.10f, 0.17f, 0.10f), new(0.22f, 0.22f, 0.13f), new(0.22f, 0.07f, 0.07f),
    };

    /// <summary>The emblem of mode <paramref name="m"/> (0..3).</summary>
    public static UiIcon ModeIcon(int m) => Icons[m];

    public static Color ModeSky(int m) => Skies[m];

    public static Color ModeGround(int m) => Grounds[m];
}
