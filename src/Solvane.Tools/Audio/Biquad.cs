/*
 * Runs a second-order recursive filter one sample at a time: the factories pick the response, Tune
 * turns frequency and q into coefficients, and Process combines the input with the two previous
 * inputs and outputs. Tune leaves that history alone, so a sweep can retune between samples
 * without a restart. The history also ties an instance to one signal, fed in order.
 */
namespace Solvane.Tools.Audio;

/// <summary>A two-pole filter (the usual cookbook low-, high- and band-pass), retunable per sample for sweeps.</summary>
public sealed class Biquad
{
    private readonly float _sampleRate;
    private readonly Kind _kind;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    private Biquad(int sampleRate, Kind kind, float hz, float q)
    {
        _sampleRate = sampleRate;
        _kind = kind;
        Tune(hz, q);
    }

    private enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    public static Biquad LowPass(int sampleRate, float hz, float q = 0.707f) => new(sampleRate, Kind.LowPass, hz, q);

    public static Biquad HighPass(int sampleRate, float hz, float q = 0.707f) => new(sampleRate, Kind.HighPass, hz, q);

    public static Biquad BandPass(int sampleRate, float hz, float q = 1f) => new(sampleRate, Kind.BandPass, hz, q);

    public void Tune(float hz, float q)
    {
        // Stays under half the sample rate: at 22050 Hz, a request for 20000 becomes 9922.5.
        hz = Math.Clamp(hz, 10f, _sampleRate * 0.45f);
        var w = MathF.Tau * hz / _sampleRate;
        var alpha = MathF.Sin(w) / (2f * q);
        var cos = MathF.Cos(w);
        var a0 = 1f + alpha;
        (_b0, _b1, _b2) = _kind switch
        {
            Kind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            Kind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            _ => (alpha, 0f, -alpha),
        };
        _b0 /= a0;
        _b1 /= a0;
        _b2 /= a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older slots move first, otherwise both would end up holding the newest sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
