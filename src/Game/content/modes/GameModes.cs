using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The four game modes, mode 1 first; their scenes are <see cref="GameScenes.Gameplay"/> in the same order.</summary>
public static class GameModes
{
    // Pictures' skies and grounds: dusk desert, toxic green, olive dust, burning red. Advert lines fit a standard
    // banner at its smallest readable size. The levels' light: 1 a bright desert noon, 2 an overcast green-grey dusk
    // in dense fog, 3 a warm late afternoon over open country, 4 a cold blue night with strong fog that still
    // leaves the street readable.
    public static IReadOnlyList<GameMode> All { get; } = Array.AsReadOnly(new[]
    {
        new GameMode("Strike Ops", "Take down every hostile in the zone", "Clear the base, squad by squad", UiIcon.Crosshair,
            new Color(0.86f, 0.52f, 0.24f), new Color(0.30f, 0.16f, 0.10f), new Color(0.18f, 0.12f, 0.10f), Mode1Levels.All,
            new ModeEnvironment(
                SkyTop: new Color(0.26f, 0.50f, 0.86f), SkyHorizon: new Color(0.82f, 0.86f, 0.88f), Fog: new Color(0.84f, 0.84f, 0.80f),
                FogStart: 70f, FogEnd: 300f, Ambient: new Color(0.46f, 0.46f, 0.44f),
                SunAngles: new Vector3(62f, -35f, 0f), SunColor: new Color(1f, 0.97f, 0.9f), SunIntensity: 1.15f),
            new ModePalette(
                GroundTexture: TextureGenerator.Sand, GroundTint: new Color(0.90f, 0.80f, 0.62f), GroundSlope: new Color(0.76f, 0.66f, 0.50f),
                Walls: ModePalette.Colors(new Color(0.86f, 0.80f, 0.66f), new Color(0.60f, 0.62f, 0.46f), new Color(0.78f, 0.77f, 0.74f)),
                Roof: new Color(0.40f, 0.42f, 0.34f), Foliage: ModePalette.Colors(new Color(0.42f, 0.52f, 0.28f), new Color(0.50f, 0.56f, 0.30f)),
                Canvas: ModePalette.Colors(new Color(0.50f, 0.54f, 0.36f), new Color(0.74f, 0.66f, 0.48f)), WindowLitChance: 0f,
                RoadPaint: new Color(0.92f, 0.92f, 0.88f), Stone: new Color(0.6f, 0.58f, 0.54f), Sandbag: new Color(0.78f, 0.7f, 0.52f))),
        new GameMode("Dead Zone", "Survive the infected and clear the streets", "Hold the town against the infected", UiIcon.Grenade,
            new Color(0.42f, 0.66f, 0.30f), new Color(0.10f, 0.17f, 0.10f), new Color(0.07f, 0.12f, 0.09f), Mode2Levels.All,
            new ModeEnvironment(
                SkyTop: new Color(0.30f, 0.33f, 0.34f), SkyHorizon: new Color(0.56f, 0.55f, 0.46f), Fog: new Color(0.50f, 0.52f, 0.45f),
                FogStart: 10f, FogEnd: 85f, Ambient: new Color(0.40f, 0.43f, 0.40f),
                SunAngles: new Vector3(16f, -60f, 0f), SunColor: new Color(1f, 0.72f, 0.5f), SunIntensity: 0.65f),
            new ModePalette(
                GroundTexture: TextureGenerator.Dirt, GroundTint: new Color(0.50f, 0.52f, 0.44f), GroundSlope: new Color(0.40f, 0.38f, 0.33f),
                Walls: ModePalette.Colors(new Color(0.62f, 0.47f, 0.40f), new Color(0.58f, 0.58f, 0.54f), new Color(0.55f, 0.50f, 0.43f)),
                Roof: new Color(0.28f, 0.27f, 0.27f), Foliage: ModePalette.Colors(new Color(0.33f, 0.36f, 0.24f), new Color(0.40f, 0.38f, 0.26f)),
                Canvas: ModePalette.Colors(new Color(0.42f, 0.44f, 0.34f), new Color(0.50f, 0.46f, 0.38f)), WindowLitChance: 0.12f,
                RoadPaint: new Color(0.92f, 0.92f, 0.88f), Stone: new Color(0.6f, 0.58f, 0.54f), Sandbag: new Color(0.78f, 0.7f, 0.52f),
                Town: true, Lamps: true, Ruined: true)),
        new GameMode("Convoy Run", "Drive the convoy through enemy lines", "Drive the desert convoy home", UiIcon.Car,
            new Color(0.70f, 0.64f, 0.40f), new Color(0.22f, 0.22f, 0.13f), new Color(0.14f, 0.14f, 0.10f), Mode3Levels.All,
            new ModeEnvironment(
                SkyTop: new Color(0.36f, 0.52f, 0.76f), SkyHorizon: new Color(0.95f, 0.80f, 0.62f), Fog: new Color(0.92f, 0.80f, 0.66f),
                FogStart: 50f, FogEnd: 260f, Ambient: new Color(0.46f, 0.42f, 0.40f),
                SunAngles: new Vector3(22f, 35f, 0f), SunColor: new Color(1f, 0.82f, 0.6f), SunIntensity: 1.05f),
            new ModePalette(
                GroundTexture: TextureGenerator.Sand, GroundTint: new Color(0.93f, 0.74f, 0.50f), GroundSlope: new Color(0.78f, 0.55f, 0.36f),
                Walls: ModePalette.Colors(new Color(0.86f, 0.70f, 0.52f), new Color(0.92f, 0.86f, 0.74f), new Color(0.74f, 0.56f, 0.42f)),
                Roof: new Color(0.55f, 0.42f, 0.32f), Foliage: ModePalette.Colors(new Color(0.52f, 0.55f, 0.30f), new Color(0.44f, 0.50f, 0.28f)),
                Canvas: ModePalette.Colors(new Color(0.80f, 0.70f, 0.52f), new Color(0.58f, 0.56f, 0.40f)), WindowLitChance: 0f,
                RoadPaint: new Color(0.95f, 0.82f, 0.35f), Stone: new Color(0.72f, 0.55f, 0.4f), Sandbag: new Color(0.78f, 0.7f, 0.52f))),
        new GameMode("Last Stand", "Hold the line against wave after wave", "Outlast the night, wave after wave", UiIcon.Flag,
            new Color(0.84f, 0.30f, 0.22f), new Color(0.22f, 0.07f, 0.07f), new Color(0.16f, 0.07f, 0.07f), Mode4Levels.All,
            new ModeEnvironment(
                SkyTop: new Color(0.04f, 0.06f, 0.13f), SkyHorizon: new Color(0.16f, 0.22f, 0.34f), Fog: new Color(0.14f, 0.19f, 0.29f),
                FogStart: 16f, FogEnd: 125f, Ambient: new Color(0.30f, 0.35f, 0.48f),
                SunAngles: new Vector3(38f, -140f, 0f), SunColor: new Color(0.62f, 0.72f, 1f), SunIntensity: 0.6f),
            new ModePalette(
                GroundTexture: TextureGenerator.Concrete, GroundTint: new Color(0.52f, 0.55f, 0.60f), GroundSlope: new Color(0.42f, 0.44f, 0.48f),
                Walls: ModePalette.Colors(new Color(0.62f, 0.65f, 0.72f), new Color(0.70f, 0.58f, 0.50f), new Color(0.52f, 0.56f, 0.62f)),
                Roof: new Color(0.22f, 0.24f, 0.28f), Foliage: ModePalette.Colors(new Color(0.25f, 0.36f, 0.30f), new Color(0.22f, 0.32f, 0.34f)),
                Canvas: ModePalette.Colors(new Color(0.36f, 0.42f, 0.38f), new Color(0.44f, 0.46f, 0.48f)), WindowLitChance: 0.35f,
                RoadPaint: new Color(0.92f, 0.92f, 0.88f), Stone: new Color(0.44f, 0.46f, 0.5f), Sandbag: new Color(0.6f, 0.6f, 0.52f),
                Town: true, Lamps: true, Night: true),
            StrafingSoldiers: true),
    });

    /// <summary>Mode <paramref name="mode"/> (1..4); any other number reads as mode 1.</summary>
    public static GameMode Of(int mode) => All[mode >= 1 && mode <= All.Count ? mode - 1 : 0];

    /// <summary>The levels of mode <paramref name="mode"/> (1..4); any other number reads mode 1's.</summary>
    public static IReadOnlyList<LevelLayout> LevelsOf(int mode) => Of(mode).Levels;
}
