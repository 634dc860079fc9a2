using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// One game mode: its name, the line under it, the advert's line, its emblem, the colours of its pictures (sky,
/// ground and the panel's backdrop), its levels in play order, their light and their palette, and whether its soldiers strafe.
/// </summary>
public sealed record GameMode(string Name, string Subtitle, string AdvertLine, UiIcon Icon, Color Sky, Color Ground, Color Back,
    IReadOnlyList<LevelLayout> Levels, ModeEnvironment Environment, ModePalette Palette, bool StrafingSoldiers = false);
