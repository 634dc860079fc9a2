using System;
using Engine.UI;

/// <summary>
/// The game's icons: each <see cref="UiIcon"/> is registered with the engine under its own name, so its sprite
/// comes from <see cref="SpriteFactory.Icon(string, int)"/>.
/// </summary>
public static partial class GameIcons
{
    private static readonly UiIcon[] Values = Enum.GetValues<UiIcon>();

    // Made once, so asking for an icon formats no name and registering again hands over the very same drawings.
    private static readonly string[] Names = Array.ConvertAll(Values, icon => icon.ToString());
    private static readonly Action<ShapeRaster>[] Drawings = Array.ConvertAll(Values, icon => (Action<ShapeRaster>)(r => Draw(r, icon)));

    /// <summary>The name an icon is registered under.</summary>
    public static string NameOf(UiIcon icon) => Names[(int)icon];

    /// <summary>An icon drawn <paramref name="size"/> pixels square.</summary>
    public static Sprite Sprite(UiIcon icon, int size = 128) => SpriteFactory.Icon(NameOf(icon), size);

    /// <summary>Registers every icon with the engine (again is harmless).</summary>
    public static void Register()
    {
        for (int i = 0; i < Values.Length; i++)
        {
            SpriteFactory.RegisterIcon(Names[i], Drawings[i]);
        }
    }
}
