using System;

/// <summary>
/// How finely one level of detail builds a character: the segments around each round shape, how far its
/// profile may be simplified, and which small pieces it keeps. Level 0 is the full model; each coarser level
/// keeps the same parts, outline and colours with fewer triangles, so a change of level does not show.
/// </summary>
internal sealed class CharacterDetail
{
    /// <summary>The levels, most detailed first: for a soldier about 8,600, 3,600, 1,900 and 700 triangles.</summary>
    public static readonly CharacterDetail[] Levels =
    {
        new(0, 1f, 8, 0f, int.MaxValue, face: true, trim: true, fine: true),
        new(1, 0.5f, 8, 0.002f, int.MaxValue, face: true, trim: true, fine: true),
        new(2, 0.3f, 8, 0.006f, 6, face: false, trim: true, fine: false),
        new(3, 0.2f, 6, 0.02f, 4, face: false, trim: false, fine: false),
    };

    // Fewer than this many around makes a tube a flat ribbon from the side.
    private const int MinSegments = 4;

    // The fewest segments a loft has at this level: a four-sided limb turned half way shows only 0.7 of its
    // width and far legs break into pieces, a six-sided one 0.87, an eight-sided one 0.92.
    private readonly int _leastSegments;
    private readonly float _segmentScale;

    private CharacterDetail(int level, float segmentScale, int leastSegments, float tolerance, int maxRings, bool face, bool trim, bool fine)
    {
        _leastSegments = leastSegments;
        Level = level;
        _segmentScale = segmentScale;
        Tolerance = tolerance;
        MaxRings = maxRings;
        Face = face;
        Trim = trim;
        Fine = fine;
    }

    public int Level { get; }

    /// <summary>How far, in metres, a dropped profile ring may stand from the outline without it.</summary>
    public float Tolerance { get; }

    /// <summary>The most rings a loft keeps, its two ends included.</summary>
    public int MaxRings { get; }

    /// <summary>Brows, nose and mouth.</summary>
    public bool Face { get; }

    /// <summary>Pouches, pockets, flaps, bands, cuffs, ears and eyes: small pieces that still show at mid range.</summary>
    public bool Trim { get; }

    /// <summary>The smallest pieces: buckles, stains, the radio aerial, the thumb, the toe cap.</summary>
    public bool Fine { get; }

    public bool IsFull => Level == 0;

    /// <summary>
    /// The segments a round shape built with <paramref name="full"/> at full detail gets at this level: a multiple
    /// of four, so a vertex stays at the front, back and sides and the outline keeps its width and depth.
    /// </summary>
    public int Segments(int full, int minimum = MinSegments) =>
        IsFull ? full : Math.Min(full, Math.Max(minimum, 4 * (int)MathF.Round(full * _segmentScale / 4f)));

    /// <summary>The segments around a loft (a limb, the trunk): <see cref="Segments"/>, with this level's least.</summary>
    public int TubeSegments(int full, int minimum = MinSegments) => Segments(full, Math.Max(minimum, _leastSegments));

    /// <summary>
    /// The rings of a loft at this level: its ends, then one at a time the ring that stands farthest from the
    /// outline kept so far, until the rest are within <see cref="Tolerance"/> or <see cref="MaxRings"/> (and
    /// <paramref name="extra"/>) are kept.
    /// </summary>
    public CharacterShapes.Ring[] Rings(ReadOnlySpan<CharacterShapes.Ring> rings, int extra = 0)
    {
        int limit = MaxRings == int.MaxValue ? MaxRings : MaxRings + extra;
        if (IsFull || rings.Length <= 2)
        {
            return rings.ToArray();
        }
        var kept = new bool[rings.Length];
        kept[0] = true;
        kept[^1] = true;
        int count = 2;
        while (count < limit)
        {
            int farthest = -1;
            float most = Tolerance;
            int above = 0;
            for (int i = 1; i < rings.Length - 1; i++)
            {
                if (kept[i])
                {
                    above = i;
                    continue;
                }
                int below = i + 1;
                while (!kept[below])
                {
                    below++;
                }
                float error = CharacterShapes.Deviation(rings[above], rings[i], rings[below]);
                if (error > most)
                {
                    most = error;
                    farthest = i;
                }
            }
            if (farthest < 0)
            {
                break;
            }
            kept[farthest] = true;
            count++;
        }
        var result = new CharacterShapes.Ring[count];
        for (int i = 0, k = 0; i < rings.Length; i++)
        {
            if (kept[i])
            {
                result[k++] = rings[i];
            }
        }
        return result;
    }
}
