using System;
using System.Globalization;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A colour with float channels, nominally 0..1. Arithmetic does not clamp (so tints and sums can
/// go past 1); <see cref="ToBytes"/> clamps when the colour reaches the screen.
/// </summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red, 0..1.</summary>
    public float R;

    /// <summary>Green, 0..1.</summary>
    public float G;

    /// <summary>Blue, 0..1.</summary>
    public float B;

    /// <summary>Alpha (opacity), 0..1.</summary>
    public float A;

    /// <summary>Creates an opaque colour.</summary>
    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    /// <summary>Creates a colour with the given alpha.</summary>
    public Color(float r, float g, float b, float a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Opaque white.</summary>
    public static Color White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Color Black => new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Opaque red.</summary>
    public static Color Red => new(1f, 0f, 0f);

    /// <summary>Opaque green.</summary>
    public static Color Green => new(0f, 1f, 0f);

    /// <summary>Opaque blue.</summary>
    public static Color Blue => new(0f, 0f, 1f);

    /// <summary>Opaque yellow.</summary>
    public static Color Yellow => new(1f, 1f, 0f);

    /// <summary>Opaque mid gray.</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>The UI accent orange, (1, 0.55, 0).</summary>
    public static Color Orange => new(1f, 0.55f, 0f);

    /// <summary>A colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" (opaque) or "#RRGGBBAA", hex digits in either case.</summary>
    /// <exception cref="FormatException">The text is not in one of those forms.</exception>
    public static Color FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if ((hex.Length != 7 && hex.Length != 9) || hex[0] != '#')
        {
            throw BadHex(hex);
        }

        byte r = HexByte(hex, 1);
        byte g = HexByte(hex, 3);
        byte b = HexByte(hex, 5);
        byte a = hex.Length == 9 ? HexByte(hex, 7) : (byte)255;
        return FromBytes(r, g, b, a);
    }

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathx.Clamp01(t));

    /// <summary>Interpolates from a to b; t outside [0, 1] extrapolates.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>A colour from (R, G, B, A) in X, Y, Z, W.</summary>
    public static Color FromVector4(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>Multiplies channel by channel, alpha included.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales all four channels, alpha included.</summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    /// <summary>Scales all four channels, alpha included.</summary>
    public static Color operator *(float k, Color c) => c * k;

    /// <summary>Adds channel by channel, without clamping.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Subtracts channel by channel, without clamping.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Exact channel equality.</summary>
    public static bool operator ==(Color left, Color right) => left.Equals(right);

    /// <summary>Exact channel inequality.</summary>
    public static bool operator !=(Color left, Color right) => !left.Equals(right);

    /// <summary>Multiplies channel by channel (the named form of <c>*</c>).</summary>
    public static Color Multiply(Color a, Color b) => a * b;

    /// <summary>Adds channel by channel (the named form of <c>+</c>).</summary>
    public static Color Add(Color a, Color b) => a + b;

    /// <summary>Subtracts channel by channel (the named form of <c>-</c>).</summary>
    public static Color Subtract(Color a, Color b) => a - b;

    /// <summary>The same colour with another alpha.</summary>
    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>(R, G, B, A) as X, Y, Z, W.</summary>
    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>The channels as 0..255, each clamped to 0..1 first and rounded to nearest.</summary>
    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBBAA" of <see cref="ToBytes"/>.</summary>
    public readonly string ToHex()
    {
        (byte r, byte g, byte b, byte a) = ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    /// <inheritdoc />
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <summary>"RGBA(r, g, b, a)" with three decimals, culture-invariant.</summary>
    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.000}, {G:0.000}, {B:0.000}, {A:0.000})");

    private static byte ToByte(float channel) => (byte)MathF.Round(Mathx.Clamp01(channel) * 255f, MidpointRounding.AwayFromZero);

    private static byte HexByte(string hex, int start) => (byte)((HexDigit(hex, start) << 4) | HexDigit(hex, start + 1));

    private static int HexDigit(string hex, int index)
    {
        char c = hex[index];
        return c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => throw BadHex(hex),
        };
    }

    private static FormatException BadHex(string hex)
        => new($"Colour \"{hex}\" is not in the form #RRGGBB or #RRGGBBAA (hex digits).");
}
