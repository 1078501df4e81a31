namespace Solvane.Tools.Audio;

/// <summary>
/// A phase that advances by the frequency asked on each sample, so pitch can glide without jumps. The saw and the
/// square are band-limited (polyBLEP) to keep them soft at low sample rates.
/// </summary>
public sealed class Oscillator
{
    private readonly float _sampleRate;
    private double _phase;

    public Oscillator(int sampleRate, double phase = 0)
    {
        _sampleRate = sampleRate;
        _phase = phase;
    }

    public float Sine(float hz) => MathF.Sin(MathF.Tau * (float)Advance(hz, out _));

    /// <summary>A sine whose phase is pushed by <paramref name="modulation"/> radians: the carrier of an FM voice.</summary>
    public float Sine(float hz, float modulation) => MathF.Sin(MathF.Tau * (float)Advance(hz, out _) + modulation);

    public float Triangle(float hz)
    {
        var p = (float)Advance(hz, out _);
        return 1f - 4f * MathF.Abs(p - 0.5f);
    }

    public float Saw(float hz)
    {
        var p = Advance(hz, out var step);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    public float Square(float hz, float width = 0.5f)
    {
        var p = Advance(hz, out var step);
        var value = p < width ? 1.0 : -1.0;
        value += Blep(p, step);
        var q = p - width;
        if (q < 0)
            q += 1;
        value -= Blep(q, step);
        return (float)value;
    }

    /// <summary>Returns the phase before this sample's step (0..1) and moves on.</summary>
    private double Advance(float hz, out double step)
    {
        step = hz / _sampleRate;
        var p = _phase;
        _phase += step;
        _phase -= Math.Floor(_phase);
        return p;
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
