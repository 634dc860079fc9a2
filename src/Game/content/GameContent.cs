using System.Runtime.CompilerServices;
using Engine.Core;

/// <summary>
/// Hands the game's identity and content (sounds, particle looks, icons) to the engine's registries. It runs when
/// the game's assembly loads, so the game's start-up, the headless run and every test that builds a scene find
/// them registered before any scene asks.
/// </summary>
public static class GameContent
{
    /// <summary>The game's name: the window title and the folder its saves and logs go in.</summary>
    public const string ApplicationName = "Ironfront";

    /// <summary>Registers everything (again is harmless).</summary>
    [ModuleInitializer]
    public static void Register()
    {
        App.Name = ApplicationName;
        GameSounds.Register();
        GameEffects.Register();
        GameIcons.Register();
    }
}
