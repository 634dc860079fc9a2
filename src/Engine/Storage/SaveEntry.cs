using System;

namespace Engine.Storage;

/// <summary>
/// One stored value. Ints and floats share <see cref="Number"/> (a float is kept as its bits) so
/// the struct stays small, reads never box, and equal floats compare by bits (NaN equals NaN).
/// </summary>
internal readonly record struct SaveEntry(SaveValueKind Kind, int Number, string? Text)
{
    public float Float => BitConverter.Int32BitsToSingle(Number);

    public static SaveEntry FromInt(int value) => new(SaveValueKind.Int, value, null);

    public static SaveEntry FromFloat(float value) => new(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SaveEntry FromString(string value) => new(SaveValueKind.String, 0, value);
}
