using System;
using System.Collections.Generic;
using Ironpath;

/// <summary>
/// How hard the soldiers of each of a mode's eight levels fight: slower to open fire, wider of the mark and
/// calmer at level 1, quicker, closer and pressing harder by level 8. The player's movement, crouch, cover and
/// the soldiers' spacing weigh the same on every level.
/// </summary>
public static class LevelDifficulties
{
    /// <summary>Level 1 first; a level past the table fights as the last.</summary>
    public static IReadOnlyList<SoldierDifficulty> ByLevel { get; } = Array.AsReadOnly(new[]
    {
        Level(reaction: 2.0f, perMetre: 0.06f, warning: 2.5f, aim: 1.6f, aimPerMetre: 0.045f, near: 14f, far: 30f, relocate: 7f, speed: 3f),
        Level(reaction: 1.8f, perMetre: 0.055f, warning: 2.0f, aim: 1.5f, aimPerMetre: 0.042f, near: 14f, far: 30f, relocate: 6.5f, speed: 3f),
        Level(reaction: 1.6f, perMetre: 0.05f, warning: 1.6f, aim: 1.4f, aimPerMetre: 0.04f, near: 13f, far: 28f, relocate: 6f, speed: 3f),
        Level(reaction: 1.4f, perMetre: 0.045f, warning: 1.3f, aim: 1.3f, aimPerMetre: 0.036f, near: 12f, far: 28f, relocate: 5.5f, speed: 3.5f),
        Level(reaction: 1.2f, perMetre: 0.04f, warning: 1.0f, aim: 1.2f, aimPerMetre: 0.033f, near: 12f, far: 26f, relocate: 5f, speed: 3.5f),
        Level(reaction: 1.0f, perMetre: 0.035f, warning: 0.8f, aim: 1.1f, aimPerMetre: 0.03f, near: 11f, far: 26f, relocate: 4.5f, speed: 3.5f),
        Level(reaction: 0.85f, perMetre: 0.03f, warning: 0.6f, aim: 1.0f, aimPerMetre: 0.027f, near: 10f, far: 24f, relocate: 4f, speed: 4f),
        Level(reaction: 0.7f, perMetre: 0.025f, warning: 0.5f, aim: 0.9f, aimPerMetre: 0.024f, near: 10f, far: 24f, relocate: 3.5f, speed: 4f),
    });

    /// <summary>
    /// The last level of a mode without waves: nothing else presses the player there, so its soldiers react and aim
    /// as sharply as the game's soldiers ever do.
    /// </summary>
    public static SoldierDifficulty Final { get; } =
        Level(reaction: 0.5f, perMetre: 0.02f, warning: 0.3f, aim: 0.6f, aimPerMetre: 0.015f, near: 9f, far: 22f, relocate: 3f, speed: 4.5f) with
        {
            ShotDamage = 4f,
        };

    /// <summary>A mode's levels with the difficulty of their place in the list, unless a level sets its own.</summary>
    public static IReadOnlyList<LevelLayout> Ramp(IReadOnlyList<LevelLayout> levels)
    {
        var ramped = new LevelLayout[levels.Count];
        for (int i = 0; i < ramped.Length; i++)
        {
            LevelLayout level = levels[i];
            ramped[i] = level.Difficulty is null ? level with { Difficulty = ByLevel[Math.Min(i, ByLevel.Count - 1)] } : level;
        }
        return Array.AsReadOnly(ramped);
    }

    private static SoldierDifficulty Level(float reaction, float perMetre, float warning, float aim, float aimPerMetre,
        float near, float far, float relocate, float speed) => new()
    {
        ReactionTime = reaction,
        ReactionPerMetre = perMetre,
        WarningTime = warning,
        AimError = aim,
        AimErrorPerMetre = aimPerMetre,
        NearDistance = near,
        FarDistance = far,
        RelocateTime = relocate,
        MoveSpeed = speed,
    };
}
