using System;
using System.Collections.Generic;
using Engine.Core;

/// <summary>The four game modes, mode 1 first; their scenes are <see cref="GameScenes.Gameplay"/> in the same order.</summary>
public static class GameModes
{
    // Skies and grounds: dusk desert, toxic green, olive dust, burning red. Advert lines fit a standard banner
    // at its smallest readable size.
    public static IReadOnlyList<GameMode> All { get; } = Array.AsReadOnly(new[]
    {
        new GameMode("Strike Ops", "Take down every hostile in the zone", "Clear the base, squad by squad", UiIcon.Crosshair,
            new Color(0.86f, 0.52f, 0.24f), new Color(0.30f, 0.16f, 0.10f), new Color(0.18f, 0.12f, 0.10f), Mode1Levels.All),
        new GameMode("Dead Zone", "Survive the infected and clear the streets", "Hold the town against the infected", UiIcon.Grenade,
            new Color(0.42f, 0.66f, 0.30f), new Color(0.10f, 0.17f, 0.10f), new Color(0.07f, 0.12f, 0.09f), Mode2Levels.All),
        new GameMode("Convoy Run", "Drive the convoy through enemy lines", "Drive the desert convoy home", UiIcon.Car,
            new Color(0.70f, 0.64f, 0.40f), new Color(0.22f, 0.22f, 0.13f), new Color(0.14f, 0.14f, 0.10f), Mode3Levels.All),
        new GameMode("Last Stand", "Hold the line against wave after wave", "Outlast the night, wave after wave", UiIcon.Flag,
            new Color(0.84f, 0.30f, 0.22f), new Color(0.22f, 0.07f, 0.07f), new Color(0.16f, 0.07f, 0.07f), Mode4Levels.All),
    });

    /// <summary>The levels of mode <paramref name="mode"/> (1..4); any other number reads mode 1's.</summary>
    public static IReadOnlyList<LevelLayout> LevelsOf(int mode) => All[mode >= 1 && mode <= All.Count ? mode - 1 : 0].Levels;
}
