using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// One game mode: its name, the line under it, the advert's line, its emblem, the colours of its pictures (sky,
/// ground and the panel's backdrop) and its levels in play order.
/// </summary>
public sealed record GameMode(string Name, string Subtitle, string AdvertLine, UiIcon Icon, Color Sky, Color Ground, Color Back,
    IReadOnlyList<LevelLayout> Levels);
