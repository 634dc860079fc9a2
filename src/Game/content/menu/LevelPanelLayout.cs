using System;
using System.Numerics;

/// <summary>
/// Where the level panel puts its buttons. The builder places everything from these numbers, and window
/// tests click the centres, given in screen pixels of a 1280x720 window (origin top left, y down).
/// </summary>
public static class LevelPanelLayout
{
    /// <summary>The canvas size the numbers are given for.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    public const int Columns = 4;
    public const int Rows = 2;

    /// <summary>Level buttons on one panel.</summary>
    public const int LevelCount = Columns * Rows;

    /// <summary>Height of the header strip across the top.</summary>
    public const float HeaderHeight = 96f;

    /// <summary>Size of one level button.</summary>
    public static readonly Vector2 CardSize = new(256f, 236f);

    /// <summary>Space between neighbouring level buttons.</summary>
    public const float CardGap = 24f;

    /// <summary>The grid's centre, in canvas units from the screen centre (+y up).</summary>
    public static readonly Vector2 GridOffset = new(0f, -34f);

    /// <summary>Diameter of the back button.</summary>
    public const float BackDiameter = 60f;

    /// <summary>The back button's corner, in canvas units from the screen's top left (+y up).</summary>
    public static readonly Vector2 BackPosition = new(24f, -18f);

    /// <summary>The centre of level button <paramref name="index"/> (0..7), in canvas units from the screen centre, +y up.</summary>
    public static Vector2 LevelOffset(int index)
    {
        if (index < 0 || index >= LevelCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A level panel holds levels 0 to 7.");
        }
        int column = index % Columns;
        int row = index / Columns;
        float x = (column - ((Columns - 1) * 0.5f)) * (CardSize.X + CardGap);
        float y = (((Rows - 1) * 0.5f) - row) * (CardSize.Y + CardGap);
        return GridOffset + new Vector2(x, y);
    }

    /// <summary>The centre of level button <paramref name="index"/> in a 1280x720 window (pixels, y down).</summary>
    public static Vector2 LevelButtonCenter(int index)
    {
        Vector2 offset = LevelOffset(index);
        return new Vector2((Reference.X * 0.5f) + offset.X, (Reference.Y * 0.5f) - offset.Y);
    }

    /// <summary>The centre of the back button in a 1280x720 window (pixels, y down).</summary>
    public static Vector2 BackButtonCenter =>
        new(BackPosition.X + (BackDiameter * 0.5f), -BackPosition.Y + (BackDiameter * 0.5f));
}
