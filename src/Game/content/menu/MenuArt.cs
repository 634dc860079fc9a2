using Engine.Core;

/// <summary>The modes' emblems and colours as the menu draws them, from <see cref="GameModes"/>.</summary>
public static class MenuArt
{
    /// <summary>The emblem of mode <paramref name="m"/> (0..3).</summary>
    public static UiIcon ModeIcon(int m) => GameModes.All[m].Icon;

    public static Color ModeSky(int m) => GameModes.All[m].Sky;

    public static Color ModeGround(int m) => GameModes.All[m].Ground;
}
