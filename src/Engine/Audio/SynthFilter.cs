using System;

namespace Engine.Audio;

/// <summary>A state-variable filter (trapezoidal form): stays stable and smooth while its cutoff moves.</summary>
public struct SynthFilter
{
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;
    private float _ic1;
    private float _ic2;

    /// <summary>A filter of a kind tuned to a cutoff in hertz and a resonance <paramref name="q"/>.</summary>
    public SynthFilter(FilterKind kind, float cutoff, float q, int rate)
    {
        Kind = kind;
        _a1 = _a2 = _a3 = _k = _ic1 = _ic2 = 0f;
        Tune(cutoff, q, rate);
    }

    /// <summary>The band it keeps.</summary>
    public FilterKind Kind { get; }

    /// <summary>Moves the cutoff and resonance, keeping the filter's state so the sound does not jump.</summary>
    public void Tune(float cutoff, float q, int rate)
    {
        // The tangent below diverges at half the sample rate, so the cutoff stops at 0.45 of it,
        // 9922.5 Hz at 22050.
        float nyquistSafe = Math.Clamp(cutoff, 10f, rate * 0.45f);
        float g = MathF.Tan(MathF.PI * nyquistSafe / rate);
        // The floor on q caps _k at 20.
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = (_a1 * _ic1) + (_a2 * v3);
        float v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        // Scaling v1 by _k holds the bandpass peak at unity gain whatever q is.
        return Kind switch
        {
            FilterKind.Lowpass => v2,
            FilterKind.Bandpass => v1 * _k,
            FilterKind.Highpass => x - (_k * v1) - v2,
            _ => x,
        };
    }
}

/// <summary>Which band a <see cref="SynthFilter"/> keeps.</summary>
public enum FilterKind
{
    /// <summary>Passes everything.</summary>
    None,
    /// <summary>Keeps what is below the cutoff.</summary>
    Lowpass,
    /// <summary>Keeps a band around the cutoff.</summary>
    Bandpass,
    /// <summary>Keeps what is above the cutoff.</summary>
    Highpass,
}
