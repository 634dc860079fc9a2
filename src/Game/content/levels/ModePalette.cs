using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;

/// <summary>The ground and the colours of one mode's levels (<see cref="GameMode.Palette"/>); <see cref="LevelLook"/> makes the materials.</summary>
/// <param name="GroundTexture">The ground's surface texture.</param>
/// <param name="GroundTint">The ground's colour on the flat.</param>
/// <param name="GroundSlope">The ground's colour on slopes.</param>
/// <param name="Walls">House wall colours, picked by variant.</param>
/// <param name="Roof">Roof slabs and parapets.</param>
/// <param name="Foliage">Tree crowns.</param>
/// <param name="Canvas">Tent cloth.</param>
/// <param name="WindowLitChance">The share of windows lit from inside (dusk and night).</param>
/// <param name="RoadPaint">The road markings.</param>
/// <param name="Stone">Rocks and boulders.</param>
/// <param name="Sandbag">Sandbag cloth.</param>
/// <param name="Town">A town: a skyline of tower blocks on the horizon (else mesas and dunes), and brick on every other house.</param>
/// <param name="Lamps">Lit lamps: along the roads, over doors and on towers (dusk and night).</param>
/// <param name="Ruined">The dead town: bare trees and broken-off blocks on the skyline.</param>
/// <param name="Night">Night: lit windows on the skyline and pools of lamplight on the ground.</param>
public sealed record ModePalette(Func<TextureData> GroundTexture, Color GroundTint, Color GroundSlope, IReadOnlyList<Color> Walls, Color Roof,
    IReadOnlyList<Color> Foliage, IReadOnlyList<Color> Canvas, float WindowLitChance, Color RoadPaint, Color Stone, Color Sandbag,
    bool Town = false, bool Lamps = false, bool Ruined = false, bool Night = false)
{
    /// <summary>A fixed list of colours.</summary>
    public static IReadOnlyList<Color> Colors(params Color[] colors) => Array.AsReadOnly(colors);
}
