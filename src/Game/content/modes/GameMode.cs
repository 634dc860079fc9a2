using Engine.Core;

/// <summary>
/// One game mode as the menus, the level panels and the adverts show it: its name, the line under it, the
/// advert's line, its emblem and the colours of its pictures (sky, ground and the panel's backdrop).
/// </summary>
public sealed record GameMode(string Name, string Subtitle, string AdvertLine, UiIcon Icon, Color Sky, Color Ground, Color Back);
